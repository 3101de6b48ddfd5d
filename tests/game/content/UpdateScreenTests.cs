/*
 * Runs the Update scene from start to finish: the version request, the package manifests, the
 * question about downloading, the download and the change to loading. A test shapes the server's
 * reply or its faults first, then calls Start, waits for a dialog with Question, clicks, and waits
 * for the final hint with AwaitLoading. The data folder and the server belong to the test and not
 * to a game, so two games started in turn share what was stored. The last tests check layout and
 * colours instead of the flow.
 */
using Glimmerfall.Desktop;
using Nimbra.Utilities;

namespace Glimmerfall.Game.Tests;

/// <summary>The sample's own update screen, against content of the test's on a server that can misbehave.</summary>
public sealed class UpdateScreenTests : IDisposable
{
    private const string NoConnection = "无法连接到服务器，请检查网络连接";

    /// <summary>
    /// Outlives a single game, which lets a second start find the files that the first one saved.
    /// </summary>
    private readonly TemporaryFolder _data = new();

    /// <summary>
    /// Extra is tagged and so stays out of the first download, which leaves two files to fetch: the
    /// encrypted Lua bundle and the sound file.
    /// </summary>
    private readonly ServedContent _content = new(
        ("res/Lua/A.lua", "return 1"), ("res/Extra/B.txt", "later"), ("media/Audio/a.acf", "gain: 1"),
        ("bundles.yaml", "{ res/Extra: { tags: [extra] }, res/Lua: { encrypted: true } }"));

    /// <summary>
    /// Start hands the game a function that reads this field, so changing it affects a game that is
    /// already running.
    /// </summary>
    private bool _isOnline = true;

    /// <summary>
    /// A default reply with the application's own version, 1.0.0; tests that need another reply
    /// replace it before Start.
    /// </summary>
    public UpdateScreenTests() => Reply("newAppVer: 1.0.0");

    private static DownloadPanel Panel => SceneObject.FindComponent<DownloadPanel>()!;

    [Fact]
    public void A_first_start_asks_and_downloads_the_base_content_and_a_second_start_asks_nothing()
    {
        using (var game = Start())
        {
            Assert.Matches(@"^游戏需要下载额外\d+\.\d\d Bytes资源$", Question(game, Panel.ConfirmDialog));
            Assert.Matches("^appName=vq-ch&appVer=1.0.0&resVer=1.0.0&os=android&ip=.*&pkgName=org", _content.Server.Requests[0].Body);
            // Nothing may be fetched before the player has agreed.
            Assert.Empty(Downloads());

            game.Click(Panel.ConfirmDialog.BtnConfirm);
            AwaitLoading(game);
            Assert.Equal((1f, 2), (Panel.ProgressBar.Value, Downloads().Count));
            Assert.NotNull(Packages.Get(Packages.Res).Load<TextAsset>("Assets/ABOriginal/Lua/A.lua").Asset);
            game.Advance(0.2);
            Assert.Equal(SoundStatus.Playing, Panel.loadingSound.Status);
        }

        // The first game is disposed at the end of its block, before this one opens the same
        // folder. Nobody clicks here, so a question would keep AwaitLoading from finishing.
        using var again = Start();
        AwaitLoading(again);
        Assert.Equal(2, Downloads().Count);
    }

    [Theory]
    [InlineData("*res_Lua*")]
    [InlineData("*media_Audio*")]
    public void A_file_damaged_on_the_disk_is_fetched_again_by_the_same_start(string stored)
    {
        using (var first = Start()) Download(first);
        var file = Directory.GetFiles(_data.Root, stored, SearchOption.AllDirectories).Single();
        // Two neighbouring bytes in the middle are inverted below. The length stays the same, so a
        // check of the size alone would miss the damage.
        var bytes = File.ReadAllBytes(file);
        (bytes[bytes.Length / 2], bytes[bytes.Length / 2 + 1]) = ((byte)~bytes[bytes.Length / 2], (byte)~bytes[bytes.Length / 2 + 1]);
        File.WriteAllBytes(file, bytes);

        using var game = Start();
        // The size asked for is that of the one damaged file, so the intact one is not fetched
        // again.
        Assert.Equal($"游戏需要下载额外{SizeUtilities.ToSizeString(bytes.Length)}资源", Question(game, Panel.ConfirmDialog));
        Download(game);

        Assert.Contains(Path.GetFileName(file), Assert.Single(game.Log.Warnings));
        Assert.Equal(File.ReadAllBytes(Directory.GetFiles(_content.Packed.ServedFolder, stored, SearchOption.AllDirectories).Single()),
            File.ReadAllBytes(file));
        // Reads the text through the package, which shows that the encrypted bundle still opens
        // after the repair.
        Assert.Equal("return 1", ((TextAsset)Packages.Get(Packages.Res).Load<TextAsset>("Assets/ABOriginal/Lua/A.lua").Asset!).Text);
    }

