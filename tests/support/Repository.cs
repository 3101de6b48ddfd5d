/*
 * Finds the checkout's root once, when the type is first used, and resolves paths against it.
 */
using System.Reflection;

namespace Glimmerfall.Testing;

/// <summary>The checkout that the running tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathOf(params ReadOnlySpan<string> steps) => Path.Combine([Root, .. steps]);

    internal static bool IsOurs(Assembly assembly) => assembly.FullName!.StartsWith("Glimmerfall", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Climbs from the folder of the running binaries to the nearest one holding the solution file,
    /// so the tests must run from inside the checkout.
    /// </summary>
    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Glimmerfall.slnx")) ? folder.FullName : FindRoot(folder.Parent!);
}
