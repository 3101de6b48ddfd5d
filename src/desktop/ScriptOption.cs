/*
 * Reads the --script file whole and provides the world with a StartScript made of its file name,
 * its text and a way to write lines to standard output.
 */
using Glimmerfall.Game;

namespace Glimmerfall.Desktop;

/// <summary>What --script does.</summary>
internal static class ScriptOption
{
    /// <summary>
    /// The file is read before anything is provided, so an unreadable one stops the start with a
    /// UsageException.
    /// </summary>
    public static void Install(World world, string file) =>
        world.Provide(new StartScript(Path.GetFileName(file), Read(file), Console.Out.WriteLine));

    private static string Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"--script cannot read '{file}': {failure.Message}");
        }
    }
}
