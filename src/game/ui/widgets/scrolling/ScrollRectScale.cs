/*
 * Adds a two-finger zoom to the scroll rect's one-finger drag. OnFrame reads the touches itself
 * and passes a pair to Pinch, which asks ApplyScale for a new scale; it then limits the content's
 * position using CurScale. The drag handlers hold the base class back while two fingers are down,
 * and touchNum remembers that, so that the drag can restart with one.
 */
using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>A scroll rect whose content two fingers zoom. It keeps the content around the world's origin, so it belongs mid-screen.</summary>
public sealed class ScrollRectScale : ScrollRect
{
    /// <summary>The share of the content's width that the fingers must spread by to add 1 to the scale.</summary>
    private const float SpreadPerScale = 0.9f;

    public float ScaleMin = 0.5f;
    public float ScaleMax = 2;
    public float CurScale = 1;

    private int touchNum;
    private float preX;
    private float preY;
    private Vector2 OldSize;

    /// <summary>Only a scale strictly between the two limits is taken.</summary>
    public void ApplyScale(float scale)
    {
        // Written as a negation so that NaN is refused too. A refused scale leaves CurScale as it
        // was.
        if (!Content.IsAlive() || !(scale > ScaleMin && scale < ScaleMax)) return;

        (Content.Transform.LocalScale, CurScale) = (new Vector3(scale, scale, 0), scale);
        DebugEx.Log(scale.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (Input.TouchCount < 2) base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (Input.TouchCount >= 2)
        {
            touchNum = Input.TouchCount;
        }
        else if (Input.TouchCount == 1 && touchNum > 1)
        {
            // The base drag begins anew from the remaining finger; continuing the old one would
            // measure from a point before the pinch and make the content jump.
            touchNum = 1;
            base.OnBeginDrag(pointer);
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        ApplyScale(CurScale);
    }

    public override void OnWheel(PointerEvent pointer) { }

    protected override void OnWake() => OldSize = Content.IfAlive()?.Rect.Size ?? default;

    protected override void OnFrame()
    {
        if (!Content.IsAlive()) return;
        if (Input.TouchCount == 2) Pinch(Content, Input.GetTouch(0), Input.GetTouch(1));

        var view = Viewport.IfAlive() ?? RectTransform.Of(this)!;
        // Content 1000 wide at scale 1.5 in a view of 800 may move (1500 - 800) / 2 = 350 either
        // way. Content smaller than the view gets 0 and is held in the middle.
        var reach = Vector2.Max((Content.Rect.Size * CurScale - view.Rect.Size) / 2, Vector2.Zero);
        var position = Content.Transform.Position;
        var kept = Vector2.Clamp(position.XY(), -reach, reach);
        if (kept != position.XY()) Content.Transform.Position = kept.WithZ(position.Z);
    }

    private void Pinch(RectTransform content, Touch first, Touch second)
    {
        // The gap is stored on every two-finger frame, even when no scale is applied, so a change
        // is measured from the frame before. With content 1000 wide, a spread of 90 over both axes
        // adds 90 / 900 = 0.1.
        var gap = Vector2.Abs(first.Position - second.Position);
        if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved)
            ApplyScale((gap.X + gap.Y - preX - preY) / (content.Rect.Width * SpreadPerScale) + content.Transform.LocalScale.X);
        (preX, preY) = (gap.X, gap.Y);
    }
}
