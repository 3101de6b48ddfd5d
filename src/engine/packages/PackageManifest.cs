using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Glimmerfall.Engine;

/// <summary>One version of a package. The version is the start of the manifest's own hash, so it vouches for every byte of the package.</summary>
public sealed partial class PackageManifest
{
    internal const int MostBytes = 32 << 20;

    private const int VersionLength = 16;

    private readonly Dictionary<string, PackageFile> _byName = [];
    private readonly Dictionary<string, PackageFile> _byLocation = [];

    private PackageManifest(string version, PackageFile[] files) => (Version, Files) = (version, files);

    /// <summary>Of a package that has never been updated.</summary>
    public static PackageManifest Empty { get; } = new("", []);

    public string Version { get; }

    public IReadOnlyList<PackageFile> Files { get; }

    public static string VersionFileName(string package) => $"{package}.version";

    public static string FileName(string package, string version) => $"{package}_{version}.manifest";

    public static string VersionOf(byte[] manifest) => Convert.ToHexStringLower(SHA256.HashData(manifest))[..VersionLength];

    public static byte[] Write(IEnumerable<PackageFile> files) => Encoding.UTF8.GetBytes(Json.Write(new Record { Files = [.. files] }));

    /// <exception cref="InvalidDataException">The bytes are not that version, or not a sound manifest.</exception>
    public static PackageManifest Read(byte[] bytes, string version)
    {
        if (VersionOf(bytes) != version) throw new InvalidDataException($"The manifest is not that of version {version}.");
        try
        {
            var manifest = new PackageManifest(version, Json.Read<Record>(Encoding.UTF8.GetString(bytes)).Files);
            manifest.Index();
            return manifest;
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"The manifest is garbled. {failure.Message}");
        }
    }

    public PackageFile? Find(string location) => _byLocation.GetValueOrDefault(location);

    internal static bool IsVersion(string text) => text.Length == VersionLength && text.All(char.IsAsciiHexDigitLower);

    internal HashSet<PackageFile> WithDependencies(IEnumerable<PackageFile> files) =>
        Graph.Reach(files, file => file.Dependencies.Select(name => _byName[name]));

    [GeneratedRegex(@"\A[A-Za-z0-9_][A-Za-z0-9_.-]{0,199}\z")]
    private static partial Regex PlainName();

    private void Index()
    {
        const long LargestFile = 1L << 40;
        foreach (var file in Files)
        {
            Require(PlainName().IsMatch(file.Name), file, "is not a plain file name");
            Require(file.Size is >= 0 and <= LargestFile && file.Hash.Length == 2 * SHA256.HashSizeInBytes, file, "has no sound size and hash");
            Require(_byName.TryAdd(file.Name, file), file, "is listed twice");
            Require(file.Locations.All(location => _byLocation.TryAdd(location, file)), file, "repeats a location");
        }

        foreach (var file in Files) Require(file.Dependencies.All(_byName.ContainsKey), file, "depends on a file that is not listed");

        static void Require(bool holds, PackageFile file, string problem)
        {
            if (!holds) throw new InvalidDataException($"The manifest is refused: '{file.Name}' {problem}.");
        }
    }

    private sealed class Record
    {
        public PackageFile[] Files = [];
    }
}
