using System.Globalization;
using System.Text.Json;

namespace Glimmerfall.Desktop;

internal sealed partial class ChromiumPage
{
    /// <summary>What a new tab shows, which is no part of the page's history.</summary>
    private const string BlankPage = "about:blank";

    private static readonly string[] PageSchemes = ["http", "https", "file", "about", "data", "blob"];

    private string _mainFrame = "";
    private string _documentRequest = "";
    private double _pictureTime;

    /// <summary>Null while the tab is blank or shows the browser's own error page.</summary>
    private string? _address;

    private static string Text(JsonElement members, string name) => members.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";

    private Task Hear(string happened, JsonElement data)
    {
        var isMainDocument = Text(data, "frameId") == _mainFrame && Text(data, "type") == "Document";
        switch (happened)
        {
            case "Page.screencastFrame":
                return Task.Run(() => TakeFrame(data));
            case "Runtime.bindingCalled" when Text(data, "name") == PageView.MessageFunction:
                _notify(PageNotice.Message, Text(data, "payload"));
                break;
            case "Page.frameRequestedNavigation" when !PageSchemes.Contains(Text(data, "url").Split(':')[0]):
                _notify(PageNotice.Hooked, Text(data, "url"));
                break;
            case "Network.requestWillBeSent" when isMainDocument && Text(data.GetProperty("request"), "url") is var address:
                if (!PageSchemes.Contains(address.Split(':')[0])) break;
                _documentRequest = Text(data, "requestId");
                _notify(PageNotice.Started, address);
                break;
            case "Network.responseReceived" when isMainDocument && data.GetProperty("response").GetProperty("status").GetInt32() is var code:
                if (code >= 400) _notify(PageNotice.HttpError, code.ToString(CultureInfo.InvariantCulture));
                break;
            case "Network.loadingFailed" when Text(data, "requestId") == _documentRequest && Text(data, "errorText") != "net::ERR_ABORTED":
                _notify(PageNotice.Error, Text(data, "errorText"));
                break;
            case "Page.frameNavigated" when data.GetProperty("frame") is var frame && Text(frame, "id") == _mainFrame:
                _address = Text(frame, "unreachableUrl") == "" && Text(frame, "url") is not BlankPage and var url ? url : null;
                if (Text(data, "type") == "BackForwardCacheRestore") return ReportLoaded();
                break;
            case "Page.loadEventFired":
                return ReportLoaded();
        }

        return Task.CompletedTask;
    }

    /// <summary>The browser sends no more than a few frames ahead of their acknowledgements.</summary>
    private Task TakeFrame(JsonElement frame)
    {
        lock (_orders)
        {
            var time = frame.GetProperty("metadata").GetProperty("timestamp").GetDouble();
            if (time >= _pictureTime && _address is not null && Texture.Decode(frame.GetProperty("data").GetBytesFromBase64()) is { } picture)
                (_picture, _pictureTime) = (picture, time);
        }

        return Send("Page.screencastFrameAck", new { sessionId = frame.GetProperty("sessionId").GetInt32() });
    }

    private async Task ReportLoaded()
    {
        if (_address is not { } address) return;
        _notify(PageNotice.Loaded, address);

        var cookies = (await Send("Network.getCookies", new { urls = new[] { address } })).GetProperty("cookies");
        if (cookies.GetArrayLength() > 0)
            _notify(PageNotice.Cookies, string.Join("; ", cookies.EnumerateArray().Select(one => $"{Text(one, "name")}={Text(one, "value")}")));
    }
}
