namespace Glimmerfall.Engine;

/// <summary>Shows a movie over its rectangle in a canvas, and nothing while it is stopped. Disabled, the movie stands still.</summary>
public sealed class UIMovie : Graphic, IPhased
{
    [Setting] private readonly MovieSettings _settings = new();

    static FramePhase IPhased.Phase => FramePhase.Effects;

    public MoviePlayer Player => field ??= new MoviePlayer(this, _settings);

    public Movie? Clip { get => Player.Movie; set => Player.Movie = value; }

    public bool Loop { get => Player.Loop; set => Player.Loop = value; }

    /// <inheritdoc cref="MovieQuad.PlayOnEnable"/>
    public bool PlayOnEnable { get; set; }

    void IPhased.Advance() => Player.Advance(PlayOnEnable);

    protected override void OnEnable()
    {
        base.OnEnable();
        Roster<UIMovie>.Join(this);
        Player.OnEnable();
    }

    protected override void OnDestroy() => Player.Release();

    protected override void Draw(DrawList list, in Matrix4x4 toWorld, in DrawStyle style, ByteColor tint)
    {
        if (Player.Picture() is { } picture) list.Add(Mesh, toWorld, style with { Texture = picture }, tint);
    }
}
