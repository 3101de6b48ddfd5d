namespace Glimmerfall.Game;

/// <summary>Walks straight toward the held pointer, and on to where it was let go. It knows nothing of tiles.</summary>
public sealed class FindPath : Component
{
    private const float ArrivalDistance = 1;

    /// <summary>World units per second.</summary>
    public int mSpeed = 30;

    private Camera? cam;
    private Vector3 movePos;
    private Vector3 offset;
    private Action<bool>? roleMove;
    private Action<bool>? changeSpine;
    private bool isMove;
    private bool isBack = true;

    /// <summary>The world's origin stands for no target.</summary>
    private bool HasWayToGo => !movePos.IsNear(Transform.Position) && !movePos.IsNear(Vector3.Zero);

    /// <summary>The function gets true when a walk starts and false when it ends.</summary>
    public void RoleMove(Action<bool>? pFun) => roleMove = pFun;

    /// <summary>While the pointer is held, the function is told in every physics step whether the walker shows its back.</summary>
    public void ChangeSpine(Action<bool>? pFun) => changeSpine = pFun;

    protected override void OnStart() => cam = CMgrUI.FindCamera();

    protected override void OnPhysicsStep()
    {
        if (!cam.IsAlive()) return;
        if (Input.IsPointerHeld)
        {
            if (UIPicking.IsOverButton) return;
            AimAtPointer(cam);
        }

        if (!HasWayToGo) return;
        Transform.Position += offset.Normalized() * (mSpeed * Clock.PhysicsDelta);
        if (Vector3.Distance(Transform.Position, movePos) >= ArrivalDistance) return;

        Transform.Position = movePos;
        SetMoving(false);
    }

    protected override void OnDisable()
    {
        movePos = Transform.Position;
        SetMoving(false);
    }

    private void AimAtPointer(Camera camera)
    {
        var position = Transform.Position;
        movePos = camera.ScreenToWorld(Input.PointerPosition.WithZ(camera.DepthOf(position)));
        DebugEx.LogFormat("{0}-{1}", movePos.Y, Input.PointerPosition.Y);

        isBack = position.Y < movePos.Y;
        changeSpine?.Invoke(isBack);
        offset = movePos - position;
        Transform.LocalScale = new Vector3(movePos.X >= position.X ? 1 : -1, 1, 1);
        SetMoving(HasWayToGo);
    }

    private void SetMoving(bool moving)
    {
        if (isMove == moving) return;
        isMove = moving;
        roleMove?.Invoke(moving);
    }
}
