/*
 * Sets up the two content packages and downloads what they lack. InitPackages has to succeed
 * first; then DownloadBundles runs the content update, asks the player about the size, and fetches
 * the res package before the media one. When both are complete, or nothing was missing, Load goes
 * on to the next scene. An error shows a dialog whose retry runs DownloadBundles from its
 * beginning.
 */
using Nimbra.Utilities;

namespace Glimmerfall.Game;

public sealed partial class DownloadPanel
{
    private const string NeededToStart = "base";

    /// <summary>Below this share the bar would show only its rounded end.</summary>
    private const float LeastShownProgress = 0.001f;

    /// <summary>
    /// The switch binds tighter than the plus, so the platform's folder is appended to the root: on
    /// Android the root "x" gives "x/android/bundles".
    /// </summary>
    public static string GetHostServerURL(string contentRoot) => contentRoot + App.Platform switch
    {
        RunningPlatform.Android => "/android/bundles",
        RunningPlatform.IOS => "/ios/bundles",
        _ => "/windows/bundles",
    };

    public static async Task<bool> InitPackages(string contentRoot)
    {
        var host = GetHostServerURL(contentRoot);
        var mode = new HostMode(HostMode.ShippedFiles, new FileOffsetDecryption(), new RemoteServices(host, host));
        string? error = null;
        foreach (var name in new[] { Packages.Res, Packages.Media })
        {
            var initializing = Packages.Get(name).Initialize(mode);
            await initializing;
            // A failure does not stop the loop; the first error is the one that is logged.
            if (!initializing.Succeeded) error ??= initializing.Error;
        }

        if (error is null) Log.Info("资源包初始化成功！");
        else Log.Error("资源包初始化失败：" + error);
        return error is null;
    }

    public void DownloadBundles() => Updating().Forget();

    private async Task Updating()
    {
        CloseDialog.Hide();
        if (await WhileOpen(ContentUpdate.Run()) is { } failure)
        {
            Log.Error(failure.Error);
            CloseDialog.ShowDialog(NoConnection, Retry, DownloadBundles);
            return;
        }

        var (res, media) = await WhileOpen(ContentUpdate.CreateDownloaders(NeededToStart));
        // A false answer ends the task here and leaves the screen open, since OnError's dialog
        // offers the way on.
        if (res.TotalCount + media.TotalCount == 0 || await WhileOpen(AskAndDownload(res, media))) Load(isReview: false);
    }

    private async Task<bool> AskAndDownload(Downloader res, Downloader media)
    {
        var total = res.TotalBytes + media.TotalBytes;
        res.OnError = media.OnError = (_, _) => CloseDialog.IfAlive()?.ShowDialog("网络连接失败，无法继续下载资源", Retry, DownloadBundles);
        res.OnProgress = (_, _, _, done) => ShowProgress(done, total);
        // The media download begins after res is complete, so all of res counts as done. With 30
        // bytes of res and 10 of media, half of media shows 35 of 40.
        media.OnProgress = (_, _, _, done) => ShowProgress(res.TotalBytes + done, total);
        using var cancelling = _closing.Token.Register(() =>
        {
            res.Cancel();
            media.Cancel();
        });

        // The wait for res starts before the download does: Begin runs when the player agrees.
        ConfirmDialog.ShowDialog("游戏需要下载额外" + SizeUtilities.ToSizeString(total) + "资源", Begin, App.Quit);
        await res;
        if (!res.Succeeded) return false;

        media.Begin();
        await media;
        return media.Succeeded;

        void Begin()
        {
            PlayAudio();
            res.Begin();
        }
    }

    private void ShowProgress(long done, long total)
    {
        TextHint.Text = "正在下载资源…(" + SizeUtilities.ToSizeString(done) + "/" + SizeUtilities.ToSizeString(total) + ")";
        // A total of 0 with nothing done gives NaN, which fails the comparison and leaves the bar
        // alone. So does 1 byte of 2000, a share of 0.0005.
        if ((float)done / total is > LeastShownProgress and var share) ProgressBar.Value = share;
    }

    /// <summary>Opens the bundles that are marked as encrypted, whose data lies behind a pad.</summary>
    public sealed class FileOffsetDecryption : IBundleOpener
    {
        public static int GetFileOffset() => 32;

        public Bundle? Open(string path) => Bundle.Open(path, GetFileOffset());

        public BundleOpening OpenAsync(string path) => Bundle.OpenAsync(path, GetFileOffset());
    }

    public sealed class RemoteServices(string defaultHostServer, string fallbackHostServer) : IRemoteAddresses
    {
        public string GetMainAddress(string fileName) => defaultHostServer + "/" + fileName;

        public string GetFallbackAddress(string fileName) => fallbackHostServer + "/" + fileName;
    }
}
