namespace Glimmerfall.Engine;

/// <summary>
/// A package's folder in the persistent data. A file gets its place in "files" only after it was checked, and the version record
/// is written only after its manifest, so whenever the process dies, all that the next start finds is sound.
/// </summary>
internal sealed class PackageCache(string package)
{
    private readonly string _folder = Path.Combine(App.DataFolder, "packages", package);

    private string FilesFolder => Path.Combine(_folder, "files");

    private string PartialFolder => Path.Combine(_folder, "partial");

    private string VersionRecord => Path.Combine(_folder, PackageManifest.VersionFileName(package));

    public string PathOf(PackageFile file) => Path.Combine(FilesFolder, file.Name);

    public string PartialPathOf(PackageFile file) => Path.Combine(PartialFolder, file.Name);

    /// <summary>Gives the saved manifest, and removes what only older versions needed. A damaged record counts as none.</summary>
    public PackageManifest Open()
    {
        Directory.CreateDirectory(FilesFolder);
        Directory.CreateDirectory(PartialFolder);
        try
        {
            var version = File.Exists(VersionRecord) ? File.ReadAllText(VersionRecord) : "";
            if (!PackageManifest.IsVersion(version)) return PackageManifest.Empty;

            var manifest = PackageManifest.Read(File.ReadAllBytes(ManifestPath(version)), version);
            string[] needed = [VersionRecord, ManifestPath(version), .. manifest.Files.Select(PathOf), .. manifest.Files.Select(PartialPathOf)];
            foreach (var stale in Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).Except(needed)) File.Delete(stale);
            return manifest;
        }
        catch (Exception damage) when (damage is InvalidDataException or FileNotFoundException)
        {
            return PackageManifest.Empty;
        }
    }

    public void Save(byte[] manifest, string version)
    {
        AtomicFile.Write(ManifestPath(version), manifest);
        AtomicFile.Write(VersionRecord, version);
    }

    private string ManifestPath(string version) => Path.Combine(_folder, PackageManifest.FileName(package, version));
}
