namespace Glimmerfall.Game;

/// <summary>
/// On a screen narrower than the picture, keeps the picture's shape: as wide as its parent, and in the middle. A window can change
/// its shape at any time, so the picture is fitted again whenever the screen or its parent has changed, and given back its own
/// place when the screen is wide enough again.
/// </summary>
public sealed class DownLoadBG : Component
{
    private const float PictureRatio = 1.778f;

    private RectTransform? root;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta) _own;
    private (Rect Screen, Vector2 Parent) _fittedTo;

    protected override void OnStart()
    {
        var picture = SceneObject.Require<RectTransform>();
        root = picture.Parent;
        _own = (picture.AnchorMin, picture.AnchorMax, picture.Pivot, picture.AnchoredPosition, picture.SizeDelta);
        Fit(picture);
    }

    protected override void OnFrame()
    {
        if (root is not null && _fittedTo != (Screen.SafeArea, root.Rect.Size)) Fit(SceneObject.Require<RectTransform>());
    }

    private void Fit(RectTransform picture)
    {
        if (root is null) return;
        _fittedTo = (Screen.SafeArea, root.Rect.Size);
        if (Screen.SafeArea.Width / Screen.SafeArea.Height >= PictureRatio)
        {
            (picture.AnchorMin, picture.AnchorMax, picture.Pivot, picture.AnchoredPosition, picture.SizeDelta) = _own;
            return;
        }

        (picture.AnchorMin, picture.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        (picture.Pivot, picture.AnchoredPosition) = (new Vector2(0.5f), Vector2.Zero);
        picture.SizeDelta = picture.SizeDelta with { X = 0 };
        picture.SetSize(Axis.Vertical, root.Rect.Width / PictureRatio);
    }
}
