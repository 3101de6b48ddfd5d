namespace Glimmerfall.Engine;

/// <summary>Plays and draws a skeleton in its object's xy plane, from both sides. Its clock stands while it is disabled.</summary>
public sealed class WorldSkeleton : Renderer, ISkeletonHolder, IPhased
{
    private readonly Mesh _mesh = new();
    [Setting] private readonly SkeletonSettings _settings = new();

    static FramePhase IPhased.Phase => FramePhase.Animation;

    public SkeletonAsset? Data { get => Player.Data; set => Player.Data = value; }

    public string? InitialSkin { get => _settings.InitialSkin; set => _settings.InitialSkin = value; }

    public string? Animation { get => _settings.Animation; set => _settings.Animation = value; }

    public bool Loop { get => _settings.Loop; set => _settings.Loop = value; }

    public float TimeScale { get => _settings.TimeScale; set => _settings.TimeScale = value; }

    public Skeleton Skeleton => Player.Skeleton;

    private SkeletonPlayer Player => field ??= new SkeletonPlayer(this, _settings);

    public void Initialize() => Player.Initialize();

    public void SetOrderLayer(int _Layer, string _sortingLayer) => (SortingLayer, SortingOrder) = (_sortingLayer, _Layer);

    void IPhased.Advance() => Player.Advance();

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
