using System.Diagnostics;

namespace Glimmerfall.Testing;

/// <summary>
/// A player who knows nothing of the game: clicks, drags, wheel turns, keys, text and window sizes at random, from a seed, half of
/// the clicks on controls that can be used and half anywhere. When the game quits, it is started again at home.
/// </summary>
public sealed class RandomPlayer(int seed)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];

    private readonly Random _random = new(seed);

    /// <summary>The last actions, for a failure's message.</summary>
    private readonly Queue<string> _recent = [];

    public int Actions { get; private set; }

    /// <summary>How often the game was started, the first time included.</summary>
    public int Starts { get; private set; }

    public SortedSet<string> Screens { get; } = [];

    /// <summary>In game seconds: the longest stretch without a screen on top, which would be a game that does not come back.</summary>
    public double LongestWithoutScreen { get; private set; }

    /// <summary>In real seconds: the longest that one action took, frames included.</summary>
    public double SlowestAction { get; private set; }

    /// <summary>Plays this much game time, and throws at the first unhandled failure.</summary>
    public void Play(double gameSeconds)
    {
        var game = Start();
        try
        {
            var (played, withoutScreen) = (0.0, 0.0);
            while (played < gameSeconds)
            {
                if (App.IsQuitting)
                {
                    game.Dispose();
                    game = Start();
                }

                var startedAt = Clock.RealTime;
                var watch = Stopwatch.StartNew();
                var action = Act(game);
                SlowestAction = Math.Max(SlowestAction, watch.Elapsed.TotalSeconds);
                Actions++;
                _recent.Enqueue(action);
                if (_recent.Count > 20) _recent.Dequeue();
                if (game.Log.TakeFailures() is [var failure, ..])
                    throw new InvalidOperationException($"Action {Actions} failed. The last actions:\n{string.Join('\n', _recent)}", failure);
                game.Log.Clear();

                var elapsed = Clock.RealTime - startedAt;
                played += elapsed;
                if (game.TopScreen is { } top)
                {
                    Screens.Add(top);
                    withoutScreen = 0;
                }
                else
                {
                    withoutScreen += elapsed;
                    LongestWithoutScreen = Math.Max(LongestWithoutScreen, withoutScreen);
                }
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    private TestGame Start()
    {
        Starts++;
        return TestGame.StartAtHome();
    }

    private string Act(TestGame game)
    {
        var screen = game.TopScreen ?? "no screen";
        switch (_random.Next(100))
        {
            case < 25 when UsableControls(game) is [_, ..] controls:
                var control = controls[_random.Next(controls.Count)];
                game.Click(TestGame.PointOn(control.SceneObject));
                return $"{screen}: click {control.Transform.Path}";
            case < 50:
                var point = Anywhere();
                game.Click(point);
                return $"{screen}: click at {point}";
            case < 62:
                var (from, to) = (Anywhere(), Anywhere());
                game.Drag(from, to - from, frames: _random.Next(1, 20));
                return $"{screen}: drag from {from} to {to}";
            case < 67:
                var (at, notches) = (Anywhere(), _random.Next(-3, 4));
                game.TurnWheel(at, notches);
                return $"{screen}: wheel {notches} at {at}";
            case < 77:
                var key = Keys[_random.Next(Keys.Length)];
                var modifiers = (KeyModifiers)_random.Next(4);
                game.PressKey(key, modifiers);
                return $"{screen}: key {modifiers} {key}";
            case < 80:
                var text = new string((char)_random.Next('a', 'z' + 1), _random.Next(1, 4)) + (_random.Next(2) == 0 ? "光" : "");
                game.Type(text);
                return $"{screen}: type {text}";
            case < 84:
                var (width, height) = (_random.Next(320, 2561), _random.Next(240, 1441));
                Screen.Report(width, height);
                game.Step();
                return $"{screen}: window {width}x{height}";
            default:
                var seconds = _random.NextDouble() * 3;
                game.Advance(seconds);
                return $"{screen}: wait {seconds:0.00} s";
        }
    }

    private Vector2 Anywhere() => new(_random.NextSingle() * Screen.Width, _random.NextSingle() * Screen.Height);

    private static List<Control> UsableControls(TestGame game)
    {
        Layout.Flush();
        return [.. SceneObject.FindComponents<Control>().Where(control => control.IsUsable && Reachable(control)).OrderBy(control => control.Transform.Path, StringComparer.Ordinal)];

        static bool Reachable(Control control)
        {
            try
            {
                TestGame.PointOn(control.SceneObject);
                return true;
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }
    }
}
