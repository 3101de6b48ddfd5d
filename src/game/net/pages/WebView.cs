/*
 * Runs an in-game browser page from creation to removal. OnInitWeb drops the present view and
 * starts ShowPage, which makes a new one, waits until it is initialized, applies the margins and
 * loads the address, either directly or through LoadShipped. These routines span several frames,
 * in which the view may be removed or replaced, so they ask IsCurrent after a wait and stop when
 * their view is no longer the one in _webViewObject. BtnMgr steers the view that is shown, and
 * OnNotice logs what it reports.
 */
namespace Glimmerfall.Game;

/// <summary>Shows a remote or shipped page over the game. The view is an object of its own, which stays until <see cref="BtnType.Del"/>.</summary>
public sealed partial class WebView : Component
{
    /// <summary>An address that starts with "http", or the path of an ".html" file among the shipped files.</summary>
    public string? Url;

    public Text? status;

    private PageView? _webViewObject;

    public int mLeft;
    public int mTop;
    public int mRight;
    public int mBottom = 1080;

    /// <summary>The margins are percentages of the screen, in place of pixels.</summary>
    public bool isRelative;

    /// <summary>
    /// The values are numbered by position, from 0 for Back to 9 for ClearCustom, so inserting or
    /// reordering entries changes what a stored or passed number means.
    /// </summary>
    public enum BtnType
    {
        Back,
        Forward,
        Reload,
        Del,
        ClearCookie,
        OnNetEnabled,
        OffNetEnabled,
        Link,
        ClearCache,
        ClearCustom,
    }

    public void SetUrl(string strUrl) => Url = strUrl;

    /// <summary>For the next view; one that is shown stays as it is.</summary>
    public void SetMargins(int left, int top, int right, int bottom, bool relative) =>
        (mLeft, mTop, mRight, mBottom, isRelative) = (left, top, right, bottom, relative);

    /// <summary>
    /// A ShowPage that is still waiting for the earlier view is not stopped here; it ends itself
    /// once IsCurrent turns false.
    /// </summary>
    public void OnInitWeb()
    {
        DestroyView();
        StartRoutine(ShowPage());
    }

    public void BtnMgr(BtnType btnType)
    {
        // Without a live view every button is ignored, even Link, so the first page has to be
        // opened with OnInitWeb.
        if (_webViewObject.IfAlive() is not { } view) return;
        Action? action = btnType switch
        {
            BtnType.Back => view.GoBack,
            BtnType.Forward => view.GoForward,
            BtnType.Reload => view.Reload,
            BtnType.Del => DestroyView,
            BtnType.ClearCookie => view.ClearCookies,
            BtnType.OnNetEnabled => () => view.TakesTouches = true,
            BtnType.OffNetEnabled => () => view.TakesTouches = false,
            BtnType.Link => OnInitWeb,
            BtnType.ClearCache => view.ClearCache,
            BtnType.ClearCustom => view.ClearCustomHeaders,
            _ => null,
        };
        action?.Invoke();
    }

    /// <summary>
    /// Addresses pass through Log.Address and cookies are cut down to their names: "sid=abc;
    /// lang=en" is logged as "sid; lang", and a piece without "=" as nothing. The last arm treats
    /// every remaining kind of notice as a cookie list, so a new kind needs an arm of its own.
    /// </summary>
    private static void OnNotice(PageView view, PageNotice notice, string text)
    {
        DebugEx.Log(notice switch
        {
            PageNotice.Message => $"CallFromJS[{text}]",
            PageNotice.Error => $"CallOnError[{text}]",
            PageNotice.HttpError => $"CallOnHttpError[{text}]",
            PageNotice.Loaded => $"CallOnLoaded[{Log.Address(text)}]",
            PageNotice.Started => $"CallOnStarted[{Log.Address(text)}]",
            PageNotice.Hooked => $"CallOnHooked[{Log.Address(text)}]",
            _ => $"CallOnCookies[{CookieNames(text)}]",
        });
        if (notice == PageNotice.Loaded) view.RunScript(PageView.MessageFunction + "('ua=' + navigator.userAgent)");
    }

    /// <summary>The values may be logins.</summary>
    private static string CookieNames(string cookies) =>
        string.Join("; ", cookies.Split(';', StringSplitOptions.TrimEntries).Select(cookie => cookie[..Math.Max(cookie.IndexOf('='), 0)]));

    private static void Load(PageView view, string address) => view.Load(address.Replace(" ", "%20", StringComparison.Ordinal));

    private void DestroyView()
    {
        // The whole object goes, not just the component, since ShowPage made that object for this
        // view alone.
        _webViewObject.IfAlive()?.SceneObject.Destroy();
        _webViewObject = null;
    }

    /// <summary>
    /// False once the view has been destroyed, cleared from the field or replaced by a newer one.
    /// </summary>
    private bool IsCurrent(PageView view) => _webViewObject.IfAlive() == view;

    private IEnumerator<Wait> ShowPage()
    {
        var view = _webViewObject = new SceneObject(nameof(PageView)).AddComponent<PageView>();
        // The callback captures the local view rather than the field, so a late notice still acts
        // on the view that raised it.
        view.Initialize(new PageOptions(IsOpaque: true, AllowsZoom: true), (notice, text) => OnNotice(view, notice, text));
        while (IsCurrent(view) && !view.IsInitialized) yield return Wait.NextFrame;
        // The wait also ends when the view is lost, and then there is nothing left to set up.
        if (!IsCurrent(view)) yield break;

        // Margins and Url are read only now, so changes made while the view was initializing still
        // count.
        view.SetMargins(mLeft, mTop, mRight, mBottom, isRelative);
        view.IsVisible = true;
        if (string.IsNullOrEmpty(Url)) DebugEx.LogError("The page view has no address to load.");
        else if (Url.StartsWith("http", StringComparison.Ordinal)) Load(view, Url);
        else yield return Wait.For(LoadShipped(view, Url));
    }
}
