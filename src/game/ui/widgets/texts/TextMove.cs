namespace Glimmerfall.Game;

/// <summary>Drifts to and fro along a random path. The path is measured in the UI root's space and followed in the parent's.</summary>
[Requires(typeof(RectTransform))]
public sealed class TextMove : Component
{
    private const float Seconds = 20;

    /// <summary>The area to drift in.</summary>
    public RectTransform? pbtn;

    private readonly Vector3[] paths = new Vector3[20];
    private RectTransform? ptarget;
    private RectTransform? move;
    private float xmax;
    private float ymax;
    private float xmin;
    private float ymin;

    protected override void OnStart()
    {
        (ptarget, move) = (SceneObject.Find("UI_Root")?.GetComponent<RectTransform>(), RectTransform.Of(this));
        if (ptarget is null || !pbtn.IsAlive())
        {
            DebugEx.LogError($"{this} needs 'UI_Root' and an area.", this);
            return;
        }

        var area = pbtn.BoundsIn(ptarget.Transform, withChildren: true);
        (xmin, ymin, xmax, ymax) = (area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);
        DebugEx.Log(FormattableString.Invariant($"{xmin},{ymin},{xmax},{ymax}"));

        foreach (ref var point in paths.AsSpan()) point = new Vector3(Dice.Range(xmin, xmax), Dice.Range(ymin, ymax), 0);
        move!.Transform.TweenPath(paths, Seconds, Space.Self).Looped(Tween.Endless, LoopKind.Yoyo).Eased(Ease.Linear);
    }
}
