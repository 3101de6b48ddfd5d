/*
 * Tests the two steps that turn a skill's formula into a number: SubSkillFormula joins the tokens
 * and writes role values in place of keys, and CalcByDataTable works out the resulting text. The
 * steps must agree on how numbers are written, whatever the size of the value, its sign or the
 * current locale. Text that is not a complete formula with a finite result has to raise an error,
 * not yield a number.
 */
using System.Globalization;
using CsCheck;

namespace Glimmerfall.Game.Tests;

public class FormulaTests : BattleTest
{
    /// <summary>
    /// Rounding to float comes last: 16777217 has no float of its own, so early rounding would make
    /// that difference 0 instead of 1. 7/2 keeps its fraction, and 50000*50000 goes beyond int.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", 7)]
    [InlineData("(1+2)*3", 9)]
    [InlineData("7/2", 3.5f)]
    [InlineData("10-4-3", 3)]
    [InlineData("24/4/2*3", 9)]
    [InlineData("5--2", 7)]
    [InlineData("2*-3", -6)]
    [InlineData("-(-+2)", 2)]
    [InlineData("50000*50000", 2.5e9f)]
    [InlineData("1E-05*1e+5", 1)]
    [InlineData(" ( .5 + 1. ) * 2 ", 3)]
    [InlineData("16777217-16777216", 1)]
    [InlineData("12345678901234567890123/1e22", 1.2345679f)]
    public void Arithmetic_is_real_and_rounded_once(string text, float value) => Assert.Equal(value, CBattleData.CalcByDataTable(text));

    /// <summary>
    /// 1/(1/0) would come out as 0 if infinity were let through, so the inner division must already
    /// fail. 1e30*1e30 fits a double but not the float result.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1+")]
    [InlineData("(1")]
    [InlineData("1)")]
    [InlineData("()")]
    [InlineData("1 2")]
    [InlineData("2(3)")]
    [InlineData("1.2.3")]
    [InlineData(".")]
    [InlineData("1e")]
    [InlineData("1,5")]
    [InlineData("7%2")]
    [InlineData("wfgjx*2")]
    [InlineData("NaN")]
    [InlineData("1/(1/0)")]
    [InlineData("1e30*1e30")]
    public void Any_other_text_is_an_error_that_quotes_it(string text) =>
        Assert.Contains($"'{text}'", Assert.ThrowsAny<SystemException>(() => CBattleData.CalcByDataTable(text)).Message);

    [Fact]
    public void No_length_or_depth_overflows_the_stack()
    {
        const int Many = 1_000_000;
        // A stack overflow cannot be caught and would end the whole test run. Nesting this deep is
        // refused instead, with a message that stays short despite the long text.
        var error = Assert.Throws<FormatException>(() => CBattleData.CalcByDataTable(new string('(', Many) + "1" + new string(')', Many)));
        Assert.InRange(error.Message.Length, 1, 300);
        Assert.Equal(1, CBattleData.CalcByDataTable(new string('-', Many) + "1"));
        // A million pairs side by side are fine, so the limit concerns how many are open at once,
        // not their total.
        Assert.Equal(Many, CBattleData.CalcByDataTable(string.Concat(Enumerable.Repeat("(1)+", Many)) + "0"));
    }

    [Fact]
    public void Every_float_that_a_key_can_write_is_read_back_exactly()
    {
        var role = Left();
        // Half of the values are small, half spread over the finite floats, which brings in
        // exponents. A negative value gives text such as "0--2.5". One thread, because the samples
        // share the role.
        Gen.OneOf(Gen.Float[-10, 10], Gen.Float.Where(float.IsFinite)).Sample(
            value =>
            {
                role.RealDef = value;
                return CBattleData.CalcByDataTable(CQDSkill.SubSkillFormula(role, role, ["0", "-", "wffy"], null)) == -value;
            },
            iter: 5000, threads: 1);
    }

