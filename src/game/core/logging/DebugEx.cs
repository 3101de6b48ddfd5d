/*
 * Passes messages on to the engine's log, reached through the alias EngineLog because Log is a
 * method name here. The format variants first build their text in Format and then call the plain
 * method of their level, without a context object.
 */
using System.Globalization;
using EngineLog = Glimmerfall.Engine.Log;

namespace Glimmerfall.Game;

/// <summary>The game's and the scripts' way to the log.</summary>
public sealed class DebugEx
{
    public static void Log(object? message, EngineObject? context = null) => EngineLog.Info(message, context);

    public static void LogWarning(object? message, EngineObject? context = null) => EngineLog.Warning(message, context);

    public static void LogError(object? message, EngineObject? context = null) => EngineLog.Error(message, context);

    public static void LogException(Exception exception) => EngineLog.Exception(exception);

    public static void LogFormat(string format, params object?[] args) => Log(Format(format, args));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Format(format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(Format(format, args));

    // The rest are debugging aids that the scripts call and that a player's build leaves silent.
    public static void DrawRay(Vector3 start, Vector3 direction) { }

    /// <summary>
    /// Ignores the condition, so a false one neither logs nor stops the caller.
    /// </summary>
    public static void Assert(bool condition) { }

    public static void Assert(bool condition, object? message) { }

    public static void LogAssertion(object? message) { }

    /// <summary>
    /// The invariant culture writes 1.5 as "1.5" whatever the thread's culture. A placeholder
    /// without a matching argument throws a FormatException.
    /// </summary>
    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
