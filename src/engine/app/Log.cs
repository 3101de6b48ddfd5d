using System.Globalization;

namespace Glimmerfall.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Assertion,

    /// <summary>The game also writes ordinary progress at this level, so it does not mark a run as failed.</summary>
    Error,

    /// <summary>A failure that nothing handled.</summary>
    Exception,
}

/// <summary>A message may hold rich-text tags. The context names the object that it is about.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string? Context = null, Exception? Exception = null);

/// <summary>Marks an exception whose message says all that its reader needs, so that the log leaves out the stack trace.</summary>
public interface IExplainsItself;

/// <summary>The engine's log, which any thread may write to.</summary>
public static partial class Log
{
    /// <summary>Entries below this level are dropped.</summary>
    public static LogLevel Minimum
    {
        get => World.Current.LogMinimum;
        set => World.Current.LogMinimum = value;
    }

    public static void Info(object? message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(object? message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(object? message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception failure, EngineObject? context = null) =>
        Write(LogLevel.Exception, failure.Message, context, failure);

    /// <summary>Makes a callback whose failure must end that call alone.</summary>
    public static void Guard(Action? callback) => Guard(static callback => callback?.Invoke(), callback);

    /// <summary>The form that needs no closure.</summary>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception failure)
        {
            Exception(failure, argument as EngineObject);
        }
    }

    private static void Write(LogLevel level, object? message, EngineObject? context, Exception? failure = null)
    {
        if (World.Running is not { } world || level < world.LogMinimum) return;
        var text = message is null ? "null" : Convert.ToString(message, CultureInfo.InvariantCulture) ?? "";
        world.Options.Log(new LogEntry(level, text, context?.ToString(), failure));
    }
}
