namespace Glimmerfall.Game;

// Charging, and the outline that marks it.
public sealed partial class CAnimation
{
    private const string OutlineName = "xl_zhandouxuli";
    private const float OutlineScale = 10;

    public bool XLing;
    internal SceneObject? xlEff;

    /// <summary>Returns the seconds that the charge action takes.</summary>
    public float InXL(bool ShowEff)
    {
        if (Dead) return 0;
        XLing = true;
        var seconds = PlayCharge();
        SetStroke();
        if (ShowEff) ReplayChargeEffects();
        return seconds;
    }

    /// <summary>Shows the charge once more, without entering it. Returns the seconds that it takes.</summary>
    public float EnergyStorageAni()
    {
        ReplayChargeEffects();
        var seconds = PlayCharge();
        PlayInXLSound();
        return seconds;
    }

    public void OutXL()
    {
        XLing = false;
        EndStroke();
        CloseEff(XL_eff);
    }

    /// <summary>The first call only prepares the outline; the battle camera calls again when the charge action has ended.</summary>
    public void SetStroke()
    {
        if (IsWorldBoss) return;
        if (xlEff.IsAlive())
        {
            xlEff.SetActive(true);
        }
        else if (Show(BattleContent.Template(CommonEffectFolder + OutlineName + ".prefab"), Transform) is { } outline)
        {
            outline.Transform.LocalScale = new Vector3(OutlineScale);
            outline.Transform.LocalPosition = Vector3.Zero;
            outline.Transform.SetParent(EnsureBuffRoot());
            outline.SetActive(false);
            xlEff = outline;
        }
    }

    public void EndStroke()
    {
        if (!IsWorldBoss) xlEff.IfAlive()?.SetActive(false);
    }

    private float PlayCharge()
    {
        var seconds = GetAniTime(RoleAction.Charge);
        RealStataAni(RoleAction.Charge, false);
        CMgrCamera.Instance.Es(seconds, this);
        return seconds;
    }

    private void ReplayChargeEffects()
    {
        CloseEff(XL_eff);
        PlayEff(XL_eff);
    }
}
