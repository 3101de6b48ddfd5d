namespace Glimmerfall.Game;

/// <summary>A row of a chat whose bubble fits its text: narrower for a short one, taller for a long one.</summary>
public sealed class ChatBound : Component
{
    public RectTransform? OtherDailogRect;
    public RectTransform? SelfDailogRect;
    public RectTransform? OtherBubbleRect;
    public RectTransform? SelfBubbleRect;
    public TextGraphic? OtherText;
    public SizeFitter? OtherSizeFitter;
    public TextGraphic? SelfText;
    public SizeFitter? SelfSizeFitter;

    // The other speaker's first measures serve both speakers.
    private Vector2 Original;
    private float BubbleHeight;
    private float DailogHeight;

    private Vector2 _otherUnfitted;
    private Vector2 _selfUnfitted;

    /// <param name="type">"other" or "self".</param>
    public void UpdateTextSize(string? type)
    {
        if (type == "other") Fit(OtherDailogRect, OtherBubbleRect, OtherText, OtherSizeFitter, _otherUnfitted);
        if (type == "self") Fit(SelfDailogRect, SelfBubbleRect, SelfText, SelfSizeFitter, _selfUnfitted);
        Tools.ReSize(SceneObject);
    }

    /// <summary>A picture's bubble keeps its size.</summary>
    public void UpdateImgSize(string? type) { }

    protected override void OnWake()
    {
        (Original, BubbleHeight, DailogHeight) = (SizeOf(OtherText), SizeOf(OtherBubbleRect).Y, SizeOf(OtherDailogRect).Y);
        (_otherUnfitted, _selfUnfitted) = (SizeOf(OtherSizeFitter), SizeOf(SelfSizeFitter));
    }

    private static Vector2 SizeOf(Component? part) => RectTransform.Of(part.IfAlive())?.Rect.Size ?? default;

    private void Fit(RectTransform? row, RectTransform? bubble, TextGraphic? text, SizeFitter? fitter, Vector2 unfitted)
    {
        if (!row.IsAlive() || !row.SceneObject.IsActiveSelf || !bubble.IsAlive() || !text.IsAlive() || !fitter.IsAlive()) return;

        var axis = text.PreferredWidth > Original.X ? Axis.Vertical : Axis.Horizontal;
        (fitter.Horizontal, fitter.Vertical) = axis == Axis.Vertical ? (FitMode.None, FitMode.Preferred) : (FitMode.Preferred, FitMode.None);

        // Lists use a row again, and the last message's fit must not stay on the other axis.
        RectTransform.Of(fitter)!.SetSize(axis.Other(), unfitted.On(axis.Other()));
        fitter.Fit(axis);
        Layout.RebuildNow(bubble);
        row.SetSize(Axis.Vertical, DailogHeight + bubble.Rect.Height - BubbleHeight);
    }
}
