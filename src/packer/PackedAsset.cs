namespace Glimmerfall.Packer;

/// <summary>A source after its conversion.</summary>
/// <param name="Name">Its source's name with the asset's ending, such as "res/UI/Frame.png".</param>
internal sealed record PackedAsset(string Name, string SourcePath, byte[] Bytes)
{
    public string Hash { get; } = Digest.Of(Bytes);

    public Area Area { get; } = Area.Of(Name)!;

    /// <summary>What the game asks for.</summary>
    public string Path => Area.Prefix + Name[Area.Folder.Length..];

    /// <summary>The names of all that loading it loads too. Known after the check.</summary>
    public IReadOnlyCollection<string> Needs { get; set; } = [];
}
