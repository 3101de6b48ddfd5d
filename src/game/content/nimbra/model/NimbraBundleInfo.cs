using Nimbra.Utilities;

namespace Nimbra.Model;

/// <summary>One bundle file of a content build.</summary>
public sealed class NimbraBundleInfo
{
    public NimbraBundleInfo()
    {
    }

    public NimbraBundleInfo(string relativePath, string? assetHash, string? fileHash, long size)
    {
        var name = PathUtilities.ReplacePathSeparator(relativePath);
        (Name, AssetHash, FileHash, Size) = (name.StartsWith('/') ? name[1..] : name, assetHash, fileHash, size);
    }

    /// <summary>The path below the bundle folder.</summary>
    public string? Name { get; set; }

    /// <summary>Stands for the content; it is only ever compared.</summary>
    public string? AssetHash { get; set; }

    /// <summary>The file's MD5, in lower-case hexadecimal.</summary>
    public string? FileHash { get; set; }

    public long Size { get; set; }
}
