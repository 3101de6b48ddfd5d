/*
 * Builds the names and paths of hot-update content as strings, from constants, two lookup tables
 * and the shipped folder. Server paths join platform, language and stamp, while asset names are
 * cut down in steps, from full path to project path to bundle name. DeleteEmptyDirectory stands
 * apart and changes the disk.
 */
using static Glimmerfall.Game.HotXConfig;

namespace Glimmerfall.Game;

/// <summary>The layout of the hot-update content, on its server and in the project that builds it.</summary>
public static class HotXPath
{
    public const string _Ext = "_ab";
    public const string _Remote = "hotx";
    public const string _Stamp = "ab";
    public const string _Manifest = ".manifest";
    public const string _Dep = "dep";
    public const string _Ver = "ver";
    public const string _Ov = "ov";
    public const string _PatchHash = "patchhash";

    private static readonly Dictionary<EResPlatform, string> _DicPlatform = new() { [EResPlatform.Android] = "android", [EResPlatform.Ios] = "ios" };

    private static readonly Dictionary<EResLang, string> _DicLang =
        new() { [EResLang.Tw] = "tw", [EResLang.En] = "en", [EResLang.Cn] = "cn", [EResLang.Jp] = "jp" };

    /// <summary>The application's own data, which on a desktop is what was shipped with it.</summary>
    public static string AssetPath => PathCheck(Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.ShippedFolder)));

    /// <summary>
    /// The parent of the asset folder, or an empty text when that folder is a root and has no
    /// parent.
    /// </summary>
    public static string ProjectPath => PathCheck(Path.GetDirectoryName(AssetPath) ?? "");

    public static string AssetName => Path.GetFileName(AssetPath);

    public static string PathCheck(string pOld) => Files.PathCheck(pOld);

    /// <summary>
    /// Throws KeyNotFoundException for a platform that has no entry in the table, as GetResLangEx
    /// does for a language.
    /// </summary>
    public static string GetResPlatformEx(EResPlatform pPlatform) => _DicPlatform[pPlatform];

    public static string GetResLangEx(EResLang lan) => _DicLang[lan];

    /// <summary>
    /// Android with En gives "hotx/android/en/ab/", with the closing slash.
    /// </summary>
    public static string GetResPath(EResPlatform platform, EResLang lan) => $"{_Remote}/{GetResPlatformEx(platform)}/{GetResLangEx(lan)}/{_Stamp}/";

    public static string GetExportFinalPath(EResPlatform platform, EResLang lan) => Path.Combine(Instance.AB_Final, GetResPath(platform, lan));

    public static BundleManifest? LoadMainManifestByPath(string pPath) => BundleManifest.Load(pPath);

    public static BundleManifest? LoadCopyManifestByPath(string pPath) => BundleManifest.Load(pPath);

    /// <summary>
    /// Expects forward slashes and matching case; a path that does not contain the project folder
    /// comes back unchanged.
    /// </summary>
    public static string GetAssetPath(string pFullPath) => pFullPath.Replace(ProjectPath + "/", "", StringComparison.Ordinal);

    public static string CreateProjectPath(string pFullPath) => GetAssetPath(pFullPath);

    /// <summary>
    /// Takes a project path and cuts by length alone, without comparing the folder's name. With an
    /// asset folder "Data", "Data/ui/a.png" becomes "ui/a.png".
    /// </summary>
    public static string CreateAssetsPath(string pFullPath) => pFullPath[(AssetName.Length + 1)..];

    /// <summary>
    /// Adds the ending just once, so "Data/ui/a.png" and "Data/ui/a.png_ab" both give
    /// "ui/a.png_ab".
    /// </summary>
    public static string CreateAssetName(string pAssetPath)
    {
        var name = CreateAssetsPath(pAssetPath);
        return name.EndsWith(_Ext, StringComparison.Ordinal) ? name : name + _Ext;
    }

    /// <summary>Deletes the folders at and below the path that hold no file.</summary>
    public static void DeleteEmptyDirectory(string path)
    {
        // Children go first, so that a folder which held nothing but empty folders is itself empty
        // by the next check.
        foreach (var folder in Directory.GetDirectories(path)) DeleteEmptyDirectory(folder);
        if (Directory.EnumerateFileSystemEntries(path).Any()) return;
        DebugEx.Log("<color=red>删除空文件夹</color>: " + Path.GetFullPath(path));
        Directory.Delete(path);
    }
}
