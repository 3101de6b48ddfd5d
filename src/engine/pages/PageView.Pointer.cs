namespace Glimmerfall.Engine;

public sealed partial class PageView : IPointerDownHandler, IPointerUpHandler, IWheelHandler
{
    private const float LargestZoom = 4;

    private Vector2 _lastPointer;
    private bool _isPressed;
    private float _zoom = 1;
    private float _fingerSpan;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        _isPressed = true;
        Point(InputKind.Press, pointer.Position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer)
    {
        _isPressed = false;
        Point(InputKind.Release, pointer.Position);
    }

    void IWheelHandler.OnWheel(PointerEvent pointer) => Point(InputKind.Wheel, pointer.Position, pointer.Wheel);

    private void FollowPointer()
    {
        var pointer = Input.PointerPosition;
        if (pointer != _lastPointer && (_isPressed || Area.Contains(pointer))) Point(InputKind.Move, pointer);
        _lastPointer = pointer;

        var isPinching = _options.AllowsZoom && _isPressed && Input.TouchCount == 2;
        var span = isPinching ? Vector2.Distance(Input.GetTouch(0).Position, Input.GetTouch(1).Position) : 0;
        if (span > 0 && _fingerSpan > 0 && span != _fingerSpan) _page?.Zoom(_zoom = Math.Clamp(_zoom * span / _fingerSpan, 1, LargestZoom));
        _fingerSpan = span;
    }

    private void Point(InputKind kind, Vector2 onScreen, Vector2 wheel = default)
    {
        var area = Area;
        _page?.Point(kind, new Vector2(onScreen.X - area.Min.X, area.Max.Y - onScreen.Y) / _zoom, wheel);
    }
}
