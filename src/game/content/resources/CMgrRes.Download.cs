using Nimbra.Utilities;

namespace Glimmerfall.Game;

// The download that the scripts drive while the game runs.
public sealed partial class CMgrRes
{
    private const int Failed = -1;
    private const string Success = "success";

    private Downloader? downloader;
    private Downloader? downloader2;

    public string GetPackageVersion() => ResPackage.Version;

    /// <summary>Brings both packages up to date and prepares the download. Calls back with its bytes, or with -1 and the error.</summary>
    public void GetTotalDownloadCount(string[] tags, Action<long, string> luaCallback) => PrepareDownload(tags, luaCallback).Forget();

    /// <param name="luaCallback">Gets the ratio, and the bytes done and in all as size texts.</param>
    /// <param name="resultCallback">Gets 0 or -1 and a text. A cancelled download does not call it.</param>
    public void StartDownload(Action<float, string, string> luaCallback, Action<int, string> resultCallback) =>
        RunDownload(luaCallback, resultCallback).Forget();

    public void CancelDownload()
    {
        if (downloader is null) return;
        var running = downloader.IsInProgress ? downloader : downloader2;
        if (running is not { IsInProgress: true }) return;

        running.Cancel();
        DropDownloaders();
    }

    private async Task PrepareDownload(string[] tags, Action<long, string> report)
    {
        DropDownloaders();
        if (await ContentUpdate.Run() is { } failure)
        {
            DebugEx.LogError($"{failure.Package} update {failure.Step} error:{failure.Error}");
            report(Failed, failure.Error);
            return;
        }

        (downloader, downloader2) = await ContentUpdate.CreateDownloaders(tags);
        report(downloader.TotalBytes + downloader2.TotalBytes, Success);
    }

    private async Task RunDownload(Action<float, string, string> progress, Action<int, string> result)
    {
        if (downloader is not { } res || downloader2 is not { } media)
        {
            DropDownloaders();
            result(Failed, "no downloader");
            return;
        }

        var total = res.TotalBytes + media.TotalBytes;
        res.OnProgress = (_, _, _, done) => Report(done);
        media.OnProgress = (_, _, _, done) => Report(res.TotalBytes + done);
        res.OnError = (_, error) => GiveUp(ref downloader, res, error);
        media.OnError = (_, error) => GiveUp(ref downloader2, media, error);

        res.Begin();
        await res;
        if (!res.Succeeded || downloader != res) return;

        media.Begin();
        await media;
        if (!media.Succeeded) return;

        if (downloader == res) DropDownloaders();
        result(0, Success);

        void Report(long done) =>
            progress(total == 0 ? 1 : (float)done / total, SizeUtilities.ToSizeString(done), SizeUtilities.ToSizeString(total));

        // Only while it is still the prepared one: the scripts may have prepared the next download meanwhile.
        void GiveUp(ref Downloader? prepared, Downloader failed, string error)
        {
            if (prepared == failed) prepared = null;
            result(Failed, error);
        }
    }

    private void DropDownloaders() => downloader = downloader2 = null;
}