    [Fact]
    public void Each_of_the_fifty_keys_writes_its_value_under_any_locale()
    {
        var (attacker, target) = (Left(5, 1), Right(2, 3));
        Describe(attacker, 1);
        Describe(target, 2);
        (attacker.m_HPmax, attacker.m_HP, target.m_HPmax, target.m_HP) = (900, 600, 80000, -5);
        attacker.m_SleSecondary.AddRange([target, target, target]);
        (Left(1).Remove, Right(3).Remove, Right(4).Remove, _, _) = (true, true, true, Right(5), Right(6));
        Buff(attacker, Skill()).Skill.Id = 220905;
        attacker.m_GotAllSkill.Add(new BuffTab());
        Buff(target, Skill(type: Enum_Skilltype2.Taunt));
        for (var i = 0; i < 4; i++) Buff(target, Skill(SkillClass.Debuff));

        // Expected text for each key. The target's maximum of 80000 is written as 50000 and its HP
        // of -5 as 0, so its lost HP is 50000 as well; stored ratios are ten-thousandths, so 1100
        // gives 0.11.
        var rows = """
            wfgj=101 dfgj=201 wffy=1.1 dffy=2.1 wfbj=1.2 dfbj=2.2 wfbs=1.3 wfsb=1.4 dfsb=2.4 wfzyl=1.5 dfzyl=2.5
            mwfgj=102 mdfgj=202 mwffy=0.11 mdffy=0.21 mwfbj=0.12 mdfbj=0.22 mdfbs=0.23 mwfsb=0.14 mdfsb=0.24 mwfzyl=0.15 mdfzyl=0.25
            wfmaxhp=900 dfmaxhp=50000 wfdqhp=600 dfdqhp=0 wfsshp=300 dfsshp=50000 wfgjsh=-103 dfgjsh=-203 wfpgsh=104 dfpgsh=204
            wfldbuff=105 dfldbuff=205 wfzybuff=2 dfzybuff=1 wfjybuff=0 dfjybuff=4 dftxbuff=1 hsznbuff=1 wfxgcdcs=7
            wfzdgjfw=1 dfzdgjfw=3 wfdychsl=1 dfdychsl=3 wfdyzwsl=1 dfdyzwsl=2 wfgjmzsl=4 n=4 jl=8
            """.Split([' ', '\n']).Select(row => row.Split('=')).ToList();
        var locale = CultureInfo.CurrentCulture;
        // Formatting by the current locale would write 1,1 and ~103 here, which the evaluator
        // could not read.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        try
        {
            var buff = new BuffTab { Transmit_Cout = 7 };
            Assert.All(rows, row => Assert.Equal(row[1], CQDSkill.SubSkillFormula(attacker, target, [row[0]], buff)));
        }
        finally
        {
            CultureInfo.CurrentCulture = locale;
        }

        // A key added to the table without a row above fails here.
        Assert.Equal(rows.Select(row => row[0]).Order(), FormulaKeys.All.Keys.Order());

        // The leading digit is 1 for the attacker and 2 for the target, and the last digits differ
        // by field, so a key that reads the wrong role or field shows.
        static void Describe(CBattleRoleData role, int n)
        {
            (role.m_RealAtk, role.m_Atk, role.LastTurnDMG, role.LastAtkDMG) = (n * 100 + 1, n * 100 + 2, -n * 100 - 3, n * 100 + 4);
            (role.m_RealDef, role.RealCrit, role.RealCritDmg) = (n + 0.1f, n + 0.2f, n + 0.3f);
            (role.m_RealAgile, role.m_RealSuppart) = (n + 0.4f, n + 0.5f);
            (role.m_Def, role.Crit, role.CritDmg) = (n * 1000 + 100, n * 1000 + 200, n * 1000 + 300);
            (role.m_Agile, role.m_Suppart) = (n * 1000 + 400, n * 1000 + 500);
            (role.ThisTurnPlunder, role.AtkRange) = (n * 100 + 5, new int[n]);
        }
    }

    /// <summary>
    /// No tokens give "0", but empty ones give empty text. Upper case, a leading space or an extra
    /// letter keeps a token from being a key.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("", "", null)]
    [InlineData("100*1.5", "wfgj", "*", null, "1.5")]
    [InlineData("wfgjxWFGJ wfgjdfbs", "wfgjx", "WFGJ", " wfgj", "dfbs")]
    public void Only_whole_keys_are_replaced(string text, params string?[] tokens) =>
        Assert.Equal(text, CQDSkill.SubSkillFormula(Left(), Right(), tokens, null));
}
