namespace Glimmerfall.Game;

// How a screen fits a display with a notch, or one narrower than 16:9.
[Requires(typeof(RectTransform))]
public sealed partial class UIForm
{
    public RectTransform? uiRootRt;

    /// <summary>Pictures that are sized to cover the screen without being distorted.</summary>
    public List<RectTransform?> backgrounds = [];

    private float diffx, diffy;

    /// <summary>The frame as the template made it, before the screen was fitted.</summary>
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax)? _made;

    private RectTransform Frame => RectTransform.Of(this)!;

    public void UIRectLayout()
    {
        _made ??= (Frame.AnchorMin, Frame.AnchorMax, Frame.Pivot, Frame.OffsetMin, Frame.OffsetMax);
        if (CMgrUI.IsNarrow) return;
        var ui = CMgrUI.Instance;
        if ((diffx, diffy) == (ui.AreaX, ui.AreaY)) return;

        (diffx, diffy) = (ui.AreaX, ui.AreaY);
        DebugEx.LogFormat("{0}刘海{1}", diffx, diffy);
        (Frame.OffsetMin, Frame.OffsetMax) = diffx > 0 ? (Frame.OffsetMin with { X = diffx }, Frame.OffsetMax with { X = -diffx }) : default;
    }

    /// <summary>Hides what lies above and below a screen that has become a band.</summary>
    public void AddPanel()
    {
        AddBar(edge: 1);
        AddBar(edge: 0);
    }

    public void ReflashSize() => Layout.RebuildNow(Frame);

    /// <summary>Fits the screen again, from its template's frame, to a window that has changed its shape.</summary>
    internal void Refit()
    {
        if (_made is { } made)
            (Frame.AnchorMin, Frame.AnchorMax, Frame.Pivot, Frame.OffsetMin, Frame.OffsetMax) = made;
        (diffx, diffy) = (0, 0);
        UIRectLayout();
        Scaler();
    }

    private static void Cover(RectTransform background, Vector2 area)
    {
        var (w, h) = (background.Rect.Width, background.Rect.Height);
        if (w <= 0 || h <= 0) return;
        var size = area.X / area.Y < w / h ? new Vector2(w * area.Y / h, area.Y) : new Vector2(area.X, area.X / w * h);
        background.SizeDelta = new Vector2(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
    }

    private void Scaler()
    {
        uiRootRt = uiRootRt.IfAlive() ?? SceneObject.Find("Mgr_UI/UI_Root")?.GetComponent<RectTransform>();
        if (uiRootRt is null)
        {
            DebugEx.LogError($"The screen '{FormName}' finds no canvas at 'Mgr_UI/UI_Root' to fit into.", this);
            return;
        }

        _made ??= (Frame.AnchorMin, Frame.AnchorMax, Frame.Pivot, Frame.OffsetMin, Frame.OffsetMax);
        var (width, height) = (uiRootRt.Rect.Width, Screen.SafeArea.Height);
        if (CMgrUI.IsNarrow)
        {
            height = width / CMgrUI.BandAspect;
            (Frame.AnchorMin, Frame.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
            (Frame.Pivot, Frame.AnchoredPosition) = (new Vector2(0.5f), Vector2.Zero);
            Frame.SetSize(Axis.Vertical, height);
        }

        CMgrCamera.Instance.CurUIHeight = (int)height;
        foreach (var background in backgrounds)
        {
            if (background.IsAlive()) Cover(background, new Vector2(width, Frame.Rect.Height));
        }
    }

    /// <param name="edge">1 for the top and 0 for the bottom.</param>
    private void AddBar(float edge)
    {
        var bar = Tools.CreateUIGameObject("UIMusk");
        Tools.SetParentForNormalize(SceneObject, bar);
        var image = bar.AddComponent<Image>();
        CMgrRes.Instance.SetSprite(image, "UIMusk/UIMusk", SetSize: true);

        var canvas = bar.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, short.MaxValue);

        var (rect, anchor) = (image.RectTransform, new Vector2(0.5f, edge));
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, new Vector2(0.5f, 1 - edge), Vector2.Zero);
    }
}
