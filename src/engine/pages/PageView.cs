namespace Glimmerfall.Engine;

/// <summary>A web page that lies over the game within margins. It takes over its object, and is hidden until it is made visible.</summary>
public sealed partial class PageView : Component
{
    /// <summary>The function with which a page's scripts send a text to the game.</summary>
    public const string MessageFunction = "sendToGame";

    private const int SortingOrder = 9000;

    private readonly Dictionary<string, string> _headers = [];
    private IPage? _page;
    private PageOptions _options = new();
    private RawImage? _picture;
    private (float Left, float Top, float Right, float Bottom, bool AreRelative) _margins;
    private Vector2 _pageSize;

    /// <summary>Stays false where there is no browser, which <see cref="PageNotice.Error"/> reports.</summary>
    public bool IsInitialized => _page is { IsReady: true };

    public bool IsVisible { get; set; }

    /// <summary>Otherwise the pointer goes through to the game.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>The whole pixels of the screen that the margins leave; empty when they leave none.</summary>
    public Rect Area
    {
        get
        {
            var unit = _margins.AreRelative ? Screen.Size / 100 : Vector2.One;
            var low = Vector2.Round(new Vector2(_margins.Left, _margins.Bottom) * unit);
            var high = Screen.Size - Vector2.Round(new Vector2(_margins.Right, _margins.Top) * unit);
            return new Rect(low, Vector2.Clamp(high - low, Vector2.Zero, new Vector2(Texture.LargestSide)));
        }
    }

    /// <summary>Starts the browser if this is the first page. <paramref name="notify"/> is called on the main thread while the view exists.</summary>
    public void Initialize(PageOptions options, Action<PageNotice, string> notify)
    {
        if (_picture is not null) throw new InvalidOperationException("A page view is initialised only once.");

        var canvas = SceneObject.AddComponent<Canvas>();
        (canvas.Mode, canvas.SortingOrder) = (CanvasMode.Overlay, SortingOrder);
        SceneObject.AddComponent<GraphicRaycaster>();
        _picture = RectTransform.Cover(Transform, "Page").SceneObject.AddComponent<RawImage>();
        _picture.Enabled = false;
        _options = options;

        var mainThread = World.Current.MainThread;
        if (World.Current.Find<IPageBrowser>() is { } browser) _page = browser.Open(options, Report);
        else Report(PageNotice.Error, "There is no browser to show pages with.");

        void Report(PageNotice notice, string text) => mainThread.Post(() =>
        {
            if (!IsDestroyed) notify(notice, text);
        });
    }

    /// <param name="areRelative">They are percentages of the screen's width and height, in place of pixels.</param>
    public void SetMargins(float left, float top, float right, float bottom, bool areRelative = false)
    {
        _margins = (left, top, right, bottom, areRelative);
        FitPage();
    }

    /// <summary>An "http", "https" or "file://" address.</summary>
    public void Load(string address) => _page?.Load(address);

    public void RunScript(string script) => _page?.Run(script);

    public void GoBack() => _page?.Travel(-1);

    public void GoForward() => _page?.Travel(1);

    public void Reload() => _page?.Reload();

    public void ClearCookies() => _page?.ClearCookies();

    /// <summary>The files on the disk too.</summary>
    public void ClearCache() => _page?.ClearCache();

    /// <summary>Goes with every request from now on.</summary>
    public void SetCustomHeader(string name, string value)
    {
        _headers[name] = value;
        _page?.SetHeaders(_headers);
    }

    public void ClearCustomHeaders()
    {
        _headers.Clear();
        _page?.SetHeaders(_headers);
    }

    protected override void OnFrame()
    {
        if (_page is null || !_picture.IsAlive()) return;

        FitPage();
        if (_page.TakePicture() is { } picture) Show(_picture, picture);
        _picture.Enabled = IsVisible && _picture.Texture is not null && Area.Size is { X: > 0, Y: > 0 };
        _picture.RaycastTarget = TakesTouches;
        if (_picture.Enabled && TakesTouches) FollowPointer();
    }

    protected override void OnDestroy()
    {
        _page?.Dispose();
        _picture?.Texture?.Destroy();
    }

    /// <summary>Keeps the texture where it can, so that the device need not make one for each picture.</summary>
    private static void Show(RawImage image, Texture picture)
    {
        if (image.Texture is { } shown && shown.Size == picture.Size)
        {
            shown.Write(0, 0, picture.Width, picture.Height, picture.Bytes);
            return;
        }

        image.Texture?.Destroy();
        image.Texture = picture;
    }

    private void FitPage()
    {
        if (_page is null || !_picture.IsAlive()) return;

        var area = Area;
        var rect = _picture.RectTransform;
        rect.AnchorMin = area.Min / Screen.Size;
        rect.AnchorMax = area.Max / Screen.Size;
        if (area.Size == _pageSize || area.Size is not { X: > 0, Y: > 0 }) return;

        _pageSize = area.Size;
        _page.Resize((int)_pageSize.X, (int)_pageSize.Y);
    }
}
