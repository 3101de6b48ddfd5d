/*
 * Builds full paths from a base folder and a relative part, and cuts asset paths down to resource
 * paths. ToResourcePath relies on WithoutEnding, which relies on FolderOf, and both return forward
 * slashes. The base folders come from App at each call, so nothing is cached here.
 */
using Nimbra.Settings;

namespace Nimbra.Utilities;

public static class PathUtilities
{
    public const char WIN_PATH_SEPARATOR = '\\';
    public const char UNIX_PATH_SEPARATOR = '/';

    /// <summary>The application's own data, which on a desktop is what was shipped with it.</summary>
    private static string ApplicationData => Path.TrimEndingDirectorySeparator(App.ShippedFolder);

    public static string ReplacePathSeparator(string path) => path.Replace(WIN_PATH_SEPARATOR, UNIX_PATH_SEPARATOR);

    /// <summary>
    /// A rooted relativePath replaces the base folder altogether, as Path.Combine does.
    /// </summary>
    public static string GetFullPath(BasePathType location, string relativePath) => Path.Combine(location switch
    {
        BasePathType.AbsolutePath => "",
        BasePathType.ProjectDataPath => ApplicationData,
        BasePathType.ProjectRootPath => Path.GetDirectoryName(ApplicationData) ?? "",
        BasePathType.StreamingAssetsPath => App.ShippedFolder,
        BasePathType.PersistentDataPath => App.DataFolder,
        _ => throw new ArgumentOutOfRangeException(nameof(location)),
    }, relativePath);

    /// <summary>Assets/Art/Resources/UI/Icon.png gives UI/Icon.</summary>
    public static string ToResourcePath(string path)
    {
        // Splits at forward slashes only, so a path with backslashes must go through
        // ReplacePathSeparator first.
        var parts = path.Split(UNIX_PATH_SEPARATOR);
        var folder = Array.FindIndex(parts, part => part.Equals(NimbraConstants.RESOURCE_DIR_NAME, StringComparison.OrdinalIgnoreCase));
        if (folder < 0) throw new ArgumentException($"'{path}' does not lie in a resources folder.", nameof(path));
        return WithoutEnding(string.Join(UNIX_PATH_SEPARATOR, parts[(folder + 1)..]));
    }

    internal static string FolderOf(string path) => ReplacePathSeparator(Path.GetDirectoryName(path) ?? "");

    /// <summary>
    /// Drops the last ending only: "UI/Icon.v2.png" gives "UI/Icon.v2".
    /// </summary>
    internal static string WithoutEnding(string path) => ReplacePathSeparator(Path.Combine(FolderOf(path), Path.GetFileNameWithoutExtension(path)));
}
