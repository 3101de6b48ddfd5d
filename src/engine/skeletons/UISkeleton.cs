namespace Glimmerfall.Engine;

/// <summary>Plays and draws a skeleton in a canvas, standing on its rectangle's pivot. Its clock stands while it is disabled.</summary>
public sealed class UISkeleton : Graphic, ISkeletonHolder, IPhased
{
    [Setting] private readonly SkeletonSettings _settings = new();

    static FramePhase IPhased.Phase => FramePhase.Animation;

    private SkeletonPlayer Player => field ??= new SkeletonPlayer(this, _settings);

    SkeletonPlayer ISkeletonHolder.Player => Player;

    void IPhased.Advance() => Player.Advance();

    protected override void OnWake() => _ = Player.Skeleton;

    protected override void OnEnable()
    {
        base.OnEnable();
        Roster<UISkeleton>.Join(this);
    }

    protected override void FillMesh(Mesh mesh) => Player.Skeleton.FillMesh(mesh, Sprite.DefaultPixelsPerUnit, Color);

    protected override void Draw(DrawList list, in Matrix4x4 toWorld, in DrawStyle style, ByteColor tint)
    {
        MarkDirty();
        list.Add(Mesh, toWorld, style with { Texture = Player.Skeleton.Data.Sheet }, tint);
    }
}
