namespace Glimmerfall.Game.Tests;

/// <summary>
/// The battle at every window shape, measured from what the cameras draw: every role in sight, and the battle's displays inside the
/// screen's safe area and uncovered. The window changes shape while the game runs, as a player's does when it is dragged.
/// </summary>
public sealed class WindowShapeTests
{
    /// <summary>Figures of roles, which the fight camera draws from their sheets.</summary>
    private const string FigureSheet = "Sheet";

    /// <summary>Pixels that an edge may be off by: an outline or a soft edge.</summary>
    private const float Slack = 2;

    /// <summary>What lies across the whole screen on purpose, and so is not a display that must stay clear of the edges.</summary>
    private static readonly string[] Backdrops = ["", "shade", "UIMusk", "warning_band"];

    /// <summary>Halos, which fade out well before the edges of their pictures, so that these may reach past the screen's.</summary>
    private static readonly string[] Halos = ["glow"];

    /// <summary>The battlefield's painted upright layers, which reach past both sides of the window whenever they are drawn.</summary>
    private static readonly string[] Scenery = ["sky", "mountains", "falls", "ruins"];

    /// <summary>16:9 twice, 20:9 and 21:9 with a notch at either side as a phone has, and 4:3.</summary>
    private static readonly (int Width, int Height, float Notch)[] Shapes =
        [(1280, 720, 0), (1920, 1080, 0), (1600, 720, 40), (2560, 1080, 80), (1024, 768, 0)];

    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(201)]
    [InlineData(202)]
    [InlineData(301)]
    public void Every_role_and_the_battle_displays_stay_in_sight_through_formation_and_battle(int stage)
    {
        var device = new DrawnAreas("UIMusk");
        var first = Array.FindIndex(Shapes, shape => shape.Width == 1024) is var start && stage % 2 == 0 ? start : 0;
        using var game = TestGame.StartAtHome(Shapes[first].Width, Shapes[first].Height, device);
        Preferences.SetInt("battleSpeed", 3);
        game.LoadSampleRules();
        game.Lua("""
            local events = Fight.events
            function Fight.events()
              local nextEvent = events()
              return function()
                local event, a, b, c = nextEvent()
                if event then lastShown = describe(event, a, b, c) end
                return event, a, b, c
              end
            end
            """);
        game.Lua("require('Battle/Entry').start(...)", stage);
        game.WaitForScreen("Formation");

        var faults = new List<string>();
        var sceneryDrawn = 0;
        for (var i = 0; i < Shapes.Length; i++) Measure(Shapes[(first + i) % Shapes.Length], "formation", settle: 0.3);

        game.Tap("Start");
        game.WaitForScreen("Battle");
        for (var moment = 0; game.TopScreen == "Battle"; moment++)
        {
            Assert.True(moment < 2000, "The battle does not end.");
            Measure(Shapes[(first + moment / 4) % Shapes.Length], $"battle after '{game.Lua("return lastShown")}'", settle: 0.12);
        }

        Assert.Equal([], faults.Distinct().Take(12));
        Assert.True(sceneryDrawn > 0, "No painted layer of the battlefield was drawn.");

        void Measure((int Width, int Height, float Notch) shape, string moment, double settle)
        {
            var safe = new Rect(shape.Notch, 0, shape.Width - 2 * shape.Notch, shape.Height);
            if (Screen.Size != new Vector2(shape.Width, shape.Height)) Screen.Report(shape.Width, shape.Height, safe);
            game.Step(1, settle);
            var drawn = device.Capture();
            var visible = Visible(drawn, safe);
            var where = $"{shape.Width}x{shape.Height} {moment}";
            // The heroes fly in from beyond the edges, and are counted from the start of the fight, when they have landed. A figure
            // that is wholly out of the picture has been sent away on purpose, as a boss is while others have their close-up.
            var figures = moment == "formation" || CQDBattleLoop.getIsFight() ? drawn.Where(IsFigure) : [];
            foreach (var figure in figures)
            {
                if (!Within(figure.Pixels, visible) && Overlaps(figure.Pixels, visible)) faults.Add($"{where}: a role at {figure.Pixels} is not wholly in {visible}");
            }

            foreach (var layer in drawn.Where(IsScenery))
            {
                sceneryDrawn++;
                if (layer.Pixels.X > Slack || layer.Pixels.Max.X < shape.Width - Slack) faults.Add($"{where}: the painted '{layer.Texture}' at {layer.Pixels} leaves a side of the window bare");
            }

            var displays = drawn.Where(IsDisplay).ToList();
            foreach (var display in displays)
            {
                if (!Halos.Contains(display.Texture) && !Within(display.Pixels, visible)) faults.Add($"{where}: {Name(display)} at {display.Pixels} is not wholly in {visible}");
                foreach (var cover in drawn.Where(other => other.Order > display.Order && other.Camera != display.Camera && Covers(other)))
                {
                    var overlap = DrawnAreas.Intersection(display.Pixels, cover.Pixels);
                    if (overlap.Width > Slack && overlap.Height > Slack)
                        faults.Add($"{where}: {Name(cover)} at {cover.Pixels} covers {Name(display)} at {display.Pixels} by {overlap.Width * overlap.Height:0} px");
                }
            }
        }
    }

    private static bool IsFigure(DrawnArea area) => area.Camera.EndsWith("MainCamera", StringComparison.Ordinal) && area.Texture == FigureSheet;

    private static bool IsScenery(DrawnArea area) => area.Camera.EndsWith("MainCamera", StringComparison.Ordinal) && Scenery.Contains(area.Texture);

    /// <summary>The safe area, less the bars that hide what lies above and below a band.</summary>
    private static Rect Visible(IReadOnlyList<DrawnArea> drawn, Rect safe)
    {
        var (bottom, top) = (safe.Y, safe.Max.Y);
        foreach (var bar in drawn.Where(area => area.Texture == "UIMusk"))
        {
            if (bar.Pixels.Center.Y < safe.Center.Y) bottom = MathF.Max(bottom, bar.Pixels.Max.Y);
            else top = MathF.Min(top, bar.Pixels.Y);
        }

        return new Rect(safe.X, bottom, safe.Width, top - bottom);
    }

    /// <summary>The banner cameras draw the turn order and a boss's strip; the UI camera the battle screen's buttons and panel.</summary>
    private static bool IsDisplay(DrawnArea area) =>
        (area.Camera.EndsWith("/Camera", StringComparison.Ordinal) || area.Camera == "UI_Camera") && !Backdrops.Contains(area.Texture);

    private static bool Covers(DrawnArea area) => !Backdrops.Contains(area.Texture);

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static bool Overlaps(Rect a, Rect b) => DrawnAreas.Intersection(a, b) is { Width: > 0, Height: > 0 };

    private static string Name(DrawnArea area) => $"'{area.Texture}' of {area.Camera.Split('/')[^1]}";
}
