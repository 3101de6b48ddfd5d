/*
 * Maps a formula key to a function that reads its number from the battle as it stands. The table
 * is built once, and SubSkillFormula looks up each token in it, calls the function with a Scope
 * and lets the resulting Value append itself to the text. No result is kept, so the same key can
 * give another number later in a fight. The keys wfdyzwsl and dfdyzwsl also go through
 * CQDBattleLoop.Current.
 */
using System.Collections.Frozen;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Game;

/// <summary>The battle values that a formula can name. "wf" is the attacker, "df" the target, and an "m" in front asks for the base.</summary>
internal static class FormulaKeys
{
    /// <summary>The skill whose stacks have a key of their own.</summary>
    private const int CountedSkill = 220905;

    /// <summary>
    /// Keys are case-sensitive. A key listed twice would not fail here: the later row would
    /// silently win. Base values other than the attack are stored in ten-thousandths, hence
    /// ToFraction.
    /// </summary>
    public static readonly FrozenDictionary<string, Func<Scope, Value>> All = new KeyValuePair<string, Func<Scope, Value>>[][]
    {
        Both("wfgj", "dfgj", role => role.m_RealAtk),
        Both("wffy", "dffy", role => role.m_RealDef),
        Both("wfbj", "dfbj", role => role.RealCrit),
        Both("wfsb", "dfsb", role => role.m_RealAgile),
        Both("wfzyl", "dfzyl", role => role.m_RealSuppart),
        One("wfbs", scope => scope.Attacker.RealCritDmg),

        Both("mwfgj", "mdfgj", role => role.m_Atk),
        Both("mwffy", "mdffy", role => Ratio.ToFraction(role.m_Def)),
        Both("mwfbj", "mdfbj", role => Ratio.ToFraction(role.Crit)),
        Both("mwfsb", "mdfsb", role => Ratio.ToFraction(role.m_Agile)),
        Both("mwfzyl", "mdfzyl", role => Ratio.ToFraction(role.m_Suppart)),
        One("mdfbs", scope => Ratio.ToFraction(scope.Target.CritDmg)),

        Both("wfmaxhp", "dfmaxhp", role => Health(role.m_HPmax)),
        Both("wfdqhp", "dfdqhp", role => Health(role.m_HP)),
        Both("wfsshp", "dfsshp", role => Health(role.m_HPmax - role.m_HP)),
        Both("wfgjsh", "dfgjsh", role => role.LastTurnDMG),
        Both("wfpgsh", "dfpgsh", role => role.LastAtkDMG),

        Both("wfldbuff", "dfldbuff", role => role.ThisTurnPlunder),
        Both("wfzybuff", "dfzybuff", role => BuffTab.UpBuffNumber(role)),
        Both("wfjybuff", "dfjybuff", role => BuffTab.DeBuffNumber(role)),
        One("dftxbuff", scope => scope.Target.CountBuffs(Enum_Skilltype2.Taunt)),
        One("hsznbuff", scope => scope.Attacker.AftTurnAbtChangeSkills.CountOf(buff => buff.Skill.Id == CountedSkill)),
        One("wfxgcdcs", scope => scope.Buff?.Transmit_Cout ?? throw new ArgumentException("The formula key 'wfxgcdcs' needs a buff.")),

        Both("wfdychsl", "dfdychsl", role => role.OwnTeam.CountOf(member => !member.Remove)),
        Both("wfdyzwsl", "dfdyzwsl", role => CQDBattleLoop.Current.TeamWithDead(role.IsLeft).CountOf(member => member.Remove)),
        One("wfzdgjfw", scope => scope.Attacker.AtkRange?.Length ?? 0),
        One("dfzdgjfw", scope => (scope.Target.AtkRange?.Length ?? 0) + 1),
        One("wfgjmzsl", scope => scope.Attacker.m_SleSecondary.Count + 1),
        One("n", scope => scope.Attacker.m_SleSecondary.Count + 1),
        One("jl", scope => Distance(scope.Attacker, scope.Target)),
    }.SelectMany(row => row).ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// An array of one, so that single keys and pairs can stand in the same table and be flattened
    /// together.
    /// </summary>
    private static KeyValuePair<string, Func<Scope, Value>>[] One(string key, Func<Scope, Value> read) => [new(key, read)];

    /// <summary>
    /// Binds one reader to both sides. The attacker's key must come first: swapped keys would still
    /// compile and read the wrong role.
    /// </summary>
    private static KeyValuePair<string, Func<Scope, Value>>[] Both(string ofAttacker, string ofTarget, Func<CBattleRoleData, Value> read) =>
        [new(ofAttacker, scope => read(scope.Attacker)), new(ofTarget, scope => read(scope.Target))];

    /// <summary>
    /// Lost HP passes through here too, so a role at full health reads 0 only if HPMin is not above
    /// 0.
    /// </summary>
    private static int Health(int points) => Math.Max(Math.Min(points, CBattleData.HPMax), CBattleData.HPMin);

    /// <summary>In cells, across two grids whose front columns face each other.</summary>
    private static int Distance(CBattleRoleData from, CBattleRoleData to) =>
        2 * CQDBattleLoop.Columns + 1 - from.PosX - to.PosX + Math.Abs(from.PosY - to.PosY);

    /// <summary>
    /// Buff may be null: only wfxgcdcs reads it, and that key then throws.
    /// </summary>
    internal readonly record struct Scope(CBattleRoleData Attacker, CBattleRoleData Target, BuffTab? Buff);

    /// <summary>An integer or a float, since each is written in its own way.</summary>
    internal readonly record struct Value(int Whole, float? Fraction)
    {
        /// <summary>
        /// Whole numbers stay out of the float, which is exact only up to 16,777,216 and would turn
        /// 16,777,217 into that.
        /// </summary>
        public static implicit operator Value(int whole) => new(whole, null);

        /// <summary>
        /// A fraction of 0 is still a fraction, since null and not 0 marks an integer.
        /// </summary>
        public static implicit operator Value(float fraction) => new(0, fraction);

        /// <summary>
        /// The handler is a mutable struct, so it goes by reference; text appended to a copy could
        /// be lost.
        /// </summary>
        public void AppendTo(ref DefaultInterpolatedStringHandler text)
        {
            if (Fraction is { } fraction) text.AppendFormatted(fraction);
            else text.AppendFormatted(Whole);
        }
    }
}
