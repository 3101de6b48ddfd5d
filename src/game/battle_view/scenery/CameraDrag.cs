/*
 * Moves its object by the pointer's drag, zooms through the field of view and, while RayCast is
 * set, turns a press on a label into a script event, all once per frame. Pan carries its state
 * from frame to frame in panActive and lastPanPosition.
 */
namespace Glimmerfall.Game;

/// <summary>A camera that the pointer drags up and down and the wheel zooms. A tap on a label tells the scripts its text.</summary>
public sealed class CameraDrag : Component
{
    private const float AxisPerNotch = 0.1f;
    private const float TapReach = 5000;

    /// <summary>Whether taps count.</summary>
    public bool RayCast;

    public Camera? cam;
    public Vector3 lastPanPosition;
    public bool panActive;
    public bool zoomActive;
    public float DragSpeed = 20;
    public float ZoomSpeed = 35;

    /// <summary>
    /// A camera on the same object wins over the one assigned to cam, which is the fallback.
    /// </summary>
    protected override void OnWake() => cam = GetComponent<Camera>() ?? cam;

    protected override void OnFrame()
    {
        if (!cam.IsAlive()) return;
        Pan(cam);
        // At a ZoomSpeed of 35, a Wheel.Y of 1 narrows the view by 3.5 degrees.
        cam.FieldOfView -= ZoomSpeed * Input.Wheel.Y * AxisPerNotch;
        if (RayCast && Input.PointerWentDown) Tap(cam);
    }

    private static void Tap(Camera camera)
    {
        if (!Physics.CastRay(camera.ScreenToRay(Input.PointerPosition), out var hit, TapReach, Layers.Mask("Hud"))) return;
        if (hit.Collider.GetComponent<MeshText>() is not { } label) return;
        // The text lands inside a quoted Lua string, which a quote mark in it would end if it were
        // not escaped.
        CMgrLua.State.Run($"Event.Go(EID.Click_SelectSkin,'{LuaLiteral.Escape(label.Text)}')");
    }

    private void Pan(Camera camera)
    {
        var pointer = Input.PointerPosition.WithZ();
        // Starting from the pressed point keeps the camera from jumping by the distance to where
        // the last drag ended.
        if (Input.PointerWentDown) (panActive, lastPanPosition) = (true, pointer);
        if (Input.PointerWentUp) panActive = false;
        if (!panActive || !Input.IsPointerHeld) return;

        // Last place minus present one, so the camera moves against the pointer and the scene
        // seems to follow it. Raising the pointer by a tenth of the view gives -0.1, which at a
        // DragSpeed of 20 is 2 units down.
        Transform.Translate(new Vector3(0, camera.ScreenToViewport(lastPanPosition - pointer).Y * DragSpeed, 0), Space.World);
        lastPanPosition = pointer;
    }
}
