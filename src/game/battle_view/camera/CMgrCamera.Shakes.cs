using static System.FormattableString;

namespace Glimmerfall.Game;

public sealed partial class CMgrCamera
{
    /// <summary>For tuning: every shake replays the five lists below, whatever was asked for.</summary>
    public bool IsTestModl;

    /// <summary>Each step's delay, in table frames.</summary>
    public List<int> yanchi = [];

    /// <summary>Each step's strength, in degrees.</summary>
    public List<Vector3> DOShakeRoV3 = [];

    /// <summary>Each step's vibrato.</summary>
    public List<int> cishu = [];

    /// <summary>Each step's randomness.</summary>
    public List<int> fanwei = [];

    /// <summary>Each step's duration, in seconds.</summary>
    public List<float> shijian = [];

    /// <summary>The steps replayed so far, as a table row spells them.</summary>
    public string string_Shake = "";

    private Tween? Tw_CameraShake;
    private Routine? _replay;

    /// <summary>Shakes the fight camera now. Waiting <paramref name="Shake_Dlay"/> and the hit reactions are the caller's business.</summary>
    public void CameraShake_C(
        float Shake_Dlay, float Shake_Dur, int Shake_Stg, int Shake_Random, float Shake_X, float Shake_Y, float Shake_Z, List<CAnimation>? _ListAni)
    {
        if (IsTestModl)
        {
            StartReplay((shaking, seconds) =>
            {
                ShakeFightCamera(shaking, seconds);
                _ListAni?.ForEach(view => view.IfAlive()?.HitNew());
            });
            return;
        }

        ShakeFightCamera(new Shaking(new Vector3(Shake_X, Shake_Y, Shake_Z), Shake_Stg, Shake_Random), Shake_Dur);
    }

    /// <summary>A series of shakes of the active virtual camera. Each delay counts from the shake before it.</summary>
    public void StartIeSHowShake_C(
        float[]? Shake_Dlay, float[]? Shake_Dur, int[]? Shake_Stg, int[]? Shake_Random, float[]? Shake_X, float[]? Shake_Y, float[]? Shake_Z)
    {
        var shakes = Shakes.Of(Shake_Dlay, Shake_Dur, Shake_Stg, Shake_Random, Shake_X, Shake_Y, Shake_Z);
        if (IsTestModl) StartReplay(ShakeShot);
        else StartRoutine(ShakeShots(shakes));
    }

    public void Lua_CameraShake(CAnimation beAtkRole)
    {
        var role = beAtkRole.roleData;
        StartIeSHowShake_C(role?.Shake_Dlay, role?.Shake_Dur, role?.Shake_Stg, role?.Shake_Random, role?.Shake_X, role?.Shake_Y, role?.Shake_Z);
    }

    private IEnumerator<Wait> ShakeShots(Shakes shakes)
    {
        var (delays, durations, vibrato, randomness, x, y, z) = shakes;
        var steps = new[] { delays.Length, durations.Length, vibrato.Length, randomness.Length, x.Length, y.Length, z.Length }.Min();
        for (var i = 0; i < steps; i++)
        {
            yield return Wait.Seconds(delays[i]);
            ShakeShot(new Shaking(new Vector3(x[i], y[i], z[i]), vibrato[i], randomness[i]), durations[i]);
        }
    }

    /// <summary>Not by killing it: the camera would keep the tilt of that moment, and each shake that is cut short would add its own.</summary>
    private void EndShake() => Tw_CameraShake?.Complete();

    private void ShakeFightCamera(Shaking shaking, float seconds)
    {
        EndShake();
        Tw_CameraShake = FightTransform?.ShakeRotation(shaking, seconds);
    }

    private void ShakeShot(Shaking shaking, float seconds)
    {
        EndShake();
        if (Brain?.Active is { } shot) Tw_CameraShake = shot.Transform.ShakeRotation(shaking, seconds);
        else TargetCamera.IfAlive()?.Transform.ShakeRotation(shaking, seconds);
    }

    private void StartReplay(Action<Shaking, float> shake)
    {
        _replay?.Stop();
        _replay = StartRoutine(Replay(shake));
    }

    private IEnumerator<Wait> Replay(Action<Shaking, float> shake)
    {
        string_Shake = "";
        for (var i = 0; i < yanchi.Count && i < shijian.Count && i < cishu.Count && i < fanwei.Count && i < DOShakeRoV3.Count; i++)
        {
            var (seconds, vibrato, randomness, strength) = (shijian[i], cishu[i], fanwei[i], DOShakeRoV3[i]);
            string_Shake += Invariant($"{yanchi[i]}_{seconds}_{vibrato}_{randomness}_{strength.X}_{strength.Y}_{strength.Z}");
            if (i < yanchi.Count - 1) string_Shake += ",";

            yield return Wait.Seconds(TableTime.Seconds(yanchi[i]));
            shake(new Shaking(strength, vibrato, randomness), seconds);
        }
    }
}
