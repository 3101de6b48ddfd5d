/*
 * Groups an area's assets into files, names each by its content, and describes them all in a
 * manifest. Build is an iterator, so each file is made only when the caller asks for it.
 * Dependencies can be filled in only after the last group, when every asset's file name is known,
 * and the manifest and its version follow from them.
 */
using System.Security.Cryptography;
using System.Text;

namespace Glimmerfall.Packer;

/// <summary>The third stage: the files of a package. The assets of one folder share a bundle, and each raw file stays alone.</summary>
internal static class PackageBuilder
{
    private const int LongestLabel = 80;
    private const int HashDigitsInName = 16;

    /// <summary>In the order in which a server must get them: the content, then the manifest, then the version.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Build(Area area, IEnumerable<PackedAsset> allAssets, BundleRules rules)
    {
        var isRaw = area == Area.Media;
        var groups = allAssets.Where(asset => asset.Area == area).GroupBy(asset =>
        {
            var (tags, isEncrypted) = rules.For(asset);
            // The tags are joined because arrays compare by reference and would split every group.
            // Assets of one folder with different tags or encryption land in separate bundles:
            // "res/UI/Frame.png" has the label "res/UI".
            return (Label: isRaw ? asset.Name : asset.Name[..asset.Name.LastIndexOf('/')], string.Join('\n', tags), isEncrypted);
        });

        List<(PackageFile Entry, PackedAsset[] Assets)> files = [];
        foreach (var group in groups)
        {
            // The key makes these settings equal across the group, so its first asset speaks for
            // all.
            var (tags, isEncrypted) = rules.For(group.First());
            var bytes = isRaw ? group.First().Bytes : BundleFile.Build(group.Select(asset => KeyValuePair.Create(asset.Path, asset.Bytes)));
            // Comes before the hash and size are taken, so both include the added bytes. They
            // derive from the content, which keeps the output repeatable.
            if (isEncrypted) bytes = [.. SHA256.HashData(bytes).AsSpan(0, PackageFile.EncryptedOffset), .. bytes];

            var hash = Digest.Of(bytes);
            var entry = new PackageFile
            {
                Name = NameOf(area.Package!, group.Key.Label, hash, isRaw ? Path.GetExtension(group.Key.Label) : ".bundle"),
                Size = bytes.Length,
                Hash = hash,
                IsRaw = isRaw,
                IsEncrypted = isEncrypted,
                Tags = tags,
                Locations = [.. group.Select(asset => asset.Path)],
            };
            files.Add((entry, [.. group]));
            yield return (entry.Name, bytes);
        }

        var homes = files.SelectMany(file => file.Assets, (file, asset) => (asset.Name, file.Entry.Name)).ToDictionary();
        foreach (var (entry, assets) in files)
        {
            // A needed asset outside this package has no home here; its null is dropped.
            var needed = assets.SelectMany(asset => asset.Needs).Select(homes.GetValueOrDefault).OfType<string>();
            entry.Dependencies = [.. needed.Except([entry.Name]).Order(StringComparer.Ordinal)];
        }

        var manifest = PackageManifest.Write(files.Select(file => file.Entry));
        var version = PackageManifest.VersionOf(manifest);
        yield return (PackageManifest.FileName(area.Package!, version), manifest);
        yield return (PackageManifest.VersionFileName(area.Package!), Encoding.UTF8.GetBytes(version));
    }

    /// <summary>The label is for people, and may lose letters; the digits tell all labels and contents apart.</summary>
    private static string NameOf(string package, string label, string hash, string ending)
    {
        // Keeps the end of a long label, its most specific part. A raw "media/a/intro.mp4" becomes
        // "media_a_intro", followed by the digits and ".mp4".
        static string Plain(IEnumerable<char> text) =>
            string.Concat(text.TakeLast(LongestLabel).Select(letter => char.IsAsciiLetterOrDigit(letter) || letter == '.' ? letter : '_'));

        return $"{package}_{Plain(Path.ChangeExtension(label, null))}_{Digest.Of(label + hash)[..HashDigitsInName]}{Plain(ending)}";
    }
}
