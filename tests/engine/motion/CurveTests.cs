/*
 * Checks easing functions, and the curves and gradients read from YAML text, against values worked
 * out by hand. Texts go through Read, which parses them into nodes and converts those, or through
 * a game template where copying a component is at stake. The test runner builds a new instance per
 * test, so no test sees another's game.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class CurveTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// A share may pass 1: number 24 at 0.15 gives 1 + 2^(-1.5) = 1.35355. Numbers -1 and 0 both
    /// give 1 - 0.75² = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25, 0.4375)]
    [InlineData(-1, 0.25, 0.4375)]
    [InlineData(1, 0.25, 0.25)]
    [InlineData(2, 0.5, 0.29289)]
    [InlineData(3, 0.5, 0.70711)]
    [InlineData(4, 0.25, 0.14645)]
    [InlineData(5, 0.5, 0.25)]
    [InlineData(10, 0.75, 0.9375)]
    [InlineData(12, 0.5, 0.9375)]
    [InlineData(14, 0.5, 0.03125)]
    [InlineData(18, 0.2, 0.75)]
    [InlineData(20, 0.6, 0.2)]
    [InlineData(24, 0.15, 1.35355)]
    [InlineData(27, 0.58, 1.1)]
    [InlineData(30, 0.54545, 0.75)]
    [InlineData(32, 0.6, 0.2)]
    [InlineData(33, 0.5, 0.25)]
    public void Eases_go_by_their_numbers(int number, float time, double share) => Near.Equal(share, ((Ease)number).At(time));

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        // Step is left out because it jumps by design. The 0.02 allowed between neighbours leaves
        // room for steep ends: 1 - sqrt(1 - t²) moves by about 0.014 in its last ten-thousandth.
        foreach (var ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Step))
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            for (var i = 0; i < 10_000; i++) Near.Equal(ease.At(i / 10_000f), ease.At((i + 1) / 10_000f), 0.02);
        }
    }

    /// <summary>
    /// An ease written beside a key shapes the stretch that arrives at it: between 1 and 3, time 2
    /// is halfway, so InQuad gives 0.25 * 8 = 2. Before the first key and after the last, the end
    /// values hold.
    /// </summary>
    [Theory]
    [InlineData("2.5", 9, 2.5)]
    [InlineData("[0, 4, 0]", 0.75, 2)]
    [InlineData("InQuad", 0.5, 0.25)]
    [InlineData("{ 1: 3, 2: 5 }", 0, 3)]
    [InlineData("{ 1: 3, 2: 5 }", 7, 5)]
    [InlineData("{ 0: 9, 1: 0, 3 InQuad: 8, 4: 0 }", 2, 2)]
    [InlineData("{ 0: 1, 1 Step: 2, 2: 2 }", 0.99, 1)]
    [InlineData("{ 0: 1, 1 Step: 2, 2: 2 }", 1, 2)]
    public void A_curve_has_several_spellings(string yaml, float time, double value) => Near.Equal(value, Read<Curve>(yaml).At(time));

    [Theory]
    [InlineData("[0.5, 0, 0.5]")]
    [InlineData("[red, blue]")]
    [InlineData("{ 0.25: red, 0.75: [0, 0, 1] }")]
    public void A_gradient_has_several_spellings(string yaml) => Near.Equal(new Color(0.5f, 0, 0.5f), Read<Gradient>(yaml).At(0.5f));

    [Theory]
    [InlineData("{}", "at least one key")]
    [InlineData("[]", "at least one value")]
    [InlineData("{ 1: 0, 0.5: 1 }", "later than")]
    [InlineData("{ soon: 1 }", "not a time")]
    [InlineData("{ 1 Wobble: 1 }", "not an ease")]
    public void A_bad_curve_is_refused(string yaml, string problem) =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Read<Curve>(yaml)).Problem);

    [Fact]
    public void A_copy_keeps_its_curves()
    {
        // The second Copy starts from a live object, not from the template, so the curve has to
        // survive both ways.
        var copy = Game.Template("components: { CurveHolder: { Size: [1, 3] } }").Copy().Copy();
        Assert.Equal(2, copy.GetComponent<CurveHolder>()!.Size!.At(0.5f));
    }

    private static T Read<T>(string yaml) => new DataReader().Read<T>(DataNode.Parse(yaml, "Curve"));

    private sealed class CurveHolder : Component
    {
        public Curve? Size { get; set; }
    }
}
