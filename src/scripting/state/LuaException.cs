namespace Glimmerfall.Scripting;

/// <summary>A script's error, or a script's mistake in calling the host. The message ends with the Lua traceback, if there is one.</summary>
public sealed class LuaException(string message, Exception? cause = null) : Exception(message, cause), IExplainsItself
{
    private const string TracebackHeading = "\nstack traceback:";

    /// <summary>The message without the traceback.</summary>
    public string Problem => Message.Split(TracebackHeading, 2)[0];

    internal bool HasTraceback => Message.Contains(TracebackHeading, StringComparison.Ordinal);
}
