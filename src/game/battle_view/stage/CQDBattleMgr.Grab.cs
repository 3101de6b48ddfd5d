namespace Glimmerfall.Game;

// Taking the role that an EX hits into the cut-in, and putting the targets back afterwards.
public sealed partial class CQDBattleMgr
{
    // A grab without an anchor: the screen point is taken this far from the camera, and the role stands this far below it.
    private const float GrabDepth = 100;
    private const float GrabDrop = 235;

    /// <summary>A percentage below this means that none was given.</summary>
    private const float NoPercent = 0.01f;

    /// <summary>Where the current cut-in wants the role that it hits.</summary>
    public SceneObject? S3dEffHitPos;

    public List<CAnimation> List_delayRecovery = [];

    private float delayRecoveryTime;
    private CAnimation? Grab_Go;
    private float Grab_delay, _pos_x, _pos_y;

    /// <summary>Stores a grab for <see cref="RealGrab"/>. The position is in percent of the screen, and counts only without an anchor.</summary>
    public void Grab(float _delay, CAnimation? _go, float _pos_x, float _pos_y) =>
        (Grab_delay, Grab_Go, this._pos_x, this._pos_y) = (_delay, _go, _pos_x, _pos_y);

    public void RealGrab()
    {
        if (Grab_Go.IfAlive() is { IsWorldBoss: false } view) StartRoutine(Grabbing(Grab_delay, view, new Vector2(_pos_x, _pos_y)));
    }

    public void Clear_delayRecovery(float _delayRecoveryTime)
    {
        Lua_Clear_delayRecovery();
        delayRecoveryTime = _delayRecoveryTime;
    }

    public void Lua_Clear_delayRecovery() => List_delayRecovery.Clear();

    public void AdddelayRecovery(CAnimation? _go)
    {
        if (_go.IsAlive()) List_delayRecovery.Add(_go);
    }

    /// <summary>Only lists the targets; <see cref="RealRecovery"/> starts the wait.</summary>
    public void IeRecovery(float _dalaytime, CBattleRoleData? tempMianTar, List<CBattleRoleData>? tempScendTar)
    {
        Clear_delayRecovery(_dalaytime);
        foreach (var target in tempScendTar ?? []) AdddelayRecovery(target.MyAni);
        AdddelayRecovery(tempMianTar?.MyAni);
    }

    public void LuaRecovery(int tempMianTar, int[]? tempScendTar)
    {
        Lua_Clear_delayRecovery();
        foreach (var id in (int[])[.. tempScendTar ?? [], tempMianTar]) AdddelayRecovery(CQDBattleLoop.Current.AllRole[id].MyAni);
    }

    /// <summary>The roles stay hidden until <see cref="ShowAll"/>.</summary>
    public void RealRecovery() => StartRoutine(ForEachAfter(delayRecoveryTime, List_delayRecovery, static view =>
    {
        view.SetHid(true);
        EnableBillboard(view, true);
        view.Recovery();
    }));

    public void LuaRealRecovery() => StartRoutine(ForEachAfter(CEffectVideo.Current.CurrentExTotalTime, List_delayRecovery, static view =>
    {
        view.Recovery();
        view.SetFadeNoTime(false);
        EnableBillboard(view, true);
    }));

    private static void EnableBillboard(CAnimation view, bool enabled) => view.MyAnimation.IfAlive()?.GetComponent<Billboard>()?.Enabled = enabled;

    private static void MoveToScreen(Transform role, Vector2 percent)
    {
        if (percent is { X: < NoPercent, Y: < NoPercent }) return;
        if (CEffectVideo.Current._NeedFlip)
        {
            role.LocalScale = new Vector3(role.LocalScale.X < 0 ? 1 : -1, 1, 1);
            percent.X = 100 - percent.X;
        }

        var point = RequiredFightCamera.ScreenToWorld((Screen.Size * percent / 100).WithZ(GrabDepth));
        role.Position = new Vector3(point.X, point.Y - GrabDrop, role.Position.Z);
    }

    private IEnumerator<Wait> Grabbing(float delay, CAnimation view, Vector2 percent)
    {
        yield return Wait.Seconds(delay);
        if (!view.IsAlive()) yield break;
        if (S3dEffHitPos.IsAlive()) MoveToAnchor(view, S3dEffHitPos.Transform);
        else MoveToScreen(view.Transform, percent);
    }

    private void MoveToAnchor(CAnimation view, Transform anchor)
    {
        EnableBillboard(view, false);
        view.MyAnimation.IfAlive()?.Transform.LocalRotation = Quaternion.Identity;
        var role = view.Transform;
        role.PlaceUnder(anchor);
        if (role.FirstChild?.SceneObject is { Name: "Watch_3D(Clone)" } skeleton)
        {
            skeleton.SetActive(true);
            view.SetFadeNoTime(false);
        }

        role.LocalScale = new Vector3(CEffectVideo.Current._NeedFlip ? 1 : -1, 1, 1);
        role.LocalRotation = Quaternion.Identity;
        foreach (var target in List_delayRecovery) target.IfAlive()?.SetHid(false);
        view.BuffRoot.IfAlive()?.SetActive(false);
        view.myHpUi.IfAlive()?.SceneObject.SetActive(false);
    }
}
