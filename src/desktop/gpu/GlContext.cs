/*
 * Wraps an SDL window's OpenGL context and the functions loaded through it. The public constructor
 * borrows the caller's window, whereas Offscreen makes a hidden one that this object owns; both
 * end in the private constructor, which yields a working context or throws. GlDevice makes the
 * context current before it hands it out, and Dispose destroys the context and then the window, if
 * owned.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Glimmerfall.Desktop;

/// <summary>An OpenGL 3.3 context: on the game's window, or without a display through the offscreen driver.</summary>
internal sealed unsafe class GlContext : IDisposable
{
    private const GetPName DedicatedKilobytes = (GetPName)0x9047;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly bool _ownsWindow;

    /// <exception cref="UsageException">The machine has no such OpenGL.</exception>
    public GlContext(SDL_Window* window, bool waitsForDisplay)
        : this(window, waitsForDisplay, ownsWindow: false)
    {
    }

    private GlContext(SDL_Window* window, bool waitsForDisplay, bool ownsWindow)
    {
        _window = window;
        _ownsWindow = ownsWindow;
        // A null window skips the call, so a failed video start, window or context all end in the
        // same refusal.
        _context = window is null ? null : SDL_GL_CreateContext(window);
        if (_context is null)
        {
            // The message is built before the clean-up, whose SDL calls could replace the error
            // text. The clean-up happens here because Dispose cannot be called on an object whose
            // constructor threw.
            var refusal = new UsageException($"Drawing needs OpenGL 3.3, which cannot be had here ({SDL_GetError()}).");
            CloseOwnWindow();
            throw refusal;
        }

        // Applies to the current context, which creating one has just made this one.
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public bool HasScreen => !_ownsWindow;

    /// <summary>
    /// The memory size is queried only where its extension exists, and is 0 elsewhere. Dividing by
    /// 1024 turns kilobytes into megabytes: 8388608 becomes 8192.
    /// </summary>
    public GraphicsFacts Facts => new(
        Gl.GetStringS(StringName.Renderer),
        Gl.GetStringS(StringName.Vendor),
        "OpenGL",
        Gl.GetStringS(StringName.Version),
        SDL_GL_ExtensionSupported("GL_NVX_gpu_memory_info") ? Gl.GetInteger(DedicatedKilobytes) / 1024 : 0);

    /// <inheritdoc cref="GlContext(SDL_Window*, bool)"/>
    public static GlContext Offscreen()
    {
        // Both hints must precede the video start, which reads them. The first leaves SIGINT and
        // SIGTERM to the handlers that GameRun registers; the second outranks a driver set in the
        // environment.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        var window = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) ? CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN) : null;
        return new GlContext(window, waitsForDisplay: false, ownsWindow: true);
    }

    /// <summary>A window that such a context can draw on, or null. It only ever receives finished pictures, so it needs no depth.</summary>
    public static SDL_Window* CreateWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        // SDL applies these attributes when it creates the window and its context, so they are set
        // first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        return SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
    }

    public void MakeCurrent()
    {
        // GlDevice calls this on each access to its context, so the switch is skipped when nothing
        // would change.
        if (SDL_GL_GetCurrentContext() != _context) SDL_GL_MakeCurrent(_window, _context);
    }

    public void Swap() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        CloseOwnWindow();
    }

    private void CloseOwnWindow()
    {
        if (!_ownsWindow) return;
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
