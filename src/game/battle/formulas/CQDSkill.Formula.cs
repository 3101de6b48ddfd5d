/*
 * Replaces a token that FormulaKeys.All knows with its present value and copies any other as it
 * stands, so "wfgj", "*", "1.5" with an m_RealAtk of 120 give "120*1.5".
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Game;

public sealed partial class CQDSkill
{
    /// <summary>Joins a formula's tokens into a text for <see cref="CBattleData.CalcByDataTable"/>, with values in place of keys.</summary>
    public static string SubSkillFormula(CBattleRoleData _atkRole, CBattleRoleData _hitROle, string?[] formulaStr, BuffTab? _BuffTab)
    {
        if (formulaStr.Length == 0) return "0";
        var scope = new FormulaKeys.Scope(_atkRole, _hitROle, _BuffTab);
        // The invariant culture writes a fraction with a point, the only decimal mark that
        // Arithmetic reads.
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[128]);
        foreach (var token in formulaStr)
        {
            if (token is null) continue;
            // The whole token must match, so "wfgj*2" in one token would be copied unread.
            if (!FormulaKeys.All.TryGetValue(token, out var read)) text.AppendLiteral(token);
            else read(scope).AppendTo(ref text);
        }

        return text.ToStringAndClear();
    }
}
