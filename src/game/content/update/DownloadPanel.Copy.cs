using System.Globalization;
using Nimbra.Cryption;
using Nimbra.Model;

namespace Glimmerfall.Game;

// The copy of the shipped bundles into the data folder, for the older road. The start-up does not run it.
public sealed partial class DownloadPanel
{
    private bool isCoping = true;

    // Written by the copy's thread and read by the main one.
    private volatile int copyTotal;
    private volatile int copyCur;

    private string AppVerText => appVer.ToString(CultureInfo.InvariantCulture);

    public static void copyFile(string destination, string path, string name)
    {
        var target = SafePath.Inside(destination, name) ?? throw new InvalidDataException($"'{name}' does not lead into the bundle folder.");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(path, target, overwrite: true);
    }

    public static void ConvertDescriptionToRecord(string despFile, string recordFile) =>
        AtomicFile.Write(recordFile, new NimbraCryptor().Encrypt(File.ReadAllText(despFile)));

    public Task CopyBundles()
    {
        isCoping = true;
        var (source, destination) = (Path.Combine(App.ShippedFolder, "bundles"), Path.Combine(App.DataFolder, "Packages"));
        return Task.Run(() => CopyDirIntoDestDirectory(source, destination));
    }

    /// <summary>Does nothing when no bundle list was shipped.</summary>
    public void CopyDirIntoDestDirectory(string source, string destination)
    {
        var desp = Path.Combine(source, NimbraBundleDescription.FileName);
        if (!File.Exists(desp)) return;

        var names = NimbraBundleDescription.Parse(File.ReadAllText(desp), skipUnknownKeys: true).ConvertAll(bundle => bundle.Name ?? "");
        names.Add(NimbraBundleDescription.FileName);
        (copyCur, copyTotal) = (0, names.Count);
        foreach (var name in names.Where(name => Path.GetExtension(name) is not (".meta" or ".manifest")))
        {
            copyFile(destination, Path.Combine(source, name), name);
            copyCur++;
        }

        // The version comes last, since it is what says that the copy is complete.
        ConvertDescriptionToRecord(Path.Combine(destination, NimbraBundleDescription.FileName), NimbraBundleRecordFilePath!);
        AtomicFile.Write(PackageVerPath!, AppVerText);
    }

    public void setCopyProgress()
    {
        if (isCoping && copyTotal > 0) ProgressBar.Value = (float)copyCur / copyTotal;
    }

    public bool isBundleCopied() => File.Exists(PackageVerPath) && File.ReadAllText(PackageVerPath) == AppVerText;
}
