namespace Glimmerfall.Engine;

/// <summary>Plays and draws a skeleton in a canvas, standing on its rectangle's pivot. Its clock stands while it is disabled.</summary>
public sealed class UISkeleton : Graphic, ISkeletonHolder, IPhased
{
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

    void IPhased.Advance() => Player.Advance();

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
