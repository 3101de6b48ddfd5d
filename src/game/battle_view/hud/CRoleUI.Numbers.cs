/*
 * Takes in each HP change, floats a number for it and steps the values that the bars draw.
 * SetHpDown shows the number at once or queues it in List_Delay, and on an active display starts
 * the RealSetHpDown routine for the step. UpData_HpMove, called from OnFrame, releases queued
 * numbers, starts the step of changes that came while the display was inactive, and destroys
 * numbers whose LifeTime has run out. List_Hp_Up holds the numbers on the screen, and its length
 * also decides where the next one appears.
 */
using static System.FormattableString;

namespace Glimmerfall.Game;

// The floating number of each HP change, and the step that the change makes in the display values.
public sealed partial class CRoleUI
{
    /// <summary>
    /// In seconds. A delay up to this shows the number within the call; a longer one goes through
    /// List_Delay.
    /// </summary>
    private const float LongestIgnoredDelay = 0.01f;
    private const float HealRefreshDelay = 0.3f;
    private const float NumberSpacing = 4;
    private const float NumberRise = 60;
    private const float NumberSeconds = 0.5f;
    private const float BossNumberScale = 1.4f;
    private const float CritScale = 1.4f;
    private const float GraySkillScale = 0.8f;
    private const int SlowNumbersBossState = 2;

    private static readonly Vector3 NumberOrigin = new(0, 10, 0);
    private static readonly Color CritColor = new(1, 0.7f, 0.2f);
    private static readonly Color GrayColor = new(0.7f, 0.7f, 0.7f);

    // For a left role; a right role's x is mirrored.
    public static float Atk_Offset_X = -80;
    public static float Atk_Offset_Y = -20;
    public static float Skill_Offset_X = -80;
    public static float Skill_Offset_Y = -20;

    public static ByteColor Color32_HpGreen = new(56, 255, 248);
    public static ByteColor Color32_HpW = new(255, 255, 255);
    public static ByteColor Color32_HpSh = new(124, 247, 254);
    public static ByteColor Color32_HpGary = new(171, 171, 171);

    public SceneObject? Prefab_HitHp;
    public Transform? HitNumber_Root;

    /// <summary>The offset of the last number. A kind without one of its own takes it over.</summary>
    public Vector3 Pos;

    /// <summary>Oldest first.</summary>
    public List<HpMove> List_Hp_Up = [];

    public List<HpMove_delay> List_Delay = [];
    public float offsetZ = -1;

    // The numbers in flight, by kind.
    public int Cout_AddHp;
    public int Cout_Skill;
    public int Cout_Atk;

    /// <param name="_Dmg">The change: negative for damage.</param>
    /// <param name="_Skilltype">The kind of number.</param>
    /// <param name="_Crit">1 for a critical one.</param>
    /// <param name="_Delay">Seconds until the number shows. The bars do not wait for it.</param>
    /// <param name="_Time">Seconds for which the number counts as in flight.</param>
    /// <param name="HitTimes">0 shows the number and leaves the bars alone.</param>
    /// <param name="Gary">A lesser, grey number.</param>
    /// <param name="_blockedDamage">Shown in parentheses unless it is 0.</param>
    public void SetHpDown(int _Dmg, AtkNumberType _Skilltype, int _Crit, float _Delay, float _Time, int HitTimes, bool Gary, int _blockedDamage)
    {
        if (!this.IsAlive()) return;

        var change = new HpMove_delay
        {
            _Dmg = _Dmg,
            _Skilltype = _Skilltype,
            _Crit = _Crit,
            _thisisleft = Isleft,
            _dealy = _Delay,
            IsGray = Gary,
            _blockedDamage = _blockedDamage,
            isActiveAndEnabled = IsActiveAndEnabled,
            _Time = _Time,
            HitTimes = HitTimes,
        };
        // An inactive display queues even a change without a delay, and UpData_HpMove then starts
        // both its number and its step.
        if (_Delay > LongestIgnoredDelay || !IsActiveAndEnabled) List_Delay.Add(change);
        else ShowNumberOf(change);
        // The entry keeps the same active state in isActiveAndEnabled, so UpData_HpMove does not
        // step this change a second time.
        if (Prefab_HitHp.IsAlive() && IsActiveAndEnabled) StartStep(change);
    }

    public IEnumerator<Wait> RealSetHpDown(int _Dmg, int _Skilltype, int _Crit, float _Delay, float _Time, int HitTimes)
    {
        if (!this.IsAlive()) yield break;

        var kind = (AtkNumberType)_Skilltype;
        if (HitTimes != 0)
        {
            if (kind == AtkNumberType.Shield) Uidata_Shield += _Dmg;
            else Uidata_Hp += _Dmg;
            // Uidata_Hp already holds the heal during this wait, so another refresh within the 0.3
            // seconds draws it early. The wait also puts off the HP step and the end of the
            // in-flight count.
            if (kind == AtkNumberType.AddHp) yield return Wait.Seconds(HealRefreshDelay);
            SetHpStrip();
        }

        // HP stops at 0: 30 with a change of -50 gives 0, not -20.
        HP = Math.Max(0, HP + _Dmg);
        yield return Wait.Seconds(_Time);
        CountInFlight(kind, -1);
    }

