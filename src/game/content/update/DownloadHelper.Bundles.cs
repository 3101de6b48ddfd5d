using Nimbra.Cryption;
using Nimbra.Model;
using Nimbra.Settings;
using Nimbra.Utilities;

namespace Glimmerfall.Game;

// The older road, which the start-up does not take: bundle files one by one, with a record of those on the device.
public sealed partial class DownloadHelper
{
    public static string NimbraBundleRecordFilePath => Path.Combine(App.DataFolder, "nimbra.d");

    /// <summary>Writes an empty record first when there is none.</summary>
    public static NimbraBundleDescription LoadBundleRecordFile()
    {
        var record = new NimbraBundleDescription();
        if (!File.Exists(NimbraBundleRecordFilePath)) WriteBundleRecordFile(record);
        record.ReadFromText(new NimbraCryptor().Decrypt(File.ReadAllBytes(NimbraBundleRecordFilePath)));
        return record;
    }

    public static void WriteBundleRecordFile(NimbraBundleDescription description) =>
        AtomicFile.Write(NimbraBundleRecordFilePath, new NimbraCryptor().Encrypt(description.SaveToText()));

    public static Task<NimbraBundleDescription> GetLocalBundleInfo() => Task.Run(LoadBundleRecordFile);

    public static async Task<NetworkResult<string>> GetServerStatus(string root)
    {
        try
        {
            return new(1, await Exchange(Join(root, GetPlatform(), "status.txt")));
        }
        catch (Exception)
        {
            return new(0, "");
        }
    }

    public async Task<NimbraBundleDescription> GetServerBundleInfo() =>
        new(NimbraBundleDescription.Parse(await Exchange(Join(dicPath, GetPlatform(), "Packages/bundles.desp")), skipUnknownKeys: true));

    /// <summary>The server's entries that the device lacks, or has with another asset hash.</summary>
    public async Task<HashSet<NimbraBundleInfo>> DiffBundles()
    {
        var offered = await GetServerBundleInfo();
        var present = await GetLocalBundleInfo();
        return [.. offered.Where(bundle => !File.Exists(PathOf(bundle)) || !IsRecorded(bundle))];

        bool IsRecorded(NimbraBundleInfo bundle) => present.Get(bundle.Name) is { } own && own.AssetHash == bundle.AssetHash;
    }

    /// <summary>The old file and its record stay until the new file has passed its check.</summary>
    /// <param name="progress">Gets the bytes received, and the bytes expected when the server has said.</param>
    public async Task DownloadBundle(NimbraBundleInfo bundle, Action<long, long?>? progress)
    {
        var bundlePath = PathOf(bundle);
        var tmpPath = bundlePath + ".nimbradownload";
        using (var request = WebRequest.Get(Join(dicPath, GetPlatform(), "Packages", bundle.Name!)))
        {
            request.SavePath = tmpPath;
            request.Progressed += () => progress?.Invoke(request.ReceivedBytes, request.ContentLength);
            await request.Send();
            if (!request.Succeeded) throw new IOException($"The bundle '{bundle.Name}' cannot be downloaded: {request.Error}");
        }

        if (await HashUtilities.GetMD5Async(new FileInfo(tmpPath)) != bundle.FileHash)
            throw new InvalidDataException($"The download of the bundle '{bundle.Name}' does not match its hash.");

        // Nothing below waits, so the record updates of two downloads never interleave.
        var record = LoadBundleRecordFile();
        if (Directory.Exists(bundlePath)) Directory.Delete(bundlePath, recursive: true);
        File.Move(tmpPath, bundlePath, overwrite: true);
        if (record.Get(bundle.Name) is { } earlier) record.Remove(earlier);
        record.Add(bundle);
        WriteBundleRecordFile(record);
    }

    public async Task<Uri> GetDownloadUrl(NimbraBundleInfo info)
    {
        using var form = new MultipartFormDataContent { { new StringContent(info.Name ?? ""), "bundleName" } };
        return new Uri(await Exchange(GetUrl("asset/geturl"), form), UriKind.Absolute);
    }

    private static string PathOf(NimbraBundleInfo bundle) => SafePath.Inside(NimbraSettings.Current.BundleDirectoryPath, bundle.Name)
        ?? throw new InvalidDataException($"The bundle name '{bundle.Name}' does not lead into the bundle folder.");
}
