namespace Glimmerfall.Engine;

/// <summary>Plays and draws a skeleton in its object's xy plane, from both sides. Its clock stands while it is disabled.</summary>
public sealed class WorldSkeleton : Renderer, IPhased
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

    /// <summary>Takes effect, as <see cref="Animation"/> and <see cref="Loop"/> do, at the start and with <see cref="Initialize"/>.</summary>
    public string? InitialSkin { get; set; }

    /// <summary>What it plays until it is told otherwise.</summary>
    public string? Animation { get; set; }

    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1;

    /// <summary>There from the first asking, also on an inactive object, and the same one ever after.</summary>
    public Skeleton Skeleton
    {
        get
        {
            if (_skeleton is null) Initialize();
            return _skeleton!;
        }
    }

    /// <summary>Starts over from the settings. The tint, the facing and the listeners stay.</summary>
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
        using var quads = Borrowed<SkeletonQuad>.Take();
        Skeleton.CollectQuads(quads.List);
        _mesh.Clear();
        foreach (var quad in quads.List)
        {
            var (bottomLeft, topLeft, topRight, bottomRight) = quad.Corners(1 / Skeleton.Data.PixelsPerUnit, quad.Color);
            _mesh.AddQuad(bottomLeft, topLeft, topRight, bottomRight);
        }

        if (GetComponent<CustomMaterials>()?.ReplacementOf(SharedMaterial) is { } replacement)
            list.Add(_mesh, Transform.LocalToWorld, Style with { Material = replacement, Texture = replacement.MainTexture ?? Skeleton.Data.Sheet });
        else
            DrawMesh(list, _mesh, Transform.LocalToWorld, Skeleton.Data.Sheet, ByteColor.White);
    }
}
