using System.Globalization;
using System.Runtime.InteropServices;

namespace Glimmerfall.Testing;

/// <summary>An X server of the test's own, for the real program's window.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Command _server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"]);

    public VirtualDisplay() => Name = ":" + _server.ReadLine();

    public string Name { get; }

    /// <summary>Waits for the game's window and returns its id.</summary>
    public string FindWindow() => Xdotool("search", "--sync", "--onlyvisible", "--name", "Glimmerfall");

    /// <summary>
    /// Waits until the server has no window of the game left. It removes a window of a process that has ended only when it gets
    /// round to it, and a search that finds such a window meanwhile fails, or finds the wrong one.
    /// </summary>
    public void WaitForNoWindow()
    {
        for (var tries = 0; tries < 500 && Command.Run("xdotool", ["search", "--name", "Glimmerfall"], Name).Status == 0; tries++)
            Thread.Sleep(10);
    }

    public string Xdotool(params string[] arguments) => Command.Run("xdotool", arguments, Name) is var outcome && outcome.Status == 0
        ? outcome.Output.Trim()
        : throw new InvalidOperationException($"xdotool failed: {outcome.Errors}");

    /// <summary>Does what a window manager does when the close button is clicked.</summary>
    public void Close(string window)
    {
        const long ClientMessage = 33;
        const long WordFormat = 32;
        var display = XOpenDisplay(Name);
        var id = long.Parse(window, CultureInfo.InvariantCulture);
        var message = new long[24];
        (message[0], message[4], message[6]) = (ClientMessage, id, WordFormat);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, id, 0, 0, message);
        XCloseDisplay(display);
    }

    /// <summary>
    /// Gives characters keys of their own. Otherwise xdotool lends one a key for a moment only, which a busy program may miss.
    /// </summary>
    public void AddKeys(string characters)
    {
        const long UnicodeSymbols = 0x01000000;
        const int LastKey = 255;
        var display = XOpenDisplay(Name);
        long[] symbols = [.. characters.Select(character => UnicodeSymbols + character)];
        XChangeKeyboardMapping(display, LastKey - symbols.Length, 1, symbols, symbols.Length);
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket; killed, it would not.
        Command.Run("sh", ["-c", $"kill {_server.Id}"]);
        _server.WaitForExit();
        _server.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial void XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [LibraryImport("libX11.so.6")]
    private static partial void XChangeKeyboardMapping(nint display, int firstKey, int symbolsPerKey, long[] symbols, int keys);

    [LibraryImport("libX11.so.6")]
    private static partial void XCloseDisplay(nint display);
}
