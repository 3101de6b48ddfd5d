namespace Glimmerfall.Engine;

/// <summary>Scripts get these numbers, of which the first five are those of a sound's status.</summary>
public enum MovieStatus
{
    Stopped = 0,
    Preparing = 1,
    Playing = 2,
    Ended = 3,
    Error = 4,
    Ready = 5,
}

/// <summary>The part of a player that a copy of its component takes.</summary>
[Setting]
internal sealed class MovieSettings
{
    public Movie? Movie { get; set; }

    public float Speed { get; set; } = 1;

    public bool Loop { get; set; }
}

/// <summary>
/// Plays a movie for a <see cref="MovieQuad"/>, a <see cref="UIMovie"/> or a <see cref="VideoPlayer"/>. Its time, frame and status
/// follow from the game clock alone; pictures are decoded beside that, and only while someone draws them.
/// </summary>
public sealed class MoviePlayer
{
    private readonly Component _owner;
    private readonly MovieSettings _settings;
    private MovieDecoder? _decoder;
    private bool _isUntouched;

    internal MoviePlayer(Component owner, MovieSettings settings) => (_owner, _settings) = (owner, settings);

    /// <summary>Giving one, even the same, stops the player.</summary>
    public Movie? Movie
    {
        get => _settings.Movie;
        set
        {
            _settings.Movie = value;
            Reset();
        }
    }

    public MovieStatus Status { get; private set; }

    /// <summary>The one receiver of status changes, called inside the call or the frame that makes them.</summary>
    public Action<MovieStatus>? StatusChanged { get; set; }

    /// <summary>0 holds the picture.</summary>
    public float Speed
    {
        get => _settings.Speed;
        set => _settings.Speed = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentException("A movie's speed is 0 or more.");
    }

    public bool Loop { get => _settings.Loop; set => _settings.Loop = value; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the movie.</summary>
    public double Time { get; private set; }

    /// <summary>From 0; -1 while there is no picture to show.</summary>
    public int Frame => IsPrepared ? Movie!.FrameAt(Time) : -1;

    public bool IsPrepared => Status is MovieStatus.Ready or MovieStatus.Playing or MovieStatus.Ended;

    /// <summary>At the end of the movie, also at each end of a loop.</summary>
    internal event Action? EndReached;

    /// <summary>The frame that <see cref="Picture"/> last gave, or -1.</summary>
    internal int ShownFrame => _decoder?.Shown ?? -1;

    /// <summary>Takes a local file in place of the last, and answers whether it is a movie. A refusal is logged.</summary>
    public bool SetFile(string? path)
    {
        try
        {
            Movie = Movie.Read(path!, File.ReadAllBytes(path!));
            return true;
        }
        catch (Exception refusal) when (refusal is ContentException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(refusal is ContentException ? refusal.Message : $"The movie '{path}' cannot be read: {refusal.Message}", _owner);
            Movie = null;
            Become(MovieStatus.Error);
            return false;
        }
    }

    /// <summary>Makes the first picture ready, by the end of this frame, without playing on. A movie that plays is left alone.</summary>
    public void Prepare()
    {
        if (Movie is not null && Status is MovieStatus.Stopped or MovieStatus.Ended) Rewind(MovieStatus.Preparing);
    }

    /// <summary>Goes on after a pause; otherwise starts from the beginning. Without a movie nothing happens.</summary>
    public void Play()
    {
        IsPaused = _isUntouched = false;
        if (Movie is not null && Status != MovieStatus.Playing) Rewind(MovieStatus.Playing);
    }

    public void Pause() => (IsPaused, _isUntouched) = (true, false);

    /// <summary>Afterwards there is no picture.</summary>
    public void Stop()
    {
        _isUntouched = false;
        Reset();
    }

    internal void OnEnable() => _isUntouched = true;

    /// <param name="startsItself">Whether to play as soon as there is a movie, unless told otherwise since being enabled.</param>
    internal void Advance(bool startsItself)
    {
        if (startsItself && _isUntouched && Movie is not null) Play();
        if (Status == MovieStatus.Preparing) Become(MovieStatus.Ready);
        if (Status != MovieStatus.Playing || IsPaused) return;

        var duration = Movie!.Duration;
        Time += Clock.Delta * (double)Speed;
        if (!Clock.HasReached(Time, duration)) return;

        Time = Loop ? Math.Max(0, Time - duration) % duration : duration;
        if (!Loop) Become(MovieStatus.Ended);
        foreach (var handler in Delegate.EnumerateInvocationList(EndReached)) Log.Guard(handler);
    }

    /// <summary>The newest decoded picture that is not ahead of <see cref="Frame"/>. Asking is what keeps the decoder going.</summary>
    /// <param name="waitForFirst">Whether to wait for the worker rather than have no picture yet.</param>
    internal Texture? Picture(bool waitForFirst = false)
    {
        if (!IsPrepared) return null;
        if (_decoder is not null && _decoder.Screen != Engine.Screen.Size) Release();
        _decoder ??= new MovieDecoder(Movie!, Engine.Screen.Size);

        // A picture made on request, such as a screenshot, is worth waiting for; one of a running game is not.
        return _decoder.Show(Frame, wait: !Graphics.DrawsEveryFrame || (waitForFirst && _decoder.Shown < 0));
    }

    /// <summary>Gives back the decoder and its pictures.</summary>
    internal void Release()
    {
        _decoder?.Dispose();
        _decoder = null;
    }

    private void Reset()
    {
        Release();
        IsPaused = false;
        Rewind(MovieStatus.Stopped);
    }

    private void Rewind(MovieStatus status)
    {
        // Or the last picture would flash up at the start.
        if (Time > 0) Release();
        Time = 0;
        Become(status);
    }

    private void Become(MovieStatus status)
    {
        if (Status == status) return;
        Status = status;
        if (StatusChanged is { } receiver) Log.Guard(receiver, status);
    }
}
