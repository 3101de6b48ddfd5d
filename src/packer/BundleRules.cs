namespace Glimmerfall.Packer;

/// <summary>The file "bundles.yaml" of each layer: which content carries which tags, and which is encrypted.</summary>
internal sealed class BundleRules
{
    private const string FileName = "bundles.yaml";

    private static readonly string[] DefaultTags = ["base"];

    private readonly List<Rule> _rules = [];

    /// <exception cref="ContentException">A rule has a mistake, or is about nothing.</exception>
    public BundleRules(SourceTree tree, IReadOnlyCollection<PackedAsset> assets)
    {
        foreach (var file in tree.Layers.Select(layer => layer.GetValueOrDefault(FileName)).OfType<FileInfo>())
        {
            foreach (var (path, node) in DataNode.Parse(File.ReadAllText(file.FullName), file.FullName).Entries)
            {
                var rule = new DataReader().Read<Rule>(node) with { Path = path.TrimEnd('/') };
                var covered = assets.FirstOrDefault(asset => asset.Area.Package is not null && rule.Covers(asset));
                if (covered is null) throw node.Mistake("no package has anything there");
                if (covered.Area == Area.Media && rule.Encrypted == true) throw node.Mistake("raw files cannot be encrypted");
                _rules.Add(rule);
            }
        }
    }

    /// <summary>For each setting, the last rule that covers the asset and gives that setting counts.</summary>
    public (string[] Tags, bool IsEncrypted) For(PackedAsset asset) =>
        (_rules.FindLast(rule => rule.Tags is not null && rule.Covers(asset))?.Tags ?? DefaultTags,
            _rules.FindLast(rule => rule.Encrypted is not null && rule.Covers(asset))?.Encrypted ?? false);

    [Setting]
    private sealed record Rule
    {
        public string Path { get; init; } = "";

        public string[]? Tags { get; init; }

        public bool? Encrypted { get; init; }

        public bool Covers(PackedAsset asset) => (asset.Name + "/").StartsWith(Path + "/", StringComparison.Ordinal);
    }
}
