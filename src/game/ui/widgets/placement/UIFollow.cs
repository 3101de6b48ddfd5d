/*
 * Projects the target's world position to the screen through one camera, then into the parent's
 * local space through the canvas camera. Set supplies the objects and places the element at once,
 * and OnFrame repeats the work afterwards. Nothing moves until Init is true and both the target
 * and its camera are alive.
 */
namespace Glimmerfall.Game;

/// <summary>Keeps an element of a canvas over an object of the world.</summary>
public sealed class UIFollow : Component
{
    private static readonly Vector3 OutOfSight = new(20000, 20000, 0);

    public SceneObject? Target;

    /// <summary>The camera that sees the target.</summary>
    public Camera? TargetCamera;

    /// <summary>The camera of the canvas.</summary>
    public Camera? ToCamera;

    public bool Init;

    private RectTransform? rectTransform;
    private RectTransform? _RectParent;

    public void Set(SceneObject? pTarget, Camera? pTargetCamera, Camera? pToCamera)
    {
        (Target, TargetCamera, ToCamera, Init) = (pTarget, pTargetCamera, pToCamera, true);
        (rectTransform, _RectParent) = (RectTransform.Of(this), RectTransform.Of(Transform.Parent));
        // Parked far away first, so that a failed projection in Follow leaves the element hidden
        // rather than at its old place.
        Transform.LocalPosition = OutOfSight;
        Follow();
    }

    protected override void OnWake() => rectTransform = this.FindPart<RectTransform>();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (!Init || !Target.IsAlive() || !TargetCamera.IsAlive()) return;

        _RectParent = _RectParent.IfAlive() ?? RectTransform.Of(Transform.Parent);
        var onScreen = TargetCamera.WorldToScreen(Target.Transform.Position).XY();
        // The sum is not finite if either coordinate is NaN or infinite, so one test covers both.
        // On failure the last position stays.
        if (_RectParent is not null && _RectParent.ScreenToLocal(onScreen, ToCamera.IfAlive(), out var local) && float.IsFinite(local.X + local.Y))
            rectTransform.IfAlive()?.AnchoredPosition3D = local.WithZ();
    }
}
