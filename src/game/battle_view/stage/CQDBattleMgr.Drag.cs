namespace Glimmerfall.Game;

// Dragging the camera sideways. Only the scene or a script can switch it on, through CameraCanMove.
public sealed partial class CQDBattleMgr
{
    /// <summary>World units for a pixel of the pointer; the camera moves against the drag.</summary>
    private const float DragRate = -0.2f;

    /// <summary>What the drag moves: the object of a virtual camera.</summary>
    public SceneObject? FightCamera;

    private bool CameraCanMove;

    /// <summary>In pixels a frame.</summary>
    private float minDis = 1;

    private float moveLimit = 150;

    private DragDirection touchMoveDir;
    private Vector3 oldMousePosition;

    private enum DragDirection
    {
        Left = -1,
        Idle = 0,
        Right = 1,
    }

    private static Camera RequiredFightCamera =>
        CMgrCamera.Instance.FightCamera.IfAlive() ?? throw new MissingObjectException("There is no fight camera before CMgrCamera.Init.");

    /// <summary>Takes the active virtual camera as the one to drag, and always stops the drag.</summary>
    public void CameraMoveOpenAndClose(bool tof)
    {
        CameraCanMove = false;
        FightCamera = RequiredFightCamera.GetComponent<CameraBrain>()?.Active?.SceneObject;
        if (!tof) oldMousePosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (!CameraCanMove) return;
        var pointer = Input.PointerPosition;
        if (oldMousePosition != Vector3.Zero && Input.IsPointerHeld) Drag(pointer.X - oldMousePosition.X);
        oldMousePosition = pointer.WithZ();
    }

    private void Drag(float pixels)
    {
        if (MathF.Abs(pixels) <= minDis || !FightCamera.IsAlive()) return;
        touchMoveDir = pixels > 0 ? DragDirection.Right : DragDirection.Left;
        var x = FightCamera.Transform.Position.X;
        var leadsBack = touchMoveDir == DragDirection.Right ? x >= moveLimit : x <= -moveLimit;
        if (MathF.Abs(x) < moveLimit || leadsBack) FightCamera.Transform.Position += new Vector3(pixels * DragRate, 0, 0);
    }
}
