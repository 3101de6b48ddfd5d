namespace Glimmerfall.Engine;

/// <summary>
/// One request, to a server or a "file://" address. The exchange runs on other threads; what it has reached shows here once a
/// frame, or on <see cref="WaitInPlace"/>. No failure is raised: see <see cref="Result"/> and <see cref="Operation.Error"/>.
/// </summary>
public sealed partial class WebRequest : Operation, IDisposable
{
    internal const int MostBytesInMemory = 500_000_000;

    private const string TimeOutError = "Request timeout";
    private const string AbortError = "Request aborted";

    /// <summary>
    /// In seconds: how long an aborted exchange is awaited. The network's calls end at once when cancelled, but opening a local file
    /// that never answers, such as a named pipe, cannot be cancelled.
    /// </summary>
    private const double StopPatience = 5;

    private readonly CancellationTokenSource _cancellation = new();
    private readonly HttpMethod _method;
    private readonly HttpContent? _content;
    private bool _wantsTexture;
    private Task<Outcome>? _exchange;
    private Outcome _outcome = new(WebResult.InProgress, "");

    private WebRequest(HttpMethod method, string url, HttpContent? content = null) => (_method, Url, _content) = (method, url, content);

    /// <summary>On the main thread, in each frame in which more of the body has come.</summary>
    public event Action? Progressed;

    public string Url { get; }

    /// <summary>Seconds on the wall clock for the whole exchange; 0 for no limit. Like the other settings, read by <see cref="Send"/>.</summary>
    public double TimeOut { get; set; }

    /// <summary>Asks for the body from this byte on, with the header "Range".</summary>
    public long? RangeFrom { get; set; }

    /// <summary>
    /// The file that takes the body in place of memory; its folder is made. Only a success reply touches it: a partial one
    /// (206) is appended, any other replaces the file.
    /// </summary>
    public string? SavePath { get; set; }

    /// <summary>Deletes the file when the body that was being written to it does not arrive whole.</summary>
    public bool RemoveFileOnAbort { get; set; }

    public WebResult Result => _outcome.Result;

    /// <summary>0 until the request is done, and when no reply came.</summary>
    public int StatusCode => _outcome.Status;

    /// <summary>The reply's "Content-Length", once known.</summary>
    public long? ContentLength { get; private set; }

    public long ReceivedBytes { get; private set; }

    /// <summary>The body, that of an error reply too. Empty until the request is done, and when the body went to a file.</summary>
    public byte[] Bytes => _outcome.Body ?? [];

    public string Text => AssetFile.DecodeText(Bytes);

    /// <summary>The picture of a successful <see cref="GetTexture"/>.</summary>
    public Texture? Texture => _outcome.Texture;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>A GET whose body is decoded as a PNG or JPG picture, off the main thread.</summary>
    public static WebRequest GetTexture(string url) => new(HttpMethod.Get, url) { _wantsTexture = true };

    public static WebRequest Head(string url) => new(HttpMethod.Head, url);

    public static WebRequest Post(string url, params IEnumerable<(string Name, string Value)> form) => new(HttpMethod.Post, url, Http.Form(form));

    public WebRequest Send()
    {
        if (_exchange is not null || IsDone) throw new InvalidOperationException("A request is sent only once.");
        if (TimeOut > 0) _cancellation.CancelAfter(TimeSpan.FromSeconds(Math.Min(TimeOut, int.MaxValue / 1000)));
        _exchange = Task.Run(Exchange);
        World.Get<Running>().Requests.Add(this);
        return this;
    }

    /// <summary>Sends the request if that is still to do, and holds up the frame until it is done or has timed out.</summary>
    public WebRequest WaitInPlace(double seconds = 60)
    {
        if (IsDone) return this;
        if (_exchange is null) Send();
        if (!_exchange!.Wait(TimeSpan.FromSeconds(seconds))) Stop();
        Report();
        return this;
    }

    /// <summary>Aborts a request that is not done. When this returns, its file is closed, unless the exchange is stuck.</summary>
    public void Dispose()
    {
        if (IsDone) return;
        Stop();
        End(new Outcome(WebResult.ConnectionError, AbortError));
    }

    private void Report()
    {
        if (IsDone) return;
        var hasEnded = _exchange!.IsCompleted;
        ContentLength = Volatile.Read(ref _announced) is >= 0 and var announced ? announced : null;
        if (Volatile.Read(ref _received) is var received && received != ReceivedBytes)
        {
            ReceivedBytes = received;
            if (ContentLength is > 0 and var length) Progress = Math.Min(1, (float)received / length);
            Log.Guard(Progressed);
        }

        if (hasEnded && !IsDone) End(_exchange.Result);
    }

    private void End(Outcome outcome)
    {
        _outcome = outcome;
        if (outcome.Result == WebResult.Success) Succeed();
        else Fail(outcome.Error);
    }

    private void Stop()
    {
        _cancellation.Cancel();
        if (_exchange is { } exchange && !exchange.Wait(TimeSpan.FromSeconds(StopPatience)))
            Log.Warning($"An aborted web request did not end within {StopPatience} s, and is left to end by itself.");
    }

    private sealed record Outcome(WebResult Result, string Error, int Status = 0, byte[]? Body = null, Texture? Texture = null);

    private sealed class Running : IDisposable
    {
        public Running() => World.Current.On(FramePhase.Loading, () =>
        {
            // By index, since a handler may send another request.
            for (var i = 0; i < Requests.Count; i++) Requests[i].Report();
            Requests.RemoveAll(static request => request.IsDone);
        });

        public List<WebRequest> Requests { get; } = [];

        /// <summary>Without telling anyone: those who waited have ended with the world.</summary>
        public void Dispose() => Requests.ForEach(request => request.Stop());
    }
}
