namespace Glimmerfall.Engine;

/// <summary>A manifest's entry for one file on the server.</summary>
public sealed class PackageFile
{
    /// <summary>The bytes in front of the data of an encrypted bundle.</summary>
    public const int EncryptedOffset = 32;

    /// <summary>Holds a part of the hash, so that other content has another name.</summary>
    public string Name = "";

    public long Size;

    /// <summary>SHA-256 in lower-case hexadecimal.</summary>
    public string Hash = "";

    /// <summary>The file is its one location as it is, and not a bundle.</summary>
    public bool IsRaw;

    public bool IsEncrypted;

    public string[] Tags = [];

    /// <summary>The names of the files that its assets refer to.</summary>
    public string[] Dependencies = [];

    public string[] Locations = [];

    internal bool LiesAt(string path) => new FileInfo(path) is { Exists: true } file && file.Length == Size;
}
