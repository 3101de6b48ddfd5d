namespace Glimmerfall.Game;

/// <summary>The battle screen's counters and banners, and its strip of who acts next.</summary>
public sealed partial class CUIupdate : Component
{
    private const string TwoDigits = "00";
    public const float RoundBannerSeconds = 1.3f;
    private const float StartPanelSeconds = 1.5f;
    private const float PictureFadeSeconds = 0.5f;
    private const float FoldSeconds = 0.2f;
    private const float FoldedPanelScale = 0.3f;
    private const float BannerStaySeconds = 1.8f;

    public static CUIupdate? Instance;

    /// <summary><see cref="Instance"/> for code that cannot go on without one.</summary>
    internal static CUIupdate Current => Published.Require(Instance);

    public MeshText? RoundNumber;

    /// <summary>The round banner.</summary>
    public SceneObject? RoudnUI;

    /// <summary>The turn counter.</summary>
    public MeshText? TipsRoundText;

    public SceneObject? GmaeStartUI;

    // The banner that names the attacker.
    public Image? SkillName_BG;
    public MeshText? SkillName_Text;
    public Image? SkillName_Drawing;
    public SceneObject? SkillName_Go;
    public Image? SkillName_Frame_Blue;
    public Image? SkillName_Frame_Red;
    public MeshText? SkillName_Index;
    public MeshText? SkillName_RoleName;

    public int round;
    public int turn;

    /// <summary>Attackers named in this round.</summary>
    public int AtkOrder;

    public void SetZore() => (round, turn) = (0, 0);

    /// <summary>Begins a round without its banner.</summary>
    public void RoundAddOne()
    {
        (round, AtkOrder) = (round + 1, 0);
        HideBanners();
    }

    public void ShowRound()
    {
        (round, AtkOrder) = (round + 1, 0);
        RoundNumber.Write(round);
        GmaeStartUI.Show(false);
        RoudnUI.Show(true);
        StartRoutine(IeHid(RoudnUI));
    }

    /// <summary>Shows the coming round's banner, and leaves it up.</summary>
    public void PauseRound()
    {
        RoundNumber.Write(round + 1);
        RoudnUI.Show(true);
    }

    public void TurnAddOne() => TipsRoundText.Write(++turn, TwoDigits);

    public void GameStartPanel()
    {
        GmaeStartUI.Show(true);
        if (IsActiveAndEnabled) StartRoutine(GameStartUIOFF());
    }

    public IEnumerator<Wait> IeHid(SceneObject? _go) => Delays.After(RoundBannerSeconds, () => _go.Show(false));

    public IEnumerator<Wait> GameStartUIOFF() => Delays.After(StartPanelSeconds, () => GmaeStartUI.Show(false));

    public void ShowAtkName(string? name, int id, string? _RoleName, bool _Isleft, int _index)
    {
        if (!SkillName_BG.IsAlive() || id == 0 || !IsActiveAndEnabled) return;

        CMgrRes.Instance.SetHotSprite(SkillName_Drawing, FormattableString.Invariant($"ABOriginal/Role/{id}/FightIcon/fight.png"), false);
        SkillName_Text.Write(name);
        SkillName_Frame_Blue.Show(_Isleft);
        SkillName_Frame_Red.Show(!_Isleft);
        SkillName_Index.Write(++AtkOrder, TwoDigits);
        SkillName_RoleName.Write(_RoleName);
        SkillName_Drawing?.TweenAlpha(1, PictureFadeSeconds).WhenComplete(ShowDT);
    }

    public void HidShowAtkName() => SkillName_Drawing?.TweenAlpha(0, PictureFadeSeconds).WhenComplete(HidDT);

    public void ShowDT() => SkillName_Go.Show(true);

    public void HidDT() => SkillName_Go.Show(false);

    /// <summary>Folds the round banner away. Any other panel gives way to the round banner, which then folds in its turn.</summary>
    public void UIDoFadeAway(SceneObject _go)
    {
        if (_go == RoudnUI)
        {
            Fold(_go.Transform, 0).WhenComplete(HideBanners);
            return;
        }

        if (_go.Transform.Find("Img_Start/PanelUI") is { } panel)
        {
            Fold(panel, FoldedPanelScale).WhenComplete(() => panel.Show(false));
            panel.SceneObject.GetOrAddComponent<CanvasGroup>().TweenAlpha(0, FoldSeconds).Eased(Ease.OutExpo);
        }

        RoudnUI.Show(true);
        if (RoudnUI is { } banner) this.Delay(BannerStaySeconds, () => UIDoFadeAway(banner));
    }

    /// <summary>For a battle that is left while a banner shows or the strip moves.</summary>
    internal void CutOff()
    {
        StopAllRoutines();
        foreach (var part in SceneObject.GetComponentsInChildren<Component>(includeInactive: true)) part.CompleteTweens();
        HideBanners();
        HidDT();
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        MeasureSlots();
        HidDT();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static Tween Fold(Transform panel, float height) => panel.TweenScale(Coordinate.Y, height, FoldSeconds).Eased(Ease.OutExpo);

    private void HideBanners()
    {
        GmaeStartUI.Show(false);
        RoudnUI.Show(false);
    }
}
