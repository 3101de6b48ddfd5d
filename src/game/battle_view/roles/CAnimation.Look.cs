namespace Glimmerfall.Game;

// Tints, fades and hiding.
public sealed partial class CAnimation
{
    private const float GreyAlpha = 0.7f;

    /// <summary>Keeps the rounding of many small steps from costing a fade one more frame.</summary>
    private const float AlphaTolerance = 1e-5f;

    /// <summary>The battle camera's mark for a role that takes part in the current action.</summary>
    public bool AtkHid;

    /// <summary>Hidden for an EX: only <see cref="SetFadeNoTime"/> shows the role again.</summary>
    public bool ExHid;

    /// <summary>The seconds that the red flash lasts.</summary>
    internal float HitBlackStayTime = 0.05f;

    private bool IsFadeIng;
    private bool FadeToHid;
    private float EndFade = 1;

    /// <summary>In alpha per second.</summary>
    private float FadeSpeed;

    private CustomMaterials? src;

    public void SetColor(float _r, float _g, float _b, float _a = 1)
    {
        var color = new Color(_r, _g, _b, _a);
        Body?.Skeleton.Color = color;
        foreach (var body in MySkeltons ?? []) body.IfAlive()?.Skeleton.Color = color;
    }

    public void SetAlpha(float _a) => Body?.Skeleton.Alpha = _a;

    /// <summary>A fade out always ends at 0, and only a fade in at <paramref name="_endFade"/>.</summary>
    public void SetFade(bool _Hid, float _time, float _endFade = 1)
    {
        if (IsWorldBoss) return;
        (EndFade, FadeToHid, IsFadeIng) = (_endFade, _Hid, true);
        FadeSpeed = _time > 0 ? 1 / _time : float.PositiveInfinity;
        if (Dead) return;
        SetWhite(_Hid ? 1 : 0);
        SetUIActive(!_Hid);
    }

    public void SetFadeNoTime(bool _Hid)
    {
        if (IsWorldBoss) return;
        ExHid = _Hid;
        if (!Dead) SetWhite(_Hid ? 0 : 1);
        SetHid(_Hid);
    }

    public void SetHid(bool _Hid)
    {
        if (IsWorldBoss) return;
        IsFadeIng = false;
        if (!_Hid && ExHid) return;
        if (!Dead) Body?.SceneObject.SetActive(!_Hid);
        DeadParent.IfAlive()?.SetActive(!_Hid);
        if (_Hid || !Dead) SetUIActive(!_Hid);
    }

    public void HideSelf() => SetHid(true);

    public void ShowHP(bool _IsShow)
    {
        if (!Dead) SetUIActive(_IsShow);
    }

    /// <summary>True shows the display, in spite of the name.</summary>
    public void SetBossUIHid(bool _Act) => myHpUi.IfAlive()?.SceneObject.SetActive(_Act);

    public void SetGrey(float _number)
    {
        SetUIActive(false);
        Body?.Skeleton.Color = new Color(_number, _number, _number, GreyAlpha);
    }

    public void EndGrey()
    {
        SetUIActive(true);
        SetWhite(1);
    }

    public void BecomeRed()
    {
        if (IsWorldBoss) return;
        src = Body?.GetComponent<CustomMaterials>();
        if (src is null) return;
        src.SetMaterial();
        StartRoutine(Flash(src));
    }

    public void BillBoarderOn() => Body?.GetComponent<Billboard>()?.Enabled = true;

    /// <summary>Keeps a new skeleton out of its first frame, in which it is not yet placed. The caller starts the routine.</summary>
    public IEnumerator<Wait> IeShowGo(SceneObject Spinego)
    {
        Spinego.SetActive(false);
        yield return Wait.EndOfFrame;
        if (!Spinego.IsAlive()) yield break;
        Spinego.SetActive(true);
        SetAlpha(1);
        EndStroke();
    }

    /// <summary>Switches the head-up display together with what goes with it: buffs, shadow and charge outline.</summary>
    private void SetUIActive(bool _Act)
    {
        if (!myHpUi.IsAlive() || !myHpUi.AllRoot.IsAlive() || !myHpUi.HpbarRoot.IsAlive()) return;
        myHpUi.SceneObject.SetActive(_Act);
        if (!IsWorldBoss && !Dead) BuffRoot.IfAlive()?.SetActive(_Act);
        footShadow.IfAlive()?.SetActive(_Act);
        if (XLing) Transform.Find(OutlineName + "(Clone)")?.SceneObject.SetActive(_Act);
    }

    private void SetWhite(float alpha) => Body?.Skeleton.Color = Color.White with { A = alpha };

    private void UpdataFade()
    {
        if (!IsFadeIng || Dead || Body is not { } body) return;
        var step = float.IsFinite(FadeSpeed) ? FadeSpeed * Clock.Delta : FadeSpeed;
        var (alpha, end) = FadeToHid ? (body.Skeleton.Alpha - step, 0) : (body.Skeleton.Alpha + step, EndFade);
        IsFadeIng = (FadeToHid ? alpha - end : end - alpha) > AlphaTolerance;
        SetWhite(IsFadeIng ? alpha : end);
    }

    private IEnumerator<Wait> Flash(CustomMaterials materials)
    {
        materials.SwitchMaterial(true);
        try
        {
            yield return Wait.Seconds(HitBlackStayTime);
        }
        finally
        {
            // Also when the role is deactivated meanwhile, or it would come back red.
            materials.IfAlive()?.SwitchMaterial(false);
        }
    }
}
