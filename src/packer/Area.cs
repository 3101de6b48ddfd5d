namespace Glimmerfall.Packer;

/// <summary>A top folder of the sources.</summary>
/// <param name="Prefix">Stands in place of the folder in the paths that the game asks for.</param>
/// <param name="Output">Where its files go, below the packer's output.</param>
internal sealed record Area(string Folder, string Prefix, string Output)
{
    private const string LocationPrefix = "Assets/ABOriginal/";

    public static Area BuiltIn { get; } = new("builtin/", "", $"{PackedContent.Shipped}/{BuiltIns.Folder}/");

    public static Area Res { get; } = new("res/", LocationPrefix, PackedContent.Bundles + "/") { Package = Packages.Res };

    public static Area Media { get; } = new("media/", LocationPrefix, PackedContent.Bundles + "/") { Package = Packages.Media };

    public static IReadOnlyList<Area> All { get; } =
        [BuiltIn, Res, Media, new("shipped/", "", PackedContent.Shipped + "/"), new("served/", "", PackedContent.Served + "/")];

    /// <summary>Null for an area whose files stay loose.</summary>
    public string? Package { get; private init; }

    public static Area? Of(string name) => All.FirstOrDefault(area => name.StartsWith(area.Folder, StringComparison.Ordinal));
}
