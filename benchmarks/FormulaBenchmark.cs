/*
 * Checks that the game's formula evaluator agrees with DataTable.Compute on a few formulas, then
 * requires it to be at least ten times as fast and to allocate nothing. Any disagreement throws
 * before anything is timed. Each and EvaluateAll take the evaluator as a delegate, so both sides
 * go through the same loop.
 */
using System.Data;
using System.Globalization;
using Glimmerfall.Game;

namespace Glimmerfall.Benchmarks;

internal sealed class FormulaBenchmark : IBenchmark
{
    private const int Repeats = 100;

    /// <summary>
    /// The fourth text subtracts a negative number: (300--25)/2 is 162.5.
    /// </summary>
    private static readonly string[] Texts =
    [
        "1200*1.5",
        "1350*(1-0.25)*(1+0.5)",
        "(48000-20000)/50000*820*0.35+120",
        "964*(1+0.1*3)*(1-0.2359)*(1.5+0.45)-(300--25)/2",
        "0.08*32000+(1-0.35)*1175*(1+0.05*(13-6-4+1))",
    ];

    public string Group => "battle";

    public void Run(Report report)
    {
        using var table = new DataTable { Locale = CultureInfo.InvariantCulture };
        foreach (var text in Texts)
        {
            // Compared exactly, so both have to arrive at the same float, such as 1518.75 for the
            // second text.
            if (CBattleData.CalcByDataTable(text) != Reference(text)) throw new InvalidOperationException($"The two disagree about {text}.");
        }

        report.FasterByAtLeast(10, "evaluating a formula", Each(CBattleData.CalcByDataTable), "DataTable.Compute", Each(Reference));
        report.AllocatesNothing("evaluating 500 formulas", Measure.Bytes(() => EvaluateAll(CBattleData.CalcByDataTable)));

        float Reference(string text) => Convert.ToSingle(table.Compute(text, null), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One sample is 100 * 5 = 500 evaluations, as a single one is too short to time; the division
    /// gives the time of one.
    /// </summary>
    private static double Each(Func<string, float> evaluate) => Measure.Seconds(() => EvaluateAll(evaluate)) / (Repeats * Texts.Length);

    private static void EvaluateAll(Func<string, float> evaluate)
    {
        for (var i = 0; i < Repeats; i++)
        {
            foreach (var text in Texts) evaluate(text);
        }
    }
}
