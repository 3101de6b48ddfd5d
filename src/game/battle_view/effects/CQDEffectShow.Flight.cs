namespace Glimmerfall.Game;

// The flight from the start point to the end point. The roles are not looked at again once it has begun.
public sealed partial class CQDEffectShow
{
    private const float ShortestFlight = 0.1f;

    public float speed_x, speed_y, speed_z;
    public bool IsFlyIng;

    /// <summary>What is left of the flight.</summary>
    public float FlyTime;

    public float HalfFlyTime;

    /// <summary>How fast an arc rises at its start.</summary>
    public float realSpeedY;

    private FlightLine Line => (FlightLine)FlyLine;

    private bool Flies => Line != FlightLine.None;

    public void InitFlySpeed()
    {
        FlyTime = Math.Max(FlyTime, ShortestFlight);
        var velocity = (V3EndPos - V3StartPos) / FlyTime;
        (speed_x, speed_y, speed_z) = (velocity.X, velocity.Y, velocity.Z);
        if (Line == FlightLine.Arc) (HalfFlyTime, realSpeedY) = (FlyTime / 2, FlySpeed_Y * WorldScale / FlyTime);
    }

    protected override void OnFrame()
    {
        if (!IsFlyIng || !IsPlay) return;

        if (Shown is { } effect) Fly(effect, Clock.Delta);
        FlyTime -= Clock.Delta;
        if (FlyTime < 0) OnEnd();
    }

    private void Fly(Transform effect, float seconds)
    {
        if (Line is < FlightLine.Spinning or > FlightLine.Wave) return;

        var at = effect.Position + new Vector3(speed_x, speed_y, speed_z) * seconds;
        switch (Line)
        {
            case FlightLine.Spinning:
                effect.Rotate(new Vector3(0, 0, FlySpeed_Y * 360 * seconds));
                break;
            case FlightLine.Arc:
                at.Y += realSpeedY * (FlyTime - HalfFlyTime) / HalfFlyTime * seconds;
                break;
            case FlightLine.Wave when FlySpeed_Z != 0:
                // About the ground, not about the straight line.
                at.Y = FlySpeed_Y * WorldScale * MathF.Sin((at.X - V3StartPos.X) / WorldScale * MathF.Tau / FlySpeed_Z);
                break;
        }

        effect.Position = at;
    }
}
