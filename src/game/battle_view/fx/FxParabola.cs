using static System.FormattableString;

namespace Glimmerfall.Game;

/// <summary>An aiming arc: dashes that crawl along a throw to what it hits, a marker there, and a projectile. Times are of the flight.</summary>
public sealed class FxParabola : Component
{
    private const float DashSpeed = 0.2f;
    private const float DashWidthMultiplier = 5;
    private const float AimPitch = -65;
    private const float MarkerLift = 0.1f;
    private const float BulletScale = 0.3f;
    private const float ArrivalDistance = 0.1f;

    /// <summary>The launch point. Its child "Arc" holds the dashes.</summary>
    public Transform player = null!;

    public Transform? target;
    public SceneObject Bullseye = null!;

    /// <summary>A mask of layers.</summary>
    public int HitLayer;

    public Material? LineMaterial;
    public float segmentBreak;
    public float startVelocity;
    public float segmentwidth = 0.1f;
    public float arcDuration = 3;

    /// <summary>The game time at which the dashes last started over.</summary>
    public float arcTimeOffset;

    public float velocityX, velocityY;

    /// <summary>The game time at which the projectile was launched.</summary>
    public float currentTime;

    public float currentTimeOffset;
    public float hitTime;
    public float launchAngle;
    public bool IsMove;
    public bool IsUseGravity;
    public int segmentCount = 40;
    public List<LineRenderer> LineRendererList = [];
    public RayHit hitInfo;
    public SceneObject bullet = null!;
    public Vector3 arcSpeed;
    public Vector3 currentAngle;
    public Vector3 startpos;

    /// <summary>What the first aim is taken at.</summary>
    public Vector3 endpos = new(10, 0, 10);

    private float DashTime => arcDuration / segmentCount;

    private float DashPeriod => DashTime + segmentBreak;

    public void ControlMove()
    {
        if (IsMove) BulletMove();
    }

    /// <summary>One physics step of the projectile.</summary>
    public void BulletMove()
    {
        velocityX = arcSpeed.Length();
        velocityY = startVelocity * MathF.Sin(launchAngle * Maths.RadiansPerDegree) + ((float)Clock.Time - currentTime) * Physics.Gravity.Y;
        var level = Transform.Forward with { Y = 0 } * velocityX;
        var shot = bullet.Transform;
        shot.Position += level with { Y = velocityY } * Clock.PhysicsDelta;

        // velocityX is the horizontal speed, however far the component is turned up or down.
        var pitch = MathF.Atan(velocityX / velocityY) * Maths.DegreesPerRadian;
        if (!float.IsNaN(pitch)) shot.EulerAngles = shot.EulerAngles with { X = pitch };
        if (Vector3.Distance(shot.Position, Bullseye.Transform.Position) < ArrivalDistance) IsMove = !IsMove;
    }

    public void InitBullet()
    {
        var shot = bullet.Transform;
        (shot.LocalScale, shot.Position, shot.Rotation) = (new Vector3(BulletScale), player.Position, player.Rotation);
    }

    public void CreateArc()
    {
        var holder = player.Find("Arc") ?? throw new MissingObjectException($"{player.SceneObject} needs a child 'Arc'.");
        for (var i = 0; i < segmentCount; i++)
        {
            var dash = new SceneObject(Invariant($"Arc_{i}")).AddComponent<LineRenderer>();
            dash.Transform.SetParent(holder);
            (dash.StartWidth, dash.EndWidth, dash.WidthMultiplier) = (segmentwidth, segmentwidth, DashWidthMultiplier);
            (dash.SharedMaterial, dash.Enabled) = (LineMaterial, false);
            LineRendererList.Add(dash);
        }
    }

    public void SetPostion(int index, Vector3 StartPostion, Vector3 endPostion)
    {
        if (Dash(index) is not { } dash) return;

        dash.Enabled = true;
        dash.SetPoints(StartPostion, endPostion);
    }

    public void HideLine(int Num)
    {
        for (var i = Math.Max(Num, 0); i < LineRendererList.Count; i++) Dash(i)?.Enabled = false;
    }

    /// <summary>The launch velocity that reaches <see cref="endpos"/> after that time. Also turns the player toward it.</summary>
    public Vector3 GetStartVelocity(float time)
    {
        player.LookAt(endpos);
        player.EulerAngles = player.EulerAngles with { X = AimPitch };
        return (endpos - player.Position - Drop(time)) / time;
    }

    public Vector3 GetTimePosition(float time) => player.Position + arcSpeed * time + Drop(time);

    /// <summary>Also shows the marker at the hit. Without one it gives the largest number there is.</summary>
    public float GetHitTime(out RayHit hitInfo)
    {
        var from = GetTimePosition(0);
        for (var i = 0; i < segmentCount; i++)
        {
            var to = GetTimePosition((i + 1) * DashTime);
            if (Physics.CastLine(from, to, out hitInfo, HitLayer))
            {
                Bullseye.Transform.Position = hitInfo.Point + Vector3.UnitY * MarkerLift;
                Bullseye.SetActive(true);
                return (i + hitInfo.Distance / Vector3.Distance(from, to)) * DashTime;
            }

            from = to;
        }

        hitInfo = default;
        return float.MaxValue;
    }

    protected override void OnStart()
    {
        Sweep(aims: true);
        Bullseye.SetActive(false);
        CreateArc();
        currentAngle = Vector3.Zero;
    }

    protected override void OnPhysicsStep()
    {
        arcSpeed = Transform.Forward * startVelocity;
        Trace("DrawArcarcSpeed####", arcSpeed);
        Trace("transform####", Transform.Forward);
        Sweep(aims: false);
    }

    /// <summary>Builds no text while the log would drop it, since this runs in every physics step.</summary>
    private static void Trace<T>(string label, T value) where T : IFormattable
    {
        if (Log.Minimum <= LogLevel.Info) DebugEx.Log(Invariant($"{label}{value}"));
    }

    private LineRenderer? Dash(int index) => index >= 0 && index < LineRendererList.Count ? LineRendererList[index].IfAlive() : null;

    private Vector3 Drop(float time) => IsUseGravity ? Physics.Gravity * (time * time / 2) : Vector3.Zero;

    /// <summary>Goes through the dashes up to the hit, and either draws each or takes aim for its end.</summary>
    private void Sweep(bool aims)
    {
        var now = (float)Clock.Time;
        currentTimeOffset = (now - arcTimeOffset) * DashSpeed;
        if (currentTimeOffset > DashPeriod) (currentTimeOffset, arcTimeOffset) = (0, now);
        hitTime = GetHitTime(out hitInfo);

        var k = 0;
        for (; k < segmentCount; k++)
        {
            var start = currentTimeOffset + k * DashPeriod;
            if (aims) Aim(start + DashTime);
            else SetPostion(k, GetTimePosition(start), GetTimePosition(start + DashTime));
            if (hitTime < start + DashPeriod) break;
        }

        HideLine(k);
    }

    private void Aim(float time)
    {
        arcSpeed = GetStartVelocity(time);
        Trace("endTime@@@", time);
        Trace("sv@@@@@@@@@@@", arcSpeed.Y / Transform.Forward.Y);
        Trace("arcSpeed@@@", arcSpeed);
    }
}