    public void AddHpDown(int _Dmg, AtkNumberType _Skilltype, int _Crit, bool _thisisleft, bool IsGray, int _blockedDamage)
    {
        // A hit that was wholly blocked still shows: 0 with 30 blocked reads 0(30).
        if ((_Dmg == 0 && _blockedDamage == 0) || !Prefab_HitHp.IsAlive()) return;

        var number = Prefab_HitHp.Copy(HitNumber_Root.IfAlive() ?? Transform);
        number.SetActive(true);
        foreach (var older in List_Hp_Up) older.Nudge(offsetZ);

        var motion = new HpMove { MyGo = number };
        motion.Init(_thisisleft, _Skilltype == AtkNumberType.NorAtk, CQDBattleLoop.Instance?.Bossstate == SlowNumbersBossState);
        // Comes after the push, which is for older numbers only, and before NumberOffset, which
        // counts this number too.
        List_Hp_Up.Add(motion);
        CountInFlight(_Skilltype, 1);

        var (isCrit, isHeal) = (_Crit == 1, _Skilltype == AtkNumberType.AddHp);
        var text = number.RequireInChildren<MeshText>();
        // Damage brings its own minus sign: -120, critical, with 30 blocked, reads -120!(30).
        text.Text = Invariant($"{(isHeal ? "+" : "")}{_Dmg}{(isCrit ? "!" : "")}") + (_blockedDamage == 0 ? "" : Invariant($"({_blockedDamage})"));
        text.Color = NumberColor(_Skilltype, isCrit, IsGray) ?? text.Color;
        Pos = NumberOffset(_Skilltype, _thisisleft);
        number.Transform.LocalPosition = Pos;
        number.Transform.LocalScale = new Vector3(NumberScale(_Skilltype, isCrit, IsGray));

        // The target is worked out from the current world position, so the local position must be
        // set first.
        number.Transform.TweenPosition(number.Transform.Position + NumberRise * Vector3.UnitY, NumberSeconds).Eased(Ease.Linear);
        // The fade takes only the second half of the rise. The object stays in List_Hp_Up until
        // its LifeTime ends, 3 seconds for NorAtk and 1.8 for other kinds, and adds to the stagger
        // meanwhile.
        text.TweenAlpha(0, NumberSeconds / 2).Delayed(NumberSeconds / 2).Eased(Ease.Linear);
    }

    /// <summary>Lets at most one number appear and one disappear, so that a burst spreads over frames.</summary>
    public void UpData_HpMove()
    {
        ScriptQueue.DropMissing(List_Delay, nameof(CRoleUI));
        ScriptQueue.DropMissing(List_Hp_Up, nameof(CRoleUI));
        for (var i = 0; i < List_Delay.Count; i++)
        {
            var change = List_Delay[i];
            change._dealy -= Clock.Delta;
            if (change._dealy > 0) continue;

            List_Delay.RemoveAt(i);
            ShowNumberOf(change);
            if (!change.isActiveAndEnabled) StartStep(change);
            // Leaving the loop keeps the index valid after the removal. Later entries miss this
            // frame's countdown, so three that fall due together show on three successive frames.
            break;
        }

        for (var i = 0; i < List_Hp_Up.Count; i++)
        {
            var number = List_Hp_Up[i];
            number.LifeTime -= Clock.Delta;
            if (number.LifeTime >= 0) continue;

            number.MyGo.IfAlive()?.Destroy();
            List_Hp_Up.RemoveAt(i);
            break;
        }
    }

    /// <summary>Null leaves the template's colour.</summary>
    private static Color? NumberColor(AtkNumberType kind, bool isCrit, bool isGray) => kind switch
    {
        AtkNumberType.AddHp => Color32_HpGreen,
        _ when isCrit => CritColor,
        _ when isGray => GrayColor,
        AtkNumberType.NorAtk or AtkNumberType.Skill => Color32_HpW,
        AtkNumberType.Shield => Color32_HpSh,
        _ => (Color?)null,
    };

    /// <summary>
    /// Grey cancels the critical enlargement, although NumberColor tests for a critical first. A
    /// critical on a world boss gives 1.4 * 1.4 = 1.96, a grey Skill number elsewhere 0.8.
    /// </summary>
    private float NumberScale(AtkNumberType kind, bool isCrit, bool isGray) =>
        (IsWorldBoss ? BossNumberScale : 1) * (isGray && kind == AtkNumberType.Skill ? GraySkillScale : 1) * (isCrit && !isGray ? CritScale : 1);

    private Vector3 NumberOffset(AtkNumberType kind, bool isLeft)
    {
        var stagger = NumberSpacing * List_Hp_Up.Count;
        return kind switch
        {
            AtkNumberType.NorAtk => Staggered(Atk_Offset_X, Atk_Offset_Y),
            AtkNumberType.Skill or AtkNumberType.Shield => Staggered(Skill_Offset_X, Skill_Offset_Y),
            AtkNumberType.AddHp => Vector3.Zero,
            _ => Pos,
        };

        // With one number listed the stagger is 4, so a left NorAtk starts at (-76, -24) and a
        // right one at (76, -24). With two listed, the left one starts at (-72, -28).
        Vector3 Staggered(float x, float y) => new((isLeft ? 1 : -1) * (x + stagger), y - stagger, 0);
    }

    /// <summary>
    /// AddHpDown adds 1 and RealSetHpDown takes 1 off after _Time. Shield shares the count of
    /// Skill, and kinds not named here are not counted.
    /// </summary>
    private void CountInFlight(AtkNumberType kind, int step)
    {
        if (kind == AtkNumberType.NorAtk) Cout_Atk += step;
        else if (kind == AtkNumberType.AddHp) Cout_AddHp += step;
        else if (kind is AtkNumberType.Skill or AtkNumberType.Shield) Cout_Skill += step;
    }

    private void ShowNumberOf(HpMove_delay change) =>
        AddHpDown(change._Dmg, change._Skilltype, change._Crit, change._thisisleft, change.IsGray, change._blockedDamage);

    private void StartStep(HpMove_delay change) =>
        StartRoutine(RealSetHpDown(change._Dmg, (int)change._Skilltype, change._Crit, change._dealy, change._Time, change.HitTimes));
}
