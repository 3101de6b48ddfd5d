namespace Glimmerfall.Game;

/// <summary>An item that is dragged inside a bounded area, and that reports the colliders which the held pointer crosses.</summary>
public sealed class ItemDrag : Component, IDragHandler, IEndDragHandler
{
    public DragType _dragType;

    /// <summary>The area that bounds the dragging.</summary>
    public SceneObject? boxObj;

    /// <summary>Moved in place of the item itself.</summary>
    public SceneObject? inBoxObj;

    /// <summary>Whether the item snaps to the pointer, or only moves as far as it does.</summary>
    public bool isNeedSorption = true;

    private Camera? cam;
    private SceneObject? oldgo;
    private bool isActive;
    private bool isItemDrag;
    private RectTransform? tran;
    private Vector3 initialPos;
    private bool initialed;
    private Action<SceneObject>? HitObject;
    private Action<bool>? DragObj;

    public enum DragType
    {
        ItemDrag,
        MouseHit,
        DragAndHit,
    }

    public void BindHit(Action<SceneObject>? pFun) => HitObject = pFun;

    /// <summary>The function gets true when a drag starts and false when it ends.</summary>
    public void DragCall(Action<bool>? pFun) => DragObj = pFun;

    public void Reset() => (isActive, isItemDrag) = (false, false);

    public void ResetPosition()
    {
        if (initialed) tran.IfAlive()?.Transform.Position = initialPos;
    }

    public void SetRange(SceneObject? _boxObj)
    {
        if (_boxObj.IsAlive()) CMgrCamera.Instance.SetSmallGameMouseRange(boxObj = _boxObj);
    }

    public void SetInBoxObj(SceneObject? _inBoxObj)
    {
        if (_inBoxObj.IsAlive()) (inBoxObj, tran) = (_inBoxObj, _inBoxObj.GetComponent<RectTransform>());
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_dragType == DragType.MouseHit || !cam.IsAlive() || !tran.IsAlive()) return;

        var item = tran.Transform;
        var from = cam.WorldToScreen(item.Position);
        var screenSpace = (isNeedSorption ? Input.PointerPosition : from.XY() + pointer.Movement).WithZ(from.Z);
        var (low, high) = (CMgrCamera.Instance.UI_GameLeftDown, CMgrCamera.Instance.UI_GameRightUp);
        if (screenSpace.X > low.X && screenSpace.X < high.X && screenSpace.Y > low.Y && screenSpace.Y < high.Y)
        {
            if (!initialed) (initialPos, initialed) = (item.Position, true);
            item.Position = cam.ScreenToWorld(screenSpace);
        }

        if (isItemDrag) return;
        isItemDrag = true;
        DragObj?.Invoke(true);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        isItemDrag = false;
        DragObj?.Invoke(false);
    }

    protected override void OnStart()
    {
        (cam, tran) = (CMgrUI.FindCamera(), RectTransform.Of(this));
        SetInBoxObj(inBoxObj);
        SetRange(boxObj);
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown) isActive = true;
        if (Input.PointerWentUp) isActive = false;
        if (!isActive || (_dragType == DragType.DragAndHit && !isItemDrag)) return;
        if (UIPicking.ColliderThrough(cam) is not { } go || go == oldgo) return;

        oldgo = go;
        HitObject?.Invoke(go);
    }
}
