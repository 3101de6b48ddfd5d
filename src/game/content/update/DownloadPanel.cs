/*
 * Leads the start-up from the first frame to the main scene. Starting prepares the view, checks
 * the network, asks DownloadHelper for the version reply, compares the app versions, and
 * initializes the packages with the content root from that reply. DownloadBundles then takes over
 * and ends in Load. The dialogs for a failed step run Start again, so whatever Prepare does must
 * bear repeating. Once the screen is destroyed, _closing ends the pending tasks at their next
 * check.
 */
using System.Globalization;
using Nimbra.Settings;

namespace Glimmerfall.Game;

/// <summary>The first screen: it brings the installed content up to date, and then loads the scene that starts the scripts.</summary>
public sealed partial class DownloadPanel : Component
{
    public Image Bg = null!;

    /// <summary>Behind <see cref="Bg"/>: shows the next picture while that fades out, so that the screen does not go dark. Optional.</summary>
    public Image? BgNext;

    public Slider ProgressBar = null!;
    public MeshText TextHint = null!;
    public CloseDialog CloseDialog = null!;
    public ConfirmDialog ConfirmDialog = null!;

    /// <summary>Sends the version request to the test address.</summary>
    public bool isLocalPatch;

    /// <summary>The spinner.</summary>
    public Image Downloading = null!;

    public CueSource loadingSound = null!;

    private const string NoConnection = "无法连接到服务器，请检查网络连接";
    private const string Retry = "重试";
    private const string Confirm = "确定";

    /// <summary>Ends the screen's tasks with the screen.</summary>
    private readonly CancellationTokenSource _closing = new();

    /// <summary>The host class whose exit dialog the back key opens. No channel's build sets it so far, and then the key does nothing.</summary>
#pragma warning disable CS0649 // Named for scripts and channel builds.
    [ReachedByName] private BridgedClass? jcBriskoApi;
#pragma warning restore CS0649

    private DownloadHelper? helper;
    private string? PackageVerPath;
    private int appVer;
    private string? NimbraBundleRecordFilePath;

    /// <summary>1.2.3 gives 1203, and so 1.10.0 the same as 2.0.0.</summary>
    public static int GetLocalAppver()
    {
        var parts = App.Settings.Version.Split('.').Take(3).Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return parts[0] * 1000 + parts[1] * 100 + parts[2];
    }

    public void JumpToMarket()
    {
        var address = helper?.pkgUrl;
        // The address comes from the server's reply, so it is checked before the system opens it.
        // The app quits in each case, even when nothing was opened.
        if (string.IsNullOrEmpty(address)) DebugEx.LogError("PkgUrl is null");
        else if (!App.IsRemoteAddress(address)) DebugEx.LogError($"The store's address is not a remote one and is not opened: {Log.Address(address)}");
        else App.OpenAddress(address);
        App.Quit();
    }

    public void Load(bool isReview) => Loading(isReview).Forget();

    protected override void OnWake()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // The fill direction turns at each end of the yoyo, so that a radial fill keeps running
        // round the same way instead of going back.
        Downloading.TweenFill(0, 3).Looped(Tween.Endless, LoopKind.Yoyo).WhenLooped(() => Downloading.FillClockwise ^= true);
        // The packages are created here and not in Prepare, because Start can run many times,
        // while InitPackages expects to find them.
        Packages.Create(Packages.Res);
        Packages.Create(Packages.Media);
    }

    protected override void OnStart() => Start();

    protected override void OnFrame()
    {
        ChangeImage();
        if (jcBriskoApi is not null && Input.KeyWentDown(Key.Escape)) jcBriskoApi.CallStatic("showExitView");
    }

    /// <summary>
    /// Cancelling stops running downloads through their registration, and ends the delay in
    /// Loading.
    /// </summary>
    protected override void OnDestroy() => _closing.Cancel();

    private void Start() => Starting().Forget();

    private async Task Starting()
    {
        Prepare();
        if (!App.HasNetwork)
        {
            CloseDialog.ShowDialog(NoConnection, Retry, Start);
            return;
        }

        DebugEx.Log("kdw Download start");
        helper = new DownloadHelper { isLocalPatch = isLocalPatch };
        // GetManifest turns its exceptions into status 0, so one check covers a lost connection,
        // an unreadable reply and a refusal.
        var reply = await WhileOpen(helper.GetManifest());
        if (reply.Status == 0)
        {
            CloseDialog.ShowDialog(NoConnection, Retry, Start);
            return;
        }

        DebugEx.Log("kdw DownloadPanel GetManifest:" + Log.Address(reply.Data));
        // The versions are compared as text and any difference counts, also an installed version
        // newer than the server's: 1.2.0 and 1.2 do not match.
        if (App.Settings.Version != helper.newAppVer)
        {
            CloseDialog.ShowDialog("应用版本已更新，请前往商店更新", Confirm, JumpToMarket);
        }
        else if (await WhileOpen(InitPackages(reply.Data ?? "")))
        {
            TextHint.Text = "更新游戏资源中...";
            DownloadBundles();
        }
        else
        {
            CloseDialog.ShowDialog("资源包初始化失败，请重试", Confirm, Start);
        }
    }

    private void Prepare()
    {
        // The copy of the shipped bundles reads both paths and appVer, so it depends on this
        // method having run.
        PackageVerPath = Path.Combine(App.DataFolder, "package.ver");
        NimbraBundleRecordFilePath = DownloadHelper.NimbraBundleRecordFilePath;
        appVer = GetLocalAppver();
        ProgressBar.Value = 0;
        Screen.NeverSleeps = true;
        NimbraSettings.Load();
        ImageList = BuiltIns.LoadAll<Sprite>("downloadimg");
        group = Bg.GetComponent<CanvasGroup>();
        CueSheets.Add("loading", "audio/loading.acb");
        CloseDialog.Hide();
        ConfirmDialog.Hide();
        TextHint.Text = "初始化游戏资源中...";
    }

    private async Task Loading(bool isReview)
    {
        TextHint.Text = isReview ? "初始化完成，载入中..." : "更新完成，载入中...";
        ProgressBar.SceneObject.SetActive(false);
        TextHint.TweenAlpha(0.75f, 1).Looped(Tween.Endless, LoopKind.Yoyo);
        // Throws when the screen closes during this second, and the scene is then not loaded.
        await Tasks.Delay(1000, _closing.Token);
        _ = Scenes.LoadAsync("Main");
    }

    /// <summary>
    /// Closing does not stop the work itself. Its result is dropped and the exception ends the
    /// caller, which would otherwise go on to use components of a destroyed screen. If the work
    /// fails, its own exception comes first.
    /// </summary>
    private async Task<T> WhileOpen<T>(Task<T> work)
    {
        var result = await work;
        _closing.Token.ThrowIfCancellationRequested();
        return result;
    }
}
