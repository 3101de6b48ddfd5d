namespace Glimmerfall.Game;

/// <summary>Shares a gesture on a list item: sideways it scrolls the list, upward it raises the item's press event.</summary>
public sealed class DragItemRobot : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SidewaysPixels = 20;
    private const float UpwardPixels = 0.1f;

    public ScrollRect? s;

    private Vector3 startPos;

    /// <summary>Whether the gesture can still become a horizontal, or a vertical, one.</summary>
    private bool H = true, V = true;

    public void OnBeginDrag(PointerEvent pointer)
    {
        startPos = pointer.Position.WithZ();
        s.IfAlive()?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (H && MathF.Abs(pointer.Position.X - startPos.X) > SidewaysPixels)
        {
            V = false;
            s.IfAlive()?.OnDrag(pointer);
        }

        if (V && pointer.Position.Y - startPos.Y > UpwardPixels)
        {
            H = V = false;
            GetComponent<UIEvent>()?.RaisePressEvent();
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        H = V = true;
        s.IfAlive()?.OnEndDrag(pointer);
    }
}
