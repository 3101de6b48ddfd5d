/*
 * Records the object's position, scale and rotation in OnStart, then builds each frame's pose from
 * those records, so offsets don't pile up. Sway, pulse and spin are worked out from the running
 * clock, while the orbit's angle is summed frame by frame in angled. Position, x and y scale and
 * world rotation are overwritten each frame, so to shift the object from outside, use point.
 */
namespace Glimmerfall.Game;

/// <summary>The idle motion of a decoration: it sways, pulses, spins and orbits about where it started.</summary>
public sealed class Shake : Component
{
    public bool isMoveX;
    public float rangeX = 1;
    public float speedX = 30;
    public bool isMoveY;
    public float rangeY = 1;
    public float speedY = 30;
    public bool isMoveZ;
    public float rangeZ = 1;
    public float speedZ = 30;
    public bool isScaleX;
    public float scaleRangeX = 1;
    public float scaleSpeedX = 50;
    public bool isScaleY;
    public float scaleRangeY = 1;
    public float scaleSpeedY = 30;

    // The spin. Angles are in degrees; speed is about z.
    public RotateType 自传类型;
    public float roatationRange = 30;
    public float speed = 100;
    public float speed_y = 100;
    public Quaternion targetRotatuon = Quaternion.Identity;

    /// <summary>Added to the position.</summary>
    public Vector3 point;

    // The orbit.
    public RevolutionType 公转类型;
    public float angularSpeed;
    public float aroundRadius;

    private Vector3 _vector;
    private Vector3 _scale;
    private float angled;
    private float localSpeed;

    public enum RotateType
    {
        /// <summary>To and fro.</summary>
        乒乓式自传 = 0,

        /// <summary>Always forward.</summary>
        始终正方向自传 = 1,

        /// <summary>Always backward.</summary>
        始终反方向自传 = 2,

        /// <summary>Held upright.</summary>
        关闭自传 = 3,
    }

    public enum RevolutionType
    {
        /// <summary>The full circle.</summary>
        整圈公转 = 0,

        /// <summary>Its lower half.</summary>
        下半圈公转 = 1,

        /// <summary>Its upper half.</summary>
        上半圈公转 = 2,

        /// <summary>No orbit.</summary>
        不公转 = 3,
    }

    protected override void OnStart() =>
        (_vector, _scale, localSpeed, targetRotatuon) = (Transform.Position, Transform.LocalScale, angularSpeed, Transform.Rotation);

    protected override void OnFrame()
    {
        var sway = new Vector3(isMoveX ? Swing(speedX, rangeX) : 0, isMoveY ? Swing(speedY, rangeY) : 0, isMoveZ ? Swing(speedZ, rangeZ) : 0);
        // The pulse is added to the starting scale, so it swells from there and returns, never
        // going below it. Z keeps its present value.
        Transform.LocalScale = Transform.LocalScale with
        {
            X = _scale.X + (isScaleX ? PingPong(scaleSpeedX, scaleRangeX) : 0),
            Y = _scale.Y + (isScaleY ? PingPong(scaleSpeedY, scaleRangeY) : 0),
        };

        // The remainder keeps the angle within one turn: 350 plus a step of 20 becomes 10. A
        // negative speed gives angles between -360 and 0.
        angled = (angled + angularSpeed * Clock.Delta) % 360;
        // An angularSpeed set from outside counts for one frame's step; then the speed recorded in
        // OnStart returns.
        angularSpeed = localSpeed;
        Transform.EulerAngles = Spin();
        Transform.Position = _vector + sway + Orbit() + point;
    }

    /// <summary>Runs from 0 to the length and back, for as long as the game has run.</summary>
    private static float PingPong(float pace, float length) =>
        length > 0 ? (float)Math.Abs(Math.IEEERemainder(Clock.Time * pace, 2 * length)) : 0;

    /// <summary>
    /// With a range of 1, PingPong runs from 0 to 2 and the result from -1 to 1. Where time times
    /// pace is 0 it gives -1, at 2 it gives 1 and at 3 it is back at 0. A range of 0 gives 0.
    /// </summary>
    private static float Swing(float pace, float range) => PingPong(pace, 2 * range) - range;

    /// <summary>
    /// The to-and-fro spin turns about z alone, the steady ones about y as well. With the spin off,
    /// the world rotation is held at zero, even for an object that started tilted.
    /// </summary>
    private Vector3 Spin()
    {
        var start = targetRotatuon.ToEuler();
        var turned = new Vector3(0, (float)(speed_y * Clock.Time % 360), (float)(speed * Clock.Time % 360));
        return 自传类型 switch
        {
            RotateType.乒乓式自传 => start + Swing(speed, roatationRange) * Vector3.UnitZ,
            RotateType.始终正方向自传 => start + turned,
            RotateType.始终反方向自传 => start - turned,
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// The starting place is the centre, not a point on the circle. Angle 0 lies at (0, radius) and
    /// angle 90 at (radius, 0). The half circles mirror y, so the object swings to and fro along
    /// the arc instead of jumping between its ends.
    /// </summary>
    private Vector3 Orbit()
    {
        var (sin, cos) = MathF.SinCos(angled * Maths.RadiansPerDegree);
        var (x, y) = (aroundRadius * sin, aroundRadius * cos);
        return 公转类型 switch
        {
            RevolutionType.整圈公转 => new Vector3(x, y, 0),
            RevolutionType.下半圈公转 => new Vector3(x, -MathF.Abs(y), 0),
            RevolutionType.上半圈公转 => new Vector3(x, MathF.Abs(y), 0),
            _ => Vector3.Zero,
        };
    }
}
