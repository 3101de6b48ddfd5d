namespace Glimmerfall.Engine;

/// <summary>The surface that the game is drawn on, in pixels, with the origin at the bottom left.</summary>
public static class Screen
{
    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>Never less than one pixel each way.</summary>
    public static Vector2 Size => World.Get<State>().Size;

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea => World.Get<State>().SafeArea ?? new Rect(Vector2.Zero, Size);

    /// <summary>The game's wish; the program grants it only when the player has allowed that.</summary>
    public static bool WantsFullScreen
    {
        get => World.Get<State>().WantsFullScreen;
        set => World.Get<State>().WantsFullScreen = value;
    }

    public static bool NeverSleeps
    {
        get => World.Get<State>().NeverSleeps;
        set => World.Get<State>().NeverSleeps = value;
    }

    /// <summary>The ways in which the game lets a hand-held screen turn. Only remembered: a window does not turn.</summary>
    public static Orientations AutoRotation
    {
        get => World.Get<State>().AutoRotation;
        set => World.Get<State>().AutoRotation = value;
    }

    /// <summary>For the program around the engine: tells it the size of the window.</summary>
    public static void Report(int width, int height, Rect? safeArea = null)
    {
        var state = World.Get<State>();
        state.Size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        state.SafeArea = safeArea;
    }

    private sealed class State
    {
        public Vector2 Size { get; set; } = new(1280, 720);

        public Rect? SafeArea { get; set; }

        public bool WantsFullScreen { get; set; }

        public bool NeverSleeps { get; set; }

        public Orientations AutoRotation { get; set; }
    }
}

[Flags]
public enum Orientations
{
    None = 0,
    LandscapeLeft = 1,
    LandscapeRight = 2,
    Portrait = 4,
    PortraitUpsideDown = 8,
    Landscape = LandscapeLeft | LandscapeRight,
}
