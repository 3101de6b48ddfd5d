using static System.FormattableString;

namespace Glimmerfall.Game;

// The timeline effect, from a row or from the scripts.
public sealed partial class CEffectVideo
{
    private const float LeastEffectDelay = 0.0001f;

    /// <summary>A hidden effect returns this early, so that it is there when the movie slides off it.</summary>
    private const float ReturnLead = 0.1f;

    private const float SlideSeconds = 0.2f;

    public string CurrentLuaExS3dEffName = "";

    private Tween? _slide;

    /// <param name="S3DTargetPosition">Whether the effect moves to the target when its "Activation Track" ends.</param>
    public void LuaExS3dEff(
        string Ex_S3DEffectName, string? Ex_VFXCamera, string? Ex_AtkPos, string? Ex_HitPos, string[] s3dPrefabPosition, float endTime, int roleId,
        bool S3DSelfPosition, bool S3DTargetPosition, int targetGameID)
    {
        CurrentLuaExS3dEffName = Ex_S3DEffectName;
        var position = ReadPoint(string.Join(',', s3dPrefabPosition));
        var show = CQDEffectShowMgr.CreatEffect();
        show.InitEXEffect(false, endTime, Ex_S3DEffectName, Ex_VFXCamera, Ex_AtkPos, Ex_HitPos, _AtkSpine, 0, 0, position);
        if (EffectOrDiscard(show) is not { } effect) return;

        GetTimeLineClipTime(effect);
        if (show.Part("VideoPlane")?.GetComponent<MovieQuad>() is { } screen) Load(screen, Invariant($"Role/{roleId}/CriUsm/role.usm"));
        if (S3DSelfPosition) StartRoutine(S3DOnSelfPosition(0, effect, _AtkSpine));
        if (!S3DTargetPosition) return;

        var seconds = (float)ReturnTimeLineClipTime("Activation Track", Enum_TimeLineClipTime.End, lastOne: true, 0);
        StartRoutine(S3DOnSelfPosition(seconds, effect, CQDEffectShow.ViewOf(targetGameID)));
    }

    /// <param name="place">An <see cref="EffectPlace"/>.</param>
    /// <param name="turnBack">Mirrors the effect, for an attacker of the right side.</param>
    public void LuaOnlyExEffect(string Ex_S3DEffectName, int place, string? pos, bool turnBack)
    {
        CurrentLuaExS3dEffName = Ex_S3DEffectName;
        var position = string.IsNullOrEmpty(pos) ? Vector3.Zero : ReadPoint(pos);
        var show = CQDEffectShowMgr.CreatEffect();
        show.InitEXEffect_V2(Ex_S3DEffectName, _AtkSpine, _HitSpine, (EffectPlace)place, position);
        if (EffectOrDiscard(show)?.Transform is not { } effect || !turnBack) return;

        var mirror = new Vector3(-1, 1, 1);
        if ((EffectPlace)place == EffectPlace.regular) effect.Position *= mirror;
        effect.LocalScale *= mirror;
    }

    /// <summary>Moves the effect to the role, or to the first body of a world boss, once the time has passed.</summary>
    public IEnumerator<Wait> S3DOnSelfPosition(float time, SceneObject effect, CAnimation? role)
    {
        yield return Wait.Seconds(time);
        MoveTo(effect, role, toBody: role.IfAlive() is { IsWorldBoss: true });
    }

    public void AddSpineDofade(SceneObject go, float fade, float a, float delay) => go.AddComponent<SpineDoFade>().SetParam(fade, a, delay);

    private static Vector3 ReadPoint(string text)
    {
        var values = new RowText(text).Split(',', atLeast: 3);
        return new Vector3(values[0].Float(), values[1].Float(), values[2].Float());
    }

    private static SceneObject? EffectOrDiscard(CQDEffectShow show)
    {
        if (show.MyGameObject is null) show.RealDestroy();
        return show.MyGameObject;
    }

    /// <param name="toBody">Whether to take the role's skeleton even where the role has the usual skeleton object.</param>
    private static void MoveTo(SceneObject effect, CAnimation? role, bool toBody = false)
    {
        if (!effect.IsAlive() || !role.IsAlive()) return;

        // The skeleton object of a role that is not localised has another name, so it is not found.
        var figure = toBody ? null : role.Transform.Find("Watch_3D(Clone)");
        effect.Transform.Position = figure?.Position ?? CQDEffectShow.SkeletonPosition(role)!.Value;
    }

    /// <param name="start">Starts a show that lives for the given seconds.</param>
    private IEnumerator<Wait> TimeEffect(
        string name, float[] times, bool standsAtAttacker, string? sonName, Vector3 sonOnRight, Vector3 sonOnLeft, Action<CQDEffectShow, float> start)
    {
        var schedule = new Schedule();
        if (times is [> LeastEffectDelay and var delay, ..]) yield return schedule.After(delay);

        var show = CQDEffectShowMgr.CreatEffect();
        var timeline = (float)(CQDEffectShowMgr.FindTemplate(name)?.GetComponent<Director>()?.Duration ?? 0);
        start(show, Math.Max(timeline, times.Skip(1).Sum()));
        if (EffectOrDiscard(show) is not { } effect) yield break;
        if (standsAtAttacker) MoveTo(effect, _AtkSpine);

        var played = 0f;
        for (var i = 1; i + 1 < times.Length; i += 2)
        {
            yield return schedule.After(times[i]);
            played += times[i];
            DebugEx.Log(Invariant($"The EX effect '{name}' is hidden at {played} s."));
            show.HidePlay2();

            yield return schedule.After(times[i + 1] - ReturnLead);
            played += times[i + 1];
            DebugEx.Log(Invariant($"The EX effect '{name}' goes on at {played} s."));
            show.ShowPlay2(played);
            _slide = EXUSM.Transform.TweenPosition(Coordinate.X, -EXUSM.Transform.LocalScale.X, SlideSeconds);
        }

        if (!RowText.IsGiven(sonName) || !effect.IsAlive()) yield break;
        (show.Part(sonName) ?? effect.Transform).Position = _AtkSpine?.roleData is { IsLeft: true } ? sonOnRight : sonOnLeft;
    }
}
