using SkiaSharp;

namespace Glimmerfall.Engine;

/// <summary>
/// Decodes a movie on a worker, one picture ahead of the one on show. There is one job at a time: while it runs, the codec and the
/// canvas are the worker's, and otherwise the main thread's. A movie larger than the screen is decoded at the size that covers the
/// screen, since no more of its pixels can be seen.
/// </summary>
internal sealed class MovieDecoder(Movie movie, Vector2 screen) : IThreadPoolWorkItem, IDisposable
{
    /// <summary>A worker that has fallen behind shows what it has this often, so that the picture keeps moving while it catches up.</summary>
    private const int MostPicturesAtOnce = 4;

    /// <summary>
    /// In seconds. A job decodes a few pictures in milliseconds; a worker that takes this long is stuck, and from then on the main
    /// thread no longer waits for it, so that the game goes on with the picture it has.
    /// </summary>
    private const double LongestWait = 10;

    private readonly ManualResetEventSlim _idle = new(true);

    /// <summary>Settles which side closes the codec.</summary>
    private readonly Lock _handOver = new();
    private readonly SKImageInfo _info = new SKImageInfo(movie.Width, movie.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        .WithSize(Covering(movie, screen));

    private readonly Texture _texture = new(Covering(movie, screen).Width, Covering(movie, screen).Height) { Name = movie.Name };
    private SKCodec? _codec;
    private byte[]? _canvas;
    private int _onCanvas = -1;
    private int _wanted;
    private bool _isAhead;
    private bool _hasFailed;
    private bool _hasComplained;
    private bool _isStuck;
    private volatile bool _isAbandoned;

    /// <summary>The frame in the texture, or -1.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>The size of the screen that the pictures are decoded for.</summary>
    public Vector2 Screen => screen;

    /// <summary>Shows what has been decoded, and orders what is needed next.</summary>
    /// <param name="wait">Whether to wait for this very frame.</param>
    public Texture? Show(int frame, bool wait)
    {
        do
        {
            if (wait && Shown != frame && !_isStuck && !_idle.Wait(TimeSpan.FromSeconds(LongestWait)))
            {
                Log.Warning($"{movie.Path}: a picture took more than {LongestWait} s to decode; the movie is shown without waiting for it");
                _isStuck = true;
            }

            if (_idle.IsSet) TakeTurn(frame);
        }
        while (wait && Shown != frame && !_hasComplained && !_isStuck);

        return Shown >= 0 ? _texture : null;
    }

    public void Dispose()
    {
        _texture.DestroyNow();
        lock (_handOver)
        {
            _isAbandoned = true;
            if (_idle.IsSet) _codec?.Dispose();
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            _hasFailed = !Decode();
        }
        catch (Exception)
        {
            // Reported by the main thread; let out here, it would end the process.
            _hasFailed = true;
        }

        lock (_handOver)
        {
            if (_isAbandoned) _codec?.Dispose();
            _idle.Set();
        }
    }

    private void TakeTurn(int frame)
    {
        if (_hasFailed)
        {
            if (!_hasComplained) Log.Error($"{movie.Path}: a picture of this movie is damaged");
            _hasComplained = true;
            return;
        }

        if (_onCanvas != Shown && !(_isAhead && frame == Shown))
        {
            _texture.Write(0, 0, _info.Width, _info.Height, _canvas, topRowFirst: true);
            Shown = _onCanvas;
        }

        _isAhead = Shown == frame;
        _wanted = _isAhead ? (frame + 1) % movie.FrameCount : frame;
        if (_wanted == _onCanvas) return;
        _idle.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    private unsafe bool Decode()
    {
        if (_codec is null)
        {
            using var data = SKData.CreateCopy(movie.Bytes);
            _codec = SKCodec.Create(data);
            if (_codec?.FrameCount != movie.FrameCount) return false;
        }

        // A picture is painted over the one before it, so go back to one that stands alone or to the one on the canvas.
        var first = _wanted;
        while (first != _onCanvas + 1 && !StandsAlone(first)) first--;

        var info = _info;
        fixed (byte* canvas = _canvas ??= new byte[info.BytesSize])
        {
            for (var frame = first; frame <= _wanted && frame < first + MostPicturesAtOnce && !_isAbandoned; _onCanvas = frame++)
            {
                var options = new SKCodecOptions(frame, StandsAlone(frame) ? -1 : frame - 1);
                if (_codec.GetPixels(info, (nint)canvas, options) != SKCodecResult.Success) return false;
            }
        }

        return true;
    }

    /// <summary>The movie's size, or less where that still covers the screen each way that the movie's shape allows.</summary>
    private static SKSizeI Covering(Movie movie, Vector2 screen)
    {
        var scale = MathF.Min(1, MathF.Max(screen.X / movie.Width, screen.Y / movie.Height));
        return new SKSizeI((int)MathF.Ceiling(movie.Width * scale), (int)MathF.Ceiling(movie.Height * scale));
    }

    private bool StandsAlone(int frame) => !_codec!.GetFrameInfo(frame, out var info) || info.RequiredFrame < 0;
}
