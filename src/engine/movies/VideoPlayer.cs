namespace Glimmerfall.Engine;

/// <summary>Plays a movie into a render texture. Disabling it stops the movie, and the texture keeps its last picture.</summary>
public sealed class VideoPlayer : Component, IPhased
{
    [Setting] private readonly MovieSettings _settings = new();
    private (Texture? Picture, int Frame, RenderTexture? Target) _copied;

    /// <summary>At the end of the clip, also at each end of a loop.</summary>
    public event Action? EndReached { add => Player.EndReached += value; remove => Player.EndReached -= value; }

    static FramePhase IPhased.Phase => FramePhase.Effects;

    public MoviePlayer Player => field ??= new MoviePlayer(this, _settings);

    public Movie? Clip { get => Player.Movie; set => Player.Movie = value; }

    public bool Loop { get => Player.Loop; set => Player.Loop = value; }

    /// <summary>0 holds the picture.</summary>
    public float Speed { get => Player.Speed; set => Player.Speed = value; }

    /// <summary>Plays whenever it is enabled, or, if it has no clip then, as soon as it has.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Holds up the first frame that is drawn until the clip's picture is there, so that the texture's old one never shows.</summary>
    public bool WaitForFirstFrame { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    public bool IsPrepared => Player.IsPrepared;

    /// <inheritdoc cref="MoviePlayer.Frame"/>
    public int Frame => Player.Frame;

    /// <inheritdoc cref="MoviePlayer.Prepare"/>
    public void Prepare() => Player.Prepare();

    /// <inheritdoc cref="MoviePlayer.Play"/>
    public void Play() => Player.Play();

    public void Pause() => Player.Pause();

    public void Stop() => Player.Stop();

    void IPhased.Advance() => Player.Advance(PlayOnEnable);

    protected override void OnEnable()
    {
        Roster<VideoPlayer>.Join(this);
        World.Get<Painter>().Painting += Paint;
        Player.OnEnable();
    }

    protected override void OnDisable()
    {
        World.Get<Painter>().Painting -= Paint;
        Player.Stop();
    }

    private void Paint()
    {
        if (TargetTexture.IfAlive() is not { } target || Player.Picture(WaitForFirstFrame) is not { } picture) return;
        if (_copied != (picture, Player.ShownFrame, target)) Graphics.CopyWhenSeen(picture, target);
        _copied = (picture, Player.ShownFrame, target);
    }
}
