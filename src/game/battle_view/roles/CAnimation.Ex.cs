namespace Glimmerfall.Game;

// The EX, a role's ultimate: a close-up with a flash, the cut-in, and putting the battle back as it was.
public sealed partial class CAnimation
{
    private const string ExFlashTemplate = CommonEffectFolder + "TongYong_ex_xl_v1.prefab";

    // In seconds.
    private const float CloseUpTime = 0.8f;
    private const float ExFlashLife = 1;
    private const float CameraResetTime = 0.01f;

    /// <summary>The share of its volume that the music keeps during a cut-in.</summary>
    public static float Exbgm_low = 0.5f;

    /// <summary>The music's volume before the cut-in.</summary>
    public static float Exbgm = 1;

    /// <summary>Takes <paramref name="_delayTime"/> and <paramref name="_LuaEffectEndtime"/> at speed 1, once the battle is not paused.</summary>
    /// <param name="beHitRoles">Battle ids, the main target's first.</param>
    /// <param name="_delayTime">Until the cut-in; at least the 0.8 s of the close-up are taken.</param>
    public void New_ExAni(
        int[]? beHitRoles, float _delayTime, float _LuaEffectEndtime, string EffectName, float Sound_Delay, string? soundName,
        string? starting_position, string? HitGoShowTime, string? HitGoHideTime, string? end_position, string? prefabStr, string? timeStr,
        int animated_type)
    {
        StartRoutine(Play(Manager));

        IEnumerator<Wait> Play(CQDBattleMgr manager)
        {
            var (target, others) = FindTargets(beHitRoles ?? []);
            var cutIn = CEffectVideo.Instance.IfAlive();
            cutIn?.RecordAtkRole(null, false, this);
            var row = new ExRow(starting_position, end_position, animated_type, timeStr, prefabStr, HitGoShowTime, HitGoHideTime);
            cutIn?.New_LoadUsm(Role.m_ID);
            manager.DelayShow(row.HideDelay, target.MyAni);
            manager.IeRecovery(row.HideDelay, target, others);
            PlayIdle();
            while (manager.IsPause) yield return CQDBattleLoop.Current.waitPause;

            manager.New_SetRoleUI(this, EffectName);
            var (speed, isMusicLow, schedule) = (Clock.Scale, false, new Schedule());
            CQDBattleMgr.SetGameSpeed(1);
            try
            {
                yield return schedule.After(_delayTime - CloseUpTime);
                CloseUp(CloseUpTime, keepsZoom: false, ExFlashTemplate);
                yield return schedule.After(CloseUpTime);

                if (EffectName != RowText.None) SetHid(true);
                (Exbgm, isMusicLow) = (CMgrAudio.Vol_BGM, true);
                CMgrAudio.Vol_BGM = Exbgm * Exbgm_low;
                ResetCamera(others);
                manager.HidAll(EffectName);
                PlayExEffVoice(soundName, Sound_Delay);
                manager.New_SetBGHid(EffectName);
                PlayRoleEX();
                StartCutIn(EffectName, row, target);
                yield return schedule.After(_LuaEffectEndtime);
            }
            finally
            {
                // These outlive the battle, so they are also put back when it is left in the middle of an EX.
                CQDBattleMgr.SetGameSpeed(speed);
                if (isMusicLow) CMgrAudio.Vol_BGM = Exbgm;
                if (isMusicLow) manager.ShowUI(true);
            }

            EndEx();
        }
    }

    /// <summary>The close-up alone, for the scripts' own sequences.</summary>
    /// <param name="fov">True leaves the EX camera's field of view as it is.</param>
    public void EXCameraMove(float _delayTime, float _delayTime2, string? xlPrefabStr, bool fov = false)
    {
        var flash = xlPrefabStr is null or RowText.None ? ExFlashTemplate : EffectFolder + xlPrefabStr + ".prefab";
        this.Delay(_delayTime, () => CloseUp(_delayTime2, fov, flash));
    }

    private static (CBattleRoleData Main, List<CBattleRoleData> Others) FindTargets(int[] ids)
    {
        var roles = CQDBattleLoop.Current.AllRole;
        return ids is [var main, .. var others]
            ? (roles[main], [.. others.Where(id => id != 0).Select(id => roles[id])])
            : (new CBattleRoleData(), []);
    }

    private static void StartCutIn(string name, ExRow row, CBattleRoleData target)
    {
        CEffectVideo.Instance.IfAlive()?.New_RealPlayVideo(
            name, row.Effect, row.MovieTimes, row.EffectTimes, row.Camera, row.AttackerAnchor, row.TargetAnchor, row.AttackDelay,
            row.ShowsBackground, row.IsAtAttacker, row.EffectPosition, row.ChildEffect, row.ChildPositionRight, row.ChildPositionLeft);
        Manager.Grab(row.ShowDelay, target.MyAni, row.GrabOffset.X, row.GrabOffset.Y);
        Manager.RealGrab();
        Manager.RealDelayShow();
        Manager.RealRecovery();
    }

    private void CloseUp(float seconds, bool keepsZoom, string flashTemplate)
    {
        CMgrCamera.Instance.OpenExCamera(seconds, keepsZoom);
        if (Body is not { } body || Show(BattleContent.Template(flashTemplate), body.Transform) is not { } flash) return;
        flash.Transform.LocalPosition = Vector3.Zero;
        flash.Destroy(ExFlashLife);
    }

    private void ResetCamera(List<CBattleRoleData> secondaryTargets)
    {
        var camera = CMgrCamera.Instance;
        camera.CameraScale(camera.CreatCameraScale_Parameter(
            CBattleData.LookAt_ExAtk_delay, CBattleData.LookAt_ExAtk, this, CMgrCamera.CaeraMoveType.LookAtNow,
            0, 0, 0, Role, null, secondaryTargets));
        camera.ReCameraScale(CameraResetTime);
    }

    private void EndEx()
    {
        CEffectVideo.Instance.IfAlive()?.StopUntimedMovie();
        CMgrCamera.Instance.M_PartStroke.IfAlive()?.Enabled = true;
        Manager.ShowAll();
        SetBossUIHid(true);
        BillBoarderOn();
        CAddSkill.ExNext?.Invoke();
    }
}
