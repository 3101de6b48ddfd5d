namespace Glimmerfall.Packer;

/// <summary>An output folder of the packer.</summary>
public sealed record PackedContent(string Folder)
{
    internal const string Shipped = "shipped";
    internal const string Served = "served";
    internal const string Bundles = Served + "/windows/bundles";

    /// <summary>What comes with the application.</summary>
    public string ShippedFolder => Path.Combine(Folder, Shipped);

    /// <summary>The root of the content server.</summary>
    public string ServedFolder => Path.Combine(Folder, Served);

    public string SettingsFile => Path.Combine(ShippedFolder, AppSettings.FileName);

    /// <summary>The names of the files that this run of the packer had to write, in the order it did.</summary>
    public IReadOnlyList<string> Written { get; init; } = [];

    public AppSettings ReadSettings() => AppSettings.Read(SettingsFile);

    public AssetStore OpenBuiltIns() => new FolderStore(Path.Combine(ShippedFolder, BuiltIns.Folder));
}
