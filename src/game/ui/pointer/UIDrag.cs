/*
 * Measures each step from the position of the previous drag event, and ignores clicks that arrive
 * between the begin and the end of a drag.
 */
namespace Glimmerfall.Game;

/// <summary>Reports each step of a drag in pixels, and the clicks that were no drags.</summary>
public sealed class UIDrag : Component, IDragHandler, IBeginDragHandler, IEndDragHandler, IPointerClickHandler
{
    private Vector2 lastPosition;
    private Action<Vector2>? DragCallBack;
    private Action? ClickCallBack;
    private bool IsDrag;

    public void SetDrag(Action<Vector2>? func) => DragCallBack = func;

    public void SetClick(Action? func) => ClickCallBack = func;

    /// <summary>
    /// Starting from the press position keeps the movement made before the drag was recognised:
    /// pressed at x 100 and first dragged at x 112, the first step reports 12.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => (IsDrag, lastPosition) = (true, pointer.PressPosition);

    public void OnDrag(PointerEvent pointer)
    {
        var movement = pointer.Position - lastPosition;
        lastPosition = pointer.Position;
        DragCallBack?.Invoke(movement);
    }

    public void OnEndDrag(PointerEvent pointer) => (IsDrag, lastPosition) = (false, Vector2.Zero);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsDrag) ClickCallBack?.Invoke();
    }
}
