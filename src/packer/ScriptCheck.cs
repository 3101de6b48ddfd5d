/*
 * Loads each ".lua" asset into one shared Lua state without running it, and turns compile errors
 * into mistakes that name the source file and, where Lua gives it, the line.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Glimmerfall.Scripting;

namespace Glimmerfall.Packer;

/// <summary>Compiles every script as the game does when it first requires it, where a mistake would leave the player stuck.</summary>
internal static partial class ScriptCheck
{
    private const string ChunkName = "script";

    public static void Run(IEnumerable<PackedAsset> assets, Mistakes mistakes)
    {
        using var state = new LuaState(new HostApi());
        foreach (var asset in assets.Where(asset => asset.Name.EndsWith(".lua", StringComparison.Ordinal)))
        {
            try
            {
                // The "@" makes Lua begin its messages with the plain chunk name, which Position
                // relies on.
                state.Load(new TextAsset(asset.Bytes).Text, "@" + ChunkName).Dispose();
            }
            catch (LuaException failure)
            {
                mistakes.Add(Position().Match(failure.Problem) is { Success: true } at
                    ? new ContentException(asset.SourcePath, int.Parse(at.Groups[1].Value, CultureInfo.InvariantCulture), "", at.Groups[2].Value)
                    : new ContentException(asset.SourcePath, failure.Problem));
            }
        }
    }

    [GeneratedRegex($@"^{ChunkName}:(\d+): (.*)$", RegexOptions.Singleline)]
    private static partial Regex Position();
}
