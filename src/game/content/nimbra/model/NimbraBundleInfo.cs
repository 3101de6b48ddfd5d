using Nimbra.Utilities;

namespace Nimbra.Model;

/// <summary>One bundle file of a content build.</summary>
public sealed class NimbraBundleInfo
{
    private string? name;
    private string? assetHash;
    private string? fileHash;
    private long size;

    public NimbraBundleInfo()
    {
    }

    public NimbraBundleInfo(string relativePath, string? assetHash, string? fileHash, long size)
    {
        var path = PathUtilities.ReplacePathSeparator(relativePath);
        (name, this.assetHash, this.fileHash, this.size) = (path.StartsWith('/') ? path[1..] : path, assetHash, fileHash, size);
    }

    /// <summary>The path below the bundle folder.</summary>
    public string? Name
    {
        get => name;
        set => name = value;
    }

    /// <summary>Stands for the content; it is only ever compared.</summary>
    public string? AssetHash
    {
        get => assetHash;
        set => assetHash = value;
    }

    /// <summary>The file's MD5, in lower-case hexadecimal.</summary>
    public string? FileHash
    {
        get => fileHash;
        set => fileHash = value;
    }

    public long Size
    {
        get => size;
        set => size = value;
    }
}
