namespace Glimmerfall.Game;

// Flying in at the start of a battle. It takes the delay, flyintime where the role has a fly-in action, and the landing action.
public sealed partial class CAnimation
{
    /// <summary>In seconds.</summary>
    private const float LandingEffectLife = 10;

    internal float flyintime = 1.3f;

    // Where the flight starts, from the role's cell.
    private float fly_X_Right = 200;
    private float fly_X_left = -200;
    private float fly_Y = 200;

    private Ease fly_Line = Ease.Linear;
    private bool flyOnce = true;
    private Tween? _flight;

    /// <param name="_fly_X_left">How far outward a role of either side starts.</param>
    public void Lua_SetFlyInData(float _fly_X_left, float _fly_Y, float _flyintime, int _fly_Line) =>
        (fly_X_Right, fly_X_left, fly_Y, flyintime, fly_Line) = (_fly_X_left, -_fly_X_left, _fly_Y, _flyintime, (Ease)_fly_Line);

    public void UIFlayIn(float _time)
    {
        flyOnce = true;
        StartRoutine(Enter(_time));
    }

    public void UIFlayIn() => UIFlayIn(0);

    /// <summary>Enters only the first time, or the first after a <see cref="UIFlayIn()"/>.</summary>
    public void FlayIn()
    {
        if (!flyOnce) return;
        flyOnce = false;
        StartRoutine(Enter(0));
    }

    private IEnumerator<Wait> Enter(float delay)
    {
        var schedule = new Schedule();
        if (delay > 0) yield return schedule.After(delay);
        if (!CBattleData.UseLuaDataFlyIn)
        {
            (fly_X_Right, fly_X_left, fly_Y) = (CBattleData.fly_X_Right, CBattleData.fly_X_left, CBattleData.fly_Y);
            (flyintime, fly_Line) = (CBattleData.flyintime, CBattleData.fly_Line);
        }

        Say(Audio_Dc);
        if (GetAniTime(RoleAction.FlyIn) > 0 && Body is { } body)
        {
            RealStataAni(RoleAction.FlyIn, true);
            Fly(body.Transform);
            yield return schedule.After(flyintime);
        }

        PlayLandingEffects();
        if (GetAniTime(RoleAction.Land) is > 0 and var landing)
        {
            RealStataAni(RoleAction.Land, false);
            yield return schedule.After(landing);
        }

        PlayIdle();
    }

    private void Fly(Transform figure)
    {
        // A second entrance must not take a point of the first one's flight for the ground.
        _flight?.Complete();
        var ground = figure.LocalPosition;
        figure.LocalPosition += new Vector3(thisisleft ? fly_X_left : fly_X_Right, fly_Y, 0);
        _flight = figure.TweenLocalPosition(ground, flyintime).Eased(fly_Line);
    }

    private void PlayLandingEffects()
    {
        PlayEff(DC_eff);
        foreach (var show in DC_eff)
        {
            show.MyGameObject?.Destroy(LandingEffectLife);
            show.IfAlive()?.SceneObject.Destroy(LandingEffectLife);
        }
    }
}
