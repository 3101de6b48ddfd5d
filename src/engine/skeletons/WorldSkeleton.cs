namespace Glimmerfall.Engine;

/// <summary>Plays and draws a skeleton in its object's xy plane, from both sides. Its clock stands while it is disabled.</summary>
public sealed class WorldSkeleton : Renderer, ISkeletonHolder, IPhased
{
    private readonly Mesh _mesh = new();
    private Skeleton? _skeleton;

    static FramePhase IPhased.Phase => FramePhase.Animation;

    public SkeletonAsset? Data
    {
        get;
        set
        {
            field = value;
            if (_skeleton is not null) Initialize();
        }
    }

    public string? InitialSkin { get; set; }

    public string? Animation { get; set; }

    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1;

    public Skeleton Skeleton
    {
        get
        {
            if (_skeleton is null) Initialize();
            return _skeleton!;
        }
    }

    public void Initialize() => (_skeleton ??= new Skeleton(this)).Reset(Data, InitialSkin, Animation, Loop);

    public void SetOrderLayer(int _Layer, string _sortingLayer) => (SortingLayer, SortingOrder) = (_sortingLayer, _Layer);

    void IPhased.Advance() => Skeleton.Advance(Clock.Delta * TimeScale);

    protected override void OnWake() => _ = Skeleton;

    protected override void OnEnable()
    {
        base.OnEnable();
        Roster<WorldSkeleton>.Join(this);
    }

    protected override void Draw(DrawList list)
    {
        _mesh.Clear();
        Skeleton.FillMesh(_mesh, 1, Color.White);
        if (GetComponent<CustomMaterials>()?.ReplacementOf(SharedMaterial) is { } replacement)
            list.Add(_mesh, Transform.LocalToWorld, Style with { Material = replacement, Texture = replacement.MainTexture ?? Skeleton.Data.Sheet });
        else
            DrawMesh(list, _mesh, Transform.LocalToWorld, Skeleton.Data.Sheet, ByteColor.White);
    }
}
