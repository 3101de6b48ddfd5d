namespace Glimmerfall.Engine;

/// <summary>Plays and draws a skeleton in a canvas, standing on its rectangle's pivot. Its clock stands while it is disabled.</summary>
public sealed class UISkeleton : Graphic, ISkeletonHolder, IPhased
{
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

    void IPhased.Advance() => Skeleton.Advance(Clock.Delta * TimeScale);

    protected override void OnWake() => _ = Skeleton;

    protected override void OnEnable()
    {
        base.OnEnable();
        Roster<UISkeleton>.Join(this);
    }

    protected override void FillMesh(Mesh mesh) => Skeleton.FillMesh(mesh, Sprite.DefaultPixelsPerUnit, Color);

    protected override void Draw(DrawList list, in Matrix4x4 toWorld, in DrawStyle style, ByteColor tint)
    {
        MarkDirty();
        list.Add(Mesh, toWorld, style with { Texture = Skeleton.Data.Sheet }, tint);
    }
}
