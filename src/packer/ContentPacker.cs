namespace Glimmerfall.Packer;

/// <summary>Turns content sources into shipped files, bundles and manifests, as docs/content.md describes.</summary>
public static class ContentPacker
{
    /// <summary>The same sources give the same bytes, and only what has changed is worked on and written. Processes may share the folders.</summary>
    /// <param name="sources">Each is laid over those before it.</param>
    /// <param name="cacheFolder">For intermediate results; by default inside the output.</param>
    /// <exception cref="PackException">The sources have mistakes. The output is then as it was.</exception>
    public static PackedContent Pack(IEnumerable<string> sources, string output, string? cacheFolder = null)
    {
        try
        {
            var tree = new SourceTree(sources);
            var fingerprint = tree.Fingerprint;
            using var folder = new OutputFolder(output);
            if (folder.Holds(fingerprint)) return new PackedContent(output);

            var files = Build(tree, new BuildCache(cacheFolder ?? Path.Combine(output, "cache")));
            return new PackedContent(output) { Written = folder.Replace(files, fingerprint) };
        }
        catch (Exception failure) when (failure is ContentException or IOException or UnauthorizedAccessException)
        {
            throw new PackException(failure.Message);
        }
    }

    private static IEnumerable<(string Name, byte[] Bytes)> Build(SourceTree tree, BuildCache cache)
    {
        var settingsFile = tree.Find(AppSettings.FileName)?.FullName ?? throw new PackException($"The sources have no {AppSettings.FileName}.");
        var settings = new PackedAsset($"shipped/{AppSettings.FileName}", settingsFile, File.ReadAllBytes(settingsFile));

        var mistakes = new Mistakes();
        var assets = Conversion.Run(tree, cache, mistakes);
        ScriptCheck.Run(assets.Values, mistakes);
        mistakes.ThrowIfAny();
        AssetCheck.Run(assets, settings, cache, mistakes);
        mistakes.ThrowIfAny();

        var rules = new BundleRules(tree, assets.Values);
        var loose = assets.Values.Where(asset => asset.Area.Package is null).Append(settings);
        return loose.Select(asset => (asset.Area.Output + asset.Path, asset.Bytes)).Concat(Area.All.Where(area => area.Package is not null)
            .SelectMany(area => PackageBuilder.Build(area, assets.Values, rules), (area, file) => (area.Output + file.Name, file.Bytes)));
    }
}
