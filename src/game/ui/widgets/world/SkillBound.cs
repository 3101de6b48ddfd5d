/*
 * Gives this component's rectangle the width and height of ImgItem, a short wait after UpdateSize
 * has asked for that image's layout, and then calls back.
 */
namespace Glimmerfall.Game;

/// <summary>Takes the size of an image once that has been laid out.</summary>
[Requires(typeof(RectTransform))]
public sealed class SkillBound : Component
{
    public RectTransform? ImgItem;
    public Action? ActObject;

    private readonly Wait mWaitTime = Wait.Seconds(0.05f);

    public RectTransform FollowRect => RectTransform.Of(this)!;

    public void UpdateSize(Action? pFun)
    {
        if (ImgItem.IsAlive()) Tools.ReContentSizeGroup(ImgItem.SceneObject);
        StartRoutine(Follow());
        // Read only after the wait, so a later call replaces a callback still pending.
        ActObject = pFun;
    }

    private IEnumerator<Wait> Follow()
    {
        yield return mWaitTime;
        // An image gone by now means no resize and no callback.
        if (!ImgItem.IsAlive()) yield break;

        FollowRect.SetSize(Axis.Horizontal, ImgItem.Rect.Width);
        FollowRect.SetSize(Axis.Vertical, ImgItem.Rect.Height);
        ActObject?.Invoke();
    }
}
