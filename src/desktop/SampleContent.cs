using Glimmerfall.Game;
using Glimmerfall.Packer;

namespace Glimmerfall.Desktop;

/// <summary>The sample game of the checkout that this program was built in.</summary>
internal static class SampleContent
{
    private const string SourceFolder = "sample";

    /// <summary>Packs what has changed. With further content the result goes to the data folder, and the plain sample's stays as it is.</summary>
    public static PackedContent Pack(string? overlay = null, string dataFolder = "")
    {
        var root = FindCheckout(new DirectoryInfo(AppContext.BaseDirectory));
        var sample = Path.Combine(root, SourceFolder);
        var cache = Path.Combine(root, "artifacts", "content-cache");
        return overlay is null
            ? ContentPacker.Pack([sample], Path.Combine(root, "artifacts", "content"), cache)
            : ContentPacker.Pack([sample, overlay], Path.Combine(dataFolder, "packed"), cache);
    }

    /// <summary>Points the current world's game at a version service. Which one is known only at the start, not when content is written.</summary>
    public static void UseService(string address) => HotXConfig.Instance.AB_Url = HotXConfig.Instance.AB_Url_Test = address;

    private static string FindCheckout(DirectoryInfo? folder)
    {
        if (folder is null) throw new UsageException($"There is no folder '{SourceFolder}' above {AppContext.BaseDirectory}.");
        return File.Exists(Path.Combine(folder.FullName, SourceFolder, AppSettings.FileName)) ? folder.FullName : FindCheckout(folder.Parent);
    }
}
