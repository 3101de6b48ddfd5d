namespace Nimbra.Model.Engine;

/// <summary>The shape of the text that a content build may leave beside each bundle.</summary>
public sealed class EngineBundleManifest
{
    public int ManifestFileVersion { get; set; }

    public string? CRC { get; set; }

    public EngineBundleHashes? Hashes { get; set; }
}

public sealed class EngineBundleHashes
{
    public EngineBundleHash? AssetFileHash { get; set; }

    public EngineBundleHash? TypeTreeHash { get; set; }
}

public sealed class EngineBundleHash
{
    public int SerializedVersion { get; set; }

    public string? Hash { get; set; }
}
