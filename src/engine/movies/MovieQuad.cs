namespace Glimmerfall.Engine;

/// <summary>Shows a movie on a square of side 1, and nothing while it is stopped. Disabled, the movie stands still.</summary>
public sealed class MovieQuad : Renderer, IPhased
{
    [Setting] private readonly MovieSettings _settings = new();

    static FramePhase IPhased.Phase => FramePhase.Effects;

    public MoviePlayer Player => field ??= new MoviePlayer(this, _settings);

    public Movie? Clip { get => Player.Movie; set => Player.Movie = value; }

    public bool Loop { get => Player.Loop; set => Player.Loop = value; }

    /// <summary>Plays whenever it is enabled, or, if it has no movie then, as soon as it has.</summary>
    public bool PlayOnEnable { get; set; }

    void IPhased.Advance() => Player.Advance(PlayOnEnable);

    protected override void OnEnable()
    {
        base.OnEnable();
        Roster<MovieQuad>.Join(this);
        Player.OnEnable();
    }

    protected override void OnDestroy() => Player.Release();

    protected override void Draw(DrawList list)
    {
        if (Player.Picture() is { } picture) DrawMesh(list, Mesh.Quad, Transform.LocalToWorld, picture, ByteColor.White);
    }
}
