namespace Glimmerfall.Game;

/// <summary>On a screen narrower than the picture, keeps the picture's shape: as wide as its parent, and in the middle.</summary>
public sealed class DownLoadBG : Component
{
    private const float PictureRatio = 1.778f;

    private RectTransform? root;

    protected override void OnStart()
    {
        var picture = SceneObject.Require<RectTransform>();
        root = picture.Parent;
        if (root is null || Screen.SafeArea.Width / Screen.SafeArea.Height >= PictureRatio) return;

        (picture.AnchorMin, picture.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        (picture.Pivot, picture.AnchoredPosition) = (new Vector2(0.5f), Vector2.Zero);
        picture.SetSize(Axis.Vertical, root.Rect.Width / PictureRatio);
    }
}
