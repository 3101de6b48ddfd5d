namespace Glimmerfall.Game;

/// <summary>An item of a sideways list that can be pulled out of it. A flat drag scrolls the list instead.</summary>
public sealed class LoopDragItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public LoopScrollRect? _scrollRect;

    private bool _isDragItem;
    private Action<Vector3>? _begin;
    private Action<Vector3>? _drag;
    private Action<Vector3>? _end;

    /// <param name="end">Called at every release of the pointer, anywhere.</param>
    public void Register(Action<Vector3>? begin, Action<Vector3>? drag, Action<Vector3>? end) => (_begin, _drag, _end) = (begin, drag, end);

    /// <remarks>A mouse is judged by its way from the press: its last step alone may be one pixel either way.</remarks>
    public void OnBeginDrag(PointerEvent pointer)
    {
        var movement = Vector2.Abs(Input.TouchCount > 0 ? Input.GetTouch(0).Movement : pointer.Position - pointer.PressPosition);
        _isDragItem = movement.X / 2 < movement.Y;
        if (_isDragItem) _begin?.Invoke(pointer.Position.WithZ());
        else _scrollRect.IfAlive()?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragItem) _drag?.Invoke(pointer.Position.WithZ());
        else _scrollRect.IfAlive()?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_isDragItem) _scrollRect.IfAlive()?.OnEndDrag(pointer);
    }

    protected override void OnWake() => (Input.MultiTouch, _isDragItem) = (false, false);

    protected override void OnFrame()
    {
        if (Input.PointerWentUp) _end?.Invoke(Vector3.Zero);
    }
}
