/*
 * Turns a role's display HP and shield into bars. SetHpStrip first settles Uidata_Hp, then writes
 * the text, then draws, and ends by passing the values to the top panel. A world boss resizes a
 * strip, while other roles set floats on the materials that TakeMaterials fetched, so without that
 * call FillBars changes nothing. A missing bar or material is skipped.
 */
namespace Glimmerfall.Game;

public sealed partial class CRoleUI
{
    private const string Fill = "_xuetiao";
    private const string TrailingFill = "_xuetiaoYanchi";
    private const string TopColor = "_TopColor";
    private const float TrailSeconds = 1;

    /// <summary>The bar of a left role.</summary>
    public SceneObject? Hpbar;

    /// <summary>The bar of a right role.</summary>
    public SceneObject? Hpbar2;

    /// <summary>The bar's background; on a world boss, the strip itself.</summary>
    public SceneObject? HpBarBg;

    public SceneObject? Shield_Hpbar;
    public SceneObject? Shield_HpBg;
    public Material? Mat_Hpbar;
    public Material? Mat_HpBarBg;
    public Material? Mat_Shield;
    public Color original_Mat_Hpbar_Color;
    public MeshText? Hptext;
    public Image? HpNumber_BG_Left;

    private SceneObject? OwnBar => Isleft ? Hpbar : Hpbar2;

    /// <summary>Draws the display values, and passes them on to the top panel.</summary>
    public void SetHpStrip()
    {
        // HP is forced into 0 to Uidata_HpMax before anything reads it: 130 of 120 becomes 120,
        // and -5 becomes 0. Math.Clamp would throw on a negative maximum, where this gives 0.
        if (IsDead) (Uidata_Hp, Uidata_Shield) = (0, 0);
        else Uidata_Hp = Math.Max(0, Math.Min(Uidata_Hp, Uidata_HpMax));
        setHpText();

        if (IsDead) EmptyBars();
        else if (IsWorldBoss) FillStrip(Share(Uidata_Hp, Uidata_HpMax));
        else FillBars();
        UpdataTop();
    }

    public void SetEndHpStrip() => SetHpStrip();

    public void setHpText() => Hptext.Write(Uidata_HpMax == 0 ? 0 : Uidata_Hp);

    public void SetHideHpBar()
    {
        if (IsWorldBoss || SceneObject.IsActiveInHierarchy) ShowBars(false);
    }

    public void SetShowHpBar()
    {
        // Hiding does not follow the screen, so the strip is laid out for the present window
        // before it appears.
        if (IsWorldBoss) FollowScreen();
        ShowBars(true);
    }

    /// <summary>
    /// The cast comes before the division, so 30 of 120 gives 0.25 and not an integer 0. A whole of
    /// 0 gives 0 instead of NaN or infinity.
    /// </summary>
    private static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;

    private static Material? PrivateMaterial(SceneObject? bar) => bar.IfAlive()?.GetComponent<Renderer>()?.Material;

    private void TakeMaterials()
    {
        (Mat_Hpbar, Mat_HpBarBg, Mat_Shield) = (PrivateMaterial(OwnBar), PrivateMaterial(HpBarBg), PrivateMaterial(Shield_Hpbar));
        // FillBars puts this color back at each draw, so it must be read before anything tints the
        // bar.
        if (Mat_Hpbar is not null) original_Mat_Hpbar_Color = Mat_Hpbar.GetColor(TopColor);
    }

    private void LayOutBars()
    {
        HitNumber_Root.IfAlive()?.LocalPosition = NumberOrigin;
        Hpbar.Show(Isleft);
        Hpbar2.Show(!Isleft);
        HpBarBg.Show(true);
        Shield_Hpbar.Show(true);
    }

    private void FillBars()
    {
        var (fill, shield) = (Share(Uidata_Hp, Uidata_HpMax), MyAni?.roleData?.Shield_Value ?? 0);
        if (Mat_Hpbar is not null)
        {
            // A trail from the previous change may still be running, and would compete with the
            // one started below.
            Mat_Hpbar.KillTweens();
            Mat_Hpbar.SetColor(TopColor, original_Mat_Hpbar_Color);
            Mat_Hpbar.SetFloat(Fill, fill);
            // The main fill jumps at once and the trailing one catches up over TrailSeconds, which
            // leaves the lost part visible for a moment. While a shield holds, no trail is
            // started.
            if (shield <= 0) Mat_Hpbar.TweenFloat(TrailingFill, fill, TrailSeconds);
        }

        if (Mat_Shield is not null) ShowShield(shield);
    }

    private void EmptyBars()
    {
        if (!Shield_Hpbar.IsAlive()) return;
        if (IsWorldBoss) EmptyStrip();
        else ShowShield(0);
    }

    private void ShowShield(int shield)
    {
        Mat_Shield?.SetFloat(Fill, shield > 0 ? Share(shield, Uidata_HpMax) : 0);
        Shield_HpBg.Show(shield > 0);
    }

    private void ShowBars(bool isShown)
    {
        if (!IsWorldBoss)
        {
            HpNumber_BG_Left.Show(isShown);
            if (!Hpbar.IsAlive()) return;
            Hptext.Show(isShown);
        }

        (IsWorldBoss ? Hpbar : OwnBar).Show(isShown);
        HpBarBg.Show(isShown);
        Shield_Hpbar.Show(isShown);
    }
}
