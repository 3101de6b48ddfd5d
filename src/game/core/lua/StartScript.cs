namespace Glimmerfall.Game;

/// <summary>When the world has been provided with one, the Lua host runs it in place of the start module.</summary>
/// <param name="Print">Where the scripts' <c>print</c> goes instead of the log.</param>
public sealed record StartScript(string Name, string Text, Action<string>? Print = null);
