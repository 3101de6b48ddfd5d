using System.Text.Json;
using System.Threading.Channels;
using PuppeteerSharp;

namespace Glimmerfall.Desktop;

/// <summary>One tab of <see cref="Chromium"/>, driven through its developer protocol from the pool's threads.</summary>
internal sealed partial class ChromiumPage : Engine.IPage
{
    private const int PixelsPerNotch = 100;

    private readonly Channel<Func<Task>> _orders = System.Threading.Channels.Channel.CreateUnbounded<Func<Task>>();
    private readonly PageOptions _options;
    private readonly Action<PageNotice, string> _notify;
    private volatile ICDPSession? _session;
    private volatile bool _isReady;
    private Texture? _picture;
    private bool _isButtonHeld;

    public ChromiumPage(Task<IBrowser> browser, PageOptions options, Action<PageNotice, string> notify)
    {
        (_options, _notify) = (options, notify);
        _ = Task.Run(() => Try(() => Live(browser)));
    }

    public bool IsReady => _isReady;

    public Texture? TakePicture() => Interlocked.Exchange(ref _picture, null);

    public void Resize(int width, int height) => Order(async () =>
    {
        await Send("Page.stopScreencast");
        await Send("Emulation.setDeviceMetricsOverride", new { width, height, deviceScaleFactor = 1, mobile = false });
        await Send("Page.startScreencast", new { format = _options.IsOpaque ? "jpeg" : "png", quality = 97 });
    });

    public void Zoom(float scale) => Order("Emulation.setPageScaleFactor", new { pageScaleFactor = scale });

    /// <summary>The answer is not waited for: it comes only with the server's, which would hold up all later orders.</summary>
    public void Load(string address) => Order(() => Task.FromResult(Try(() => Send("Page.navigate", new { url = address }))));

    public void Run(string script) => Order(() => Task.FromResult(Try(() => Send("Runtime.evaluate", new { expression = script }))));

    public void Travel(int steps) => Order(async () =>
    {
        var history = await Send("Page.getNavigationHistory");
        var (entries, index) = (history.GetProperty("entries"), history.GetProperty("currentIndex").GetInt32() + steps);
        if (index >= 0 && index < entries.GetArrayLength() && Text(entries[index], "url") != BlankPage)
            await Send("Page.navigateToHistoryEntry", new { entryId = entries[index].GetProperty("id").GetInt32() });
    });

    public void Reload() => Order("Page.reload");

    public void Point(InputKind kind, Vector2 point, Vector2 wheel = default)
    {
        if (kind is InputKind.Press or InputKind.Release) _isButtonHeld = kind == InputKind.Press;
        var isClick = kind is InputKind.Press or InputKind.Release;
        var happened = new
        {
            type = kind switch
            {
                InputKind.Press => "mousePressed",
                InputKind.Release => "mouseReleased",
                InputKind.Wheel => "mouseWheel",
                _ => "mouseMoved",
            },
            x = point.X,
            y = point.Y,
            button = isClick || _isButtonHeld ? "left" : "none",
            clickCount = isClick ? 1 : 0,
            deltaX = wheel.X * PixelsPerNotch,
            deltaY = -wheel.Y * PixelsPerNotch,
        };

        // Each is acknowledged only with the page's next frame, so waiting would let the pointer fall ever further behind.
        Order(() => Task.FromResult(Try(() => Send("Input.dispatchMouseEvent", happened))));
    }

    public void SetHeaders(IReadOnlyDictionary<string, string> headers) =>
        Order("Network.setExtraHTTPHeaders", new { headers = headers.ToDictionary() });

    public void ClearCookies() => Order("Network.clearBrowserCookies");

    public void ClearCache() => Order("Network.clearBrowserCache");

    public void Dispose() => _orders.Writer.TryComplete();

    private async Task Live(Task<IBrowser> starting)
    {
        await using var tab = await (await starting).NewPageAsync();
        _session = await tab.CreateCDPSessionAsync();
        _session.MessageReceived += (_, message) => _ = Try(() => Hear(message.MessageID, message.MessageData));
        foreach (var domain in new[] { "Page", "Network", "Runtime" }) await Send(domain + ".enable");
        _mainFrame = Text((await Send("Page.getFrameTree")).GetProperty("frameTree").GetProperty("frame"), "id");
        await Send("Runtime.addBinding", new { name = PageView.MessageFunction });
        if (_options.UserAgent is { } userAgent) await Send("Emulation.setUserAgentOverride", new { userAgent });
        if (!_options.IsOpaque) await Send("Emulation.setDefaultBackgroundColorOverride", new { color = new { r = 0, g = 0, b = 0, a = 0 } });

        _isReady = true;
        await foreach (var order in _orders.Reader.ReadAllAsync()) await Try(order);
    }

    private void Order(string method, object? arguments = null) => Order(() => Send(method, arguments));

    private void Order(Func<Task> order) => _orders.Writer.TryWrite(order);

    private async Task<JsonElement> Send(string method, object? arguments = null) => await _session!.SendAsync(method, arguments) ?? default;

    private async Task Try(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception failure)
        {
            _notify(PageNotice.Error, failure.Message);
        }
    }
}
