/*
 * Checks that scrolling costs about the same however long the list is: a frame with 100,000 rows
 * may take at most 1.2 times as long as one with 100, and may allocate nothing.
 */
namespace Glimmerfall.Benchmarks;

internal sealed class LoopListBenchmark : IBenchmark
{
    /// <summary>A sweep goes this many frames down, a row each, and as many back.</summary>
    private const int Frames = 80;

    public string Group => "draw";

    public void Run(Report report)
    {
        var (seconds, bytes) = Scrolling(100_000);
        report.CostsAtMost(1.2, "a frame of scrolling a looping list of 100,000 rows, undrawn", seconds, "100 rows", Scrolling(100).Seconds);
        report.AllocatesNothing("that frame", bytes);
    }

    private static (double Seconds, double Bytes) Scrolling(int rows)
    {
        using var game = Gallery.Start();
        var list = Gallery.Get<LoopScrollRect>("Loop");
        string[] labels = ["甲 one", "乙 two", "丙 three"];
        // The labels are made beforehand, so that filling a row creates no string that would count
        // against the list.
        list.Fill = (item, index) => item.GetComponentInChildren<Text>()!.Text = labels[index % labels.Length];
        list.Count = rows;
        // Centres the sweep: with 100 rows it starts at row 10 and turns back around row 90, clear
        // of both ends.
        list.ScrollTo(rows / 2 - Frames / 2);
        var point = TestGame.PointOn(list.SceneObject);
        return (Measure.Seconds(Sweep) / (2 * Frames), Measure.Bytes(Sweep, calls: 5) / (2 * Frames));

        // Returns to where it began, so each sample covers the same rows.
        void Sweep()
        {
            for (var frame = 0; frame < 2 * Frames; frame++) game.TurnWheel(point, frame < Frames ? -1 : 1);
        }
    }
}