    [Fact]
    public void The_back_key_asks_the_host_only_once_there_is_a_handle()
    {
        using var game = Start();
        List<string> calls = [];
        game.Hosts.Channel.Called += (method, _) => calls.Add(method);
        Question(game, Panel.ConfirmDialog);
        // No handle is set yet, so this press must not reach the host; only the one after the
        // script has set it counts.
        game.PressKey(Key.Escape);
        game.Lua("local panel, host = ... panel.jcBriskoApi = host", Panel, new BridgedClass(CMgrSdk.ChannelClassName));
        game.PressKey(Key.Escape);

        Assert.Equal(["showExitView"], calls);
    }

    /// <summary>
    /// The number is major * 1000 + minor * 100 + patch: 1.2.3 gives 1000 + 200 + 3 = 1203. A minor
    /// part of ten carries into the thousands, so 1.10.0 gives 1000 + 1000 = 2000.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1203)]
    [InlineData("1.10.0", 2000)]
    [InlineData("2.10.5", 3005)]
    public void The_application_counts_its_version_in_hundreds(string version, int number)
    {
        using var game = TestGame.Start(options => options with { Settings = options.Settings with { Version = version } });
        Assert.Equal((number, number), (DownloadPanel.GetLocalAppver(), new HotXVersion().GetEngineAppVersion()));
    }

    [Fact]
    public void Declining_the_download_quits()
    {
        using var game = Start();
        Question(game, Panel.ConfirmDialog);
        game.Click(Panel.ConfirmDialog.BtnCancel);

        Assert.True(App.IsQuitting);
        Assert.Empty(Downloads());
    }

    /// <summary>
    /// The first column is the end of the request path that fails; offline matches no path and
    /// switches off the network instead. Faults in the version or manifest steps give the
    /// connection message, while those in the files themselves give the message about the download.
    /// </summary>
    [Theory]
    [InlineData("offline", Fault.None, NoConnection)]
    [InlineData("/version", Fault.ServerError, NoConnection)]
    [InlineData("/version", Fault.Drop, NoConnection)]
    [InlineData("MediaPackage.version", Fault.NotFound, NoConnection)]
    [InlineData(".manifest", Fault.Corrupt, NoConnection)]
    [InlineData(".bundle", Fault.CutOff, "网络连接失败，无法继续下载资源")]
    [InlineData(".acf", Fault.Corrupt, "网络连接失败，无法继续下载资源")]
    public void Each_fault_ends_in_its_dialog_and_a_retry_finishes(string ending, Fault fault, string message)
    {
        _isOnline = ending != "offline";
        _content.Server.Script = request => request.Path.EndsWith(ending, StringComparison.Ordinal) ? fault : Fault.None;
        using var game = Start();
        // The test never clicks the confirm dialog, so this has to answer it; otherwise the
        // .bundle and .acf rows would not get as far as their fault.
        YesOption.Install();
        Assert.Equal(message, Question(game, Panel.CloseDialog));

        (_isOnline, _content.Server.Script) = (true, _ => Fault.None);
        game.Click(Panel.CloseDialog.BtnConfirm);
        AwaitLoading(game);
        // A closed dialog is scaled to zero, not removed.
        Assert.Equal(Vector3.Zero, Panel.CloseDialog.Transform.LocalScale);
    }

    [Fact]
    public void A_second_press_of_a_dialogs_button_does_nothing()
    {
        using var game = Start();
        Question(game, Panel.ConfirmDialog);
        // The point is taken while the dialog is open, so the later taps land on the same spot
        // even once it has closed.
        var point = TestGame.PointOn(Panel.ConfirmDialog.BtnConfirm.SceneObject);
        InputEvent Tap(InputKind kind) => new(kind) { Position = point };
        // Both taps arrive in one batch, before a frame can hide the dialog; the third tap comes a
        // frame later.
        game.Send(Tap(InputKind.Press), Tap(InputKind.Release), Tap(InputKind.Press), Tap(InputKind.Release));
        game.Step();
        game.Send(Tap(InputKind.Press), Tap(InputKind.Release));

        Assert.False(Panel.ConfirmDialog.BtnConfirm.Interactable);
        AwaitLoading(game);
        Assert.Equal(2, Downloads().Count);
    }

