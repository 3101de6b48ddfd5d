/*
 * Draws lines and trails on the 200 by 100 screen of Studio and checks which pixels they cover.
 * Each test has a game of its own, puts a renderer into it from YAML, and compares areas of a
 * screenshot, at 50 pixels a unit.
 */
using static Glimmerfall.Desktop.Tests.Studio;

namespace Glimmerfall.Desktop.Tests;

public sealed class RibbonTests : IDisposable
{
    private TestGame Game { get; } = Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_line_keeps_its_width_round_a_corner_and_follows_its_points()
    {
        // The point given twice makes a segment without length, which must not spoil the corner. A
        // width of 0.4 is 20 pixels, so the corner is filled out to x 160 and y 40.
        var line = Game.Put("""
            components:
              LineRenderer: { Points: [[-1, 0, 0], [1, 0, 0], [1, 0, 0], [1, 1, 0]], WidthMultiplier: 0.4, Material: { _Tint: red } }
            """).GetComponent<LineRenderer>()!;

        var shot = Game.Screenshot();
        shot.Expect(new Rect(50, 40, 110, 20), Red);
        shot.Expect(new Rect(140, 40, 20, 60), Red);
        shot.Expect(new Rect(0, 60, 140, 40), Color.Black);

        // The point is changed within the list, with no call to the renderer, and the next frame
        // has to follow it.
        line.Points[0] = new Vector3(0.5f, 0, 0);
        Game.Screenshot().Expect(Middle, Color.Black);
    }

    [Fact]
    public void The_top_of_a_lines_texture_is_up_when_the_line_runs_to_the_right()
    {
        var halves = new Texture(1, 2) { Filter = TextureFilter.Point };
        // The first pixel is the lower one, so red is the upper half.
        halves.SetPixels(Blue, Red);
        Game.Put("components: { LineRenderer: { Points: [[-1, 0, 0], [1, 0, 0]] } }").GetComponent<Renderer>()!.Material.MainTexture = halves;

        Game.Screenshot().Expect(100, 60, Red);
    }

    [Fact]
    public void A_trail_covers_the_way_of_its_time_and_then_runs_out()
    {
        var comet = Game.Put("{ position: [-2, 0, 0], components: { TrailRenderer: { Time: 0.2, MinDistance: 0.25 } } }");
        // Thirty steps of 0.1 take the comet from -2 to 1, pixel 150. The trail of 0.2 seconds
        // reaches back about one unit, to pixel 100.
        for (var frame = 0; frame < 30; frame++)
        {
            comet.Transform.Translate(new Vector3(0.1f, 0, 0));
            Game.Step();
        }

        var shot = Game.Screenshot();
        shot.Expect(new Rect(102, 30, 46, 40), Color.White);
        shot.Expect(new Rect(0, 0, 98, 100), Color.Black);

        Game.Advance(0.5);
        Game.Screenshot().Expect(shot.Whole, Color.Black);
    }
}
