namespace Glimmerfall.Engine;

/// <summary>Joins names that come from outside to a folder of ours.</summary>
public static class SafePath
{
    /// <summary>The full path, or null when the name is empty, absolute or does not lead strictly inside the folder.</summary>
    public static string? Inside(string folder, string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\0') || Path.IsPathRooted(name)) return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine(root, name));
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
