namespace Glimmerfall.Engine;

/// <summary>The browser engine behind <see cref="PageView"/>, which the program provides. Its pages share cookies and cache.</summary>
public interface IPageBrowser
{
    /// <summary>Returns at once. <paramref name="notify"/> is called from any thread.</summary>
    IPage Open(PageOptions options, Action<PageNotice, string> notify);
}

/// <summary>No member waits: the orders are carried out in their order, and a failure comes as <see cref="PageNotice.Error"/>.</summary>
public interface IPage : IDisposable
{
    bool IsReady { get; }

    /// <summary>The page's newest picture, if there has been one since the last call.</summary>
    Texture? TakePicture();

    void Resize(int width, int height);

    void Zoom(float scale);

    void Load(string address);

    void Run(string script);

    /// <summary>-1 is back and 1 forward; past either end of the history nothing happens.</summary>
    void Travel(int steps);

    void Reload();

    /// <param name="point">In the page's pixels, from its top left.</param>
    /// <param name="wheel">In notches, as <see cref="Input.Wheel"/>.</param>
    void Point(InputKind kind, Vector2 point, Vector2 wheel = default);

    void SetHeaders(IReadOnlyDictionary<string, string> headers);

    void ClearCookies();

    void ClearCache();
}

/// <param name="IsOpaque">Otherwise the game shows through where the page paints nothing.</param>
/// <param name="AllowsZoom">By pinching.</param>
/// <param name="UserAgent">Null for the browser's own.</param>
public sealed record PageOptions(bool IsOpaque = true, bool AllowsZoom = true, string? UserAgent = null);

/// <summary>What a page reports, each with one text.</summary>
public enum PageNotice
{
    /// <summary>What the page has passed to <see cref="PageView.MessageFunction"/>.</summary>
    Message,
    Error,

    /// <summary>The status of a page that came with one of 400 or more.</summary>
    HttpError,
    Loaded,
    Started,

    /// <summary>An address that the page asks for and that is not a page, such as a "mailto:" link. It is not followed.</summary>
    Hooked,

    /// <summary>Those of a page that has loaded, if it has any, as "a=1; b=2".</summary>
    Cookies,
}
