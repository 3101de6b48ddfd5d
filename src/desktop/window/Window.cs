using SDL;
using static SDL.SDL3;

namespace Glimmerfall.Desktop;

/// <summary>The game's window. It opens hidden, so that what is done before the first frame can go on while it opens.</summary>
internal sealed unsafe class Window : IDisposable
{
    private readonly SDL_Window* _handle;
    private readonly bool _mayFillScreen;
    private WindowInput? _input;
    private bool _fillsScreen;
    private bool _neverSleeps;

    /// <exception cref="UsageException">There is no display.</exception>
    public Window(PlayOptions options)
    {
        _mayFillScreen = options.Fullscreen;
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        WindowInput.SetHints();

        // Left to itself, SDL may settle for a driver that shows nothing.
        // And asking for a Wayland display that is not there makes its library print complaints.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new UsageException("There is no display to open a window on. To run without one, use --headless.");

        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _handle = GlContext.CreateWindow("", options.Size.Width, options.Size.Height, Flags);
        if (_handle is null) throw new UsageException($"The window cannot be opened ({SDL_GetError()}). To run without one, use --headless.");
    }

    public void Show(string title)
    {
        SDL_SetWindowTitle(_handle, title);
        SDL_ShowWindow(_handle);
    }

    /// <summary>The context that draws on this window. Frames of a fixed step do not wait for the display.</summary>
    public GlContext OpenGl(PlayOptions options) => new(_handle, waitsForDisplay: options.Step is null);

    public static void OpenAddress(string address)
    {
        if (!SDL_OpenURL(address)) Log.Error($"{Log.Address(address)} cannot be opened: {SDL_GetError()}");
    }

    /// <summary>Before each frame: tells the world what has happened to the window, and does what the game has asked of it.</summary>
    public void Exchange()
    {
        _input ??= new WindowInput(_handle);
        _input.FollowCaret();

        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED) App.Quit();
            _input.Take(happened);
        }

        int width, height;
        SDL_GetWindowSizeInPixels(_handle, &width, &height);
        Screen.Report(width, height);

        if (_mayFillScreen && Screen.WantsFullScreen != _fillsScreen) SDL_SetWindowFullscreen(_handle, _fillsScreen = Screen.WantsFullScreen);
        if (Screen.NeverSleeps != _neverSleeps) _ = (_neverSleeps = Screen.NeverSleeps) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Dispose()
    {
        SDL_DestroyWindow(_handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
