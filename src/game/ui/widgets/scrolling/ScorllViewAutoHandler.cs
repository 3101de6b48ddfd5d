/*
 * Forwards drags to the scroll rect two levels up, which OnStart must have found, and snaps when
 * they end. OnBeginDrag stores the content's position and page; OnEndDrag turns the distance from
 * there into a number of pages and tweens to the result. IsHorz selects the paging rules and the
 * pair of origin and offset fields in use.
 */
namespace Glimmerfall.Game;

/// <summary>On the content of a scroll rect: passes drags on, and then snaps to the nearest page.</summary>
public sealed class ScorllViewAutoHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SnapSeconds = 0.5f;

    /// <summary>
    /// Pages lie 450 apart and the content moves toward negative X for later ones, hence Onward -1.
    /// Down uses positive Y.
    /// </summary>
    private static readonly Paging Across = new(Coordinate.X, Size: 450, TurnsAt: 225, Onward: -1);
    private static readonly Paging Down = new(Coordinate.Y, Size: 51, TurnsAt: 25, Onward: 1);

    public bool IsHorz = true;
    public SceneObject? Scroll;
    public ScrollRect? sc;
    public float OriginPosX;
    public float offsetX;

    /// <summary>The page at which the last drag began.</summary>
    public int CurIndex;

    public float OriginPosY;
    public float offsetY;

    /// <summary>
    /// A touch takes precedence over the pointer in all the input helpers below.
    /// </summary>
    private static Touch? FirstTouch => Input.TouchCount > 0 ? Input.GetTouch(0) : null;

    private Paging Pages => IsHorz ? Across : Down;

    public bool GetButton_Downing() => FirstTouch is { } touch ? touch.Phase != TouchPhase.Ended : Input.IsPointerHeld;

    public bool GetButton_Down() => FirstTouch is { } touch ? touch.Phase == TouchPhase.Began : Input.PointerWentDown;

    /// <summary>
    /// A press and release within one frame does not count as up for the pointer.
    /// </summary>
    public bool GetButton_Up() => FirstTouch is { } touch ? touch.Phase == TouchPhase.Ended : Input.PointerWentUp && !Input.PointerWentDown;

    public float GetInput_X() => (FirstTouch?.Position ?? Input.PointerPosition).X;

    public float GetInput_Y() => (FirstTouch?.Position ?? Input.PointerPosition).Y;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!sc.IsAlive()) return;

        sc.OnBeginDrag(pointer);
        (OriginPosX, OriginPosY) = (Transform.LocalPosition.X, Transform.LocalPosition.Y);
        (IsHorz ? ref offsetX : ref offsetY) = 0;
        // Content at X -900 is on page 900 / 450 = 2.
        CurIndex = (int)(MathF.Abs(IsHorz ? OriginPosX : OriginPosY) / Pages.Size);
        DebugEx.LogError("IsScrollDicTrue");
    }

    public void OnDrag(PointerEvent pointer) => sc.IfAlive()?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!sc.IsAlive()) return;

        sc.OnEndDrag(pointer);
        DebugEx.LogError("IsScrollDicfalse");

        var offset = IsHorz ? offsetX = Transform.LocalPosition.X - OriginPosX : offsetY = Transform.LocalPosition.Y - OriginPosY;
        // Whole pages count, and a remainder of at least TurnsAt adds one: 250 across turns one
        // page, 200 none, 700 two.
        var turned = (int)(MathF.Abs(offset) / Pages.Size) + (MathF.Abs(offset) % Pages.Size >= Pages.TurnsAt ? 1 : 0);
        // From page 2, an offset of -250 gives 2 + 1 * -1 * -1 = 3, and so a target X of -1350.
        // The inner Max keeps the upper limit at 0 without children, as Clamp throws when its
        // limits cross.
        var target = Math.Clamp(CurIndex + turned * Math.Sign(offset) * Pages.Onward, 0, Math.Max(Transform.ChildCount - 1, 0));
        DebugEx.LogError(FormattableString.Invariant($"本次位移目标{target}初始{CurIndex}"));

        // Or the glide would outlast the snap and carry the page off again.
        sc.Velocity = default;
        Transform.TweenLocalPosition(Pages.Axis, target * Pages.Size * Pages.Onward, SnapSeconds).Eased(Ease.OutBack);
    }

    protected override void OnStart() => (CurIndex, Scroll, sc) = (0, SceneObject, Transform.Parent?.Parent?.GetComponent<ScrollRect>());

    /// <param name="Onward">The sign of the content's movement toward later pages.</param>
    private readonly record struct Paging(Coordinate Axis, int Size, int TurnsAt, int Onward);
}