    /// <summary>
    /// These replies have a code other than 0, no data, or are a web page such as a login network
    /// returns. They must lead to the connection dialog without logging an error.
    /// </summary>
    [Theory]
    [InlineData("{ code: 1, data: {} }")]
    [InlineData("{ \"code\": 0 }")]
    [InlineData("<html>Sign in to this network</html>")]
    public void A_reply_that_is_no_success_counts_as_none(string reply)
    {
        _content.Server["/version"] = reply;
        using var game = Start();

        Assert.Equal(NoConnection, Question(game, Panel.CloseDialog));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void An_endless_version_reply_is_read_no_further_than_any_real_reply_reaches()
    {
        _content.Server.Script = request => request.Path == "/version" ? Fault.Endless : Fault.None;
        using var game = Start();

        Assert.Equal(NoConnection, Question(game, Panel.CloseDialog));
        // The upper bound is 32 * 2^20 = 33,554,432 bytes, counted on the server's side.
        Assert.InRange(_content.Server.BodyBytesSent, 0, 32 << 20);
    }

    [Fact]
    public void A_login_in_the_content_address_stays_out_of_the_log()
    {
        // The content address carries a login and a token. The log must still name the address,
        // but without the login and with the token as ***.
        var root = _content.Server.Address.Replace("://", "://user:pass@", StringComparison.Ordinal) + "/?auth=token";
        _content.Server["/version"] = $"{{ code: 0, data: {{ resUrl: '{root}', newAppVer: 1.0.0 }} }}";
        using var game = Start();

        Assert.Equal(NoConnection, Question(game, Panel.CloseDialog));
        var shown = _content.Server.Address + "/?auth=***";
        Assert.Contains("kdw DownloadPanel GetManifest:" + shown, game.Log.Messages);
        Assert.Contains(game.Log.Errors, line => line.Contains(shown + ": HTTP 404", StringComparison.Ordinal));
        Assert.DoesNotMatch("user:pass|token", game.Log.ToString());
    }

    /// <summary>
    /// In the first row the trailing space alone makes the version differ from 1.0.0. The second
    /// offers a local path, which must not be opened, and the third has neither version nor
    /// address. All of them quit, and the two without a usable address log one error.
    /// </summary>
    [Theory]
    [InlineData("newAppVer: '1.0.0 ', pkgDownload: 'https://store.example/app'", true)]
    [InlineData("newAppVer: 0.9.0, pkgDownload: /usr/bin/env", false)]
    [InlineData("unknown: 1", false)]
    public void Another_version_leads_to_the_store_if_that_is_a_remote_address_and_quits(string data, bool opens)
    {
        Reply(data);
        using var game = Start();
        Assert.Equal("应用版本已更新，请前往商店更新", Question(game, Panel.CloseDialog));
        game.Click(Panel.CloseDialog.BtnConfirm);

        Assert.Equal(opens ? ["https://store.example/app"] : [], game.OpenedAddresses);
        Assert.Equal((opens ? 0 : 1, true), (game.Log.Errors.Count, App.IsQuitting));
    }

    [Fact]
    public void The_picture_keeps_its_shape_on_a_narrow_screen_and_changes_over_the_next_one_while_it_is_faded_out()
    {
        // Offline, the update stops at its dialog, so the picture can change without a download
        // going on.
        _isOnline = false;
        using var game = Start(width: 1920, height: 1200);
        var (picture, first) = (Panel.Bg, Panel.Bg.Sprite);
        var band = picture.RectTransform.Parent!;
        // The screen is 1920 / 1200 = 1.6 wide for its height, narrower than the picture's 16:9,
        // so the band keeps 1.778 and leaves room above and below.
        Near.Equal(1.778, band.Rect.Width / band.Rect.Height);

        // The change falls between 7.9 and 8.1 seconds. Before it, the next picture already lies
        // ready on BgNext; afterwards both hold the same one, and the main picture starts again
        // from nearly transparent.
        game.Advance(7.9);
        Assert.Same(first, picture.Sprite);
        Assert.NotSame(first, Panel.BgNext!.Sprite);
        game.Advance(0.2);
        Assert.NotSame(first, picture.Sprite);
        Assert.Same(picture.Sprite, Panel.BgNext.Sprite);
        Near.Equal(0, picture.GetComponent<CanvasGroup>()!.Alpha, 0.05);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    [InlineData(2560, 1080)]
    public void The_logo_the_status_and_the_bar_lie_on_the_picture_at_every_shape_also_after_a_resize(int width, int height)
    {
        _isOnline = false;
        using var game = Start(width: width, height: height);
        Expect(width, height);
        // Picks a shape unlike the one under test: 1280 * 3 / 4 = 960 is above 720, so 1024 by 768
        // follows, while 1024 * 3 / 4 = 768 is not above 768 and gets 2560 by 768.
        Screen.Report(width * 3 / 4 > height ? 1024 : 2560, 768);
        // The layout needs a frame at the other size, or the two reports would amount to no resize
        // at all.
        game.Step();
        Screen.Report(width, height);
        game.Step();
        Expect(width, height);

        static void Expect(int width, int height)
        {
            var canvas = Panel.Transform;
            var (screen, band) = (RectTransform.Of(Panel)!.BoundsIn(canvas), Panel.Bg.RectTransform.Parent!.BoundsIn(canvas));
            // The band is at least 16:9 and grows with wider screens: 1024 by 768 gives 1.778, and
            // 1600 by 720 gives 2.222.
            Near.Equal(MathF.Max(1.778f, (float)width / height), band.Width / band.Height, 0.01);
            // The band has to stay on the screen, and the picture has to cover all of the band.
            Assert.True(Inside(band, screen) && Inside(band, Panel.Bg.RectTransform.BoundsIn(canvas)), $"{band} in {screen}");
            foreach (var part in new[] { "Logo", "Hint", "Bar", "Spinner" })
            {
                var bounds = Panel.Transform.Find("Band/" + part)!.SceneObject.Require<RectTransform>().BoundsIn(canvas);
                Assert.True(Inside(bounds, band), $"{part} {bounds} lies outside the picture {band}");
            }
        }

        // Allows one unit on each side for rounding.
        static bool Inside(Rect inner, Rect outer) =>
            Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min - Vector2.One) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max + Vector2.One);
    }

