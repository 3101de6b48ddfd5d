/*
 * Adds to the local Euler angles at each physics step while enabled; a RotateValue.Z of 90 with a
 * _RotateVelocity of 2 gives 180 degrees a second.
 */
namespace Glimmerfall.Game;

public sealed class UIDoRotateEndless : Component
{
    public float _RotateVelocity;

    /// <summary>Degrees a second about each axis, times <see cref="_RotateVelocity"/>.</summary>
    public Vector3 RotateValue;

    private bool CanRotate;

    protected override void OnEnable() => CanRotate = true;

    protected override void OnDisable() => CanRotate = false;

    protected override void OnPhysicsStep()
    {
        if (CanRotate) Transform.LocalEulerAngles += RotateValue * Clock.PhysicsDelta * _RotateVelocity;
    }
}
