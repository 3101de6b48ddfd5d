using System.Collections;
using Nimbra.Settings;
using Nimbra.Utilities;

namespace Nimbra.Model;

/// <summary>A list of bundle files: the text of "bundles.desp", and of the bundle record.</summary>
public sealed class NimbraBundleDescription : IEnumerable<NimbraBundleInfo>
{
    internal const string FileName = "bundles.desp";

    /// <summary>The entries in order.</summary>
    private List<NimbraBundleInfo> bundles;

    public NimbraBundleDescription()
        : this([])
    {
    }

    /// <summary>Takes that very list, which it shares with the caller.</summary>
    public NimbraBundleDescription(List<NimbraBundleInfo> bundles) => this.bundles = bundles;

    public void Add(NimbraBundleInfo bundle) => bundles.Add(bundle);

    public void Remove(NimbraBundleInfo bundle) => bundles.Remove(bundle);

    public NimbraBundleInfo? Get(string? name) => bundles.Find(bundle => bundle.Name == name);

    /// <summary>Whether the bundle's file is on the device and is the one that the entry describes.</summary>
    public bool Verify(string name) =>
        Get(name) is { } bundle && SafePath.Inside(NimbraSettings.Current.BundleDirectoryPath, name) is { } path
        && File.Exists(path) && HashUtilities.GetMD5(new FileInfo(path)) == bundle.FileHash;

    public string SaveToText() => YamlText.Write(bundles, omitAbsent: false);

    /// <exception cref="ContentException">The text is no such list, or has a key of its own. The list then stays as it was.</exception>
    public void ReadFromText(string text) => bundles = Parse(text, skipUnknownKeys: false);

    public void SaveToFile(string path) => File.WriteAllText(path, SaveToText());

    public void ReadFromFile(string path) => ReadFromText(File.ReadAllText(path));

    public Task SaveToFileAsync(string path) => Task.Run(() => SaveToFile(path));

    public Task ReadFromFileAsync(string path) => Task.Run(() => ReadFromFile(path));

    public IEnumerator<NimbraBundleInfo> GetEnumerator() => bundles.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static List<NimbraBundleInfo> Parse(string text, bool skipUnknownKeys) => [.. DataNode.Parse(text, FileName).Items.Select(entry =>
    {
        if (!skipUnknownKeys) entry.AllowOnly("Name", "AssetHash", "FileHash", "Size");
        return new NimbraBundleInfo
        {
            Name = entry.FindText("Name"),
            AssetHash = entry.FindText("AssetHash"),
            FileHash = entry.FindText("FileHash"),
            Size = entry.Find("Size") is { } size ? new DataReader().Read<long>(size) : 0,
        };
    })];
}