    [Fact]
    public void A_band_melts_into_the_colour_around_it_and_the_buttons_speak_the_language_of_the_question()
    {
        using var game = Start(width: 1024, height: 768);
        Question(game, Panel.ConfirmDialog);
        var shot = game.Screenshot();
        // At 1024 wide the band is 1024 / 1.778 = 576 high, which leaves 96 above it and puts its
        // lower edge at 672. The two strips lie just inside and just outside that edge, and their
        // average colours must nearly agree.
        var (inside, outside) = (shot.Average(new Rect(0, 666, 1024, 4)), shot.Average(new Rect(0, 674, 1024, 4)));
        var step = inside - outside;
        Assert.True(new Vector3(step.R, step.G, step.B).Length() < 0.04f, $"{inside} against {outside}");

        var labels = new[] { Panel.ConfirmDialog.BtnConfirm, Panel.ConfirmDialog.BtnCancel }
            .Select(button => button.SceneObject.GetComponentInChildren<TextGraphic>()!.Text);
        // The whole label must be in Chinese characters, like the question, so a button left in
        // another language fails.
        Assert.All(labels, label => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}+$", label));
    }

    public void Dispose()
    {
        _content.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Steps the game until the dialog is asking; a click before that would come too early to be an
    /// answer.
    /// </summary>
    private static string Question(TestGame game, UpdateDialog dialog)
    {
        game.AdvanceUntil(() => dialog.IsAsking);
        return dialog.TextContent.Text;
    }

    private static void Download(TestGame game)
    {
        Question(game, Panel.ConfirmDialog);
        game.Click(Panel.ConfirmDialog.BtnConfirm);
        AwaitLoading(game);
    }

    /// <summary>
    /// The panel's last hint is the only sign of completion used here, so this text has to change
    /// together with the panel's.
    /// </summary>
    private static void AwaitLoading(TestGame game) => game.AdvanceUntil(() => Panel.TextHint.Text == "更新完成，载入中...");

    private List<FaultyServer.Request> Downloads() => _content.ContentRequests.FindAll(request => request.Method == "GET");

    /// <summary>
    /// The data is pasted into the map after resUrl, so it must be a list of key and value pairs
    /// without braces.
    /// </summary>
    private void Reply(string data) => _content.Server["/version"] = $"{{ code: 0, data: {{ resUrl: '{_content.Server.Address}', {data} }} }}";

    private TestGame Start(int width = 1280, int height = 720)
    {
        // The screen size and the service address are set before the scene loads, so the panel
        // starts with both; the step then gives it its first frame.
        var game = TestGame.StartSample(installed: false, options => options with { DataFolder = _data.Root, HasNetwork = () => _isOnline });
        Screen.Report(width, height);
        SampleContent.UseService(_content.Server.Address);
        Scenes.Load("Update");
        game.Step();
        return game;
    }
}
