/*
 * Shows web pages inside the game with an installed Chromium and checks what they report and where
 * they appear. The pages call sendToGame, the view turns its notices into log lines, and the tests
 * step the game until lines with the expected beginnings are there. WaitForRed does the same with
 * the picture, using a page that is red all over. Most pages come through WebView, some through
 * PageView or Chromium directly, and a local FaultyServer stands in for remote sites. The log is
 * shared by all steps of a test, so it is cleared where an old line could pass for a new one.
 */
using Glimmerfall.Game;
using static Glimmerfall.Game.WebView.BtnType;

namespace Glimmerfall.Desktop.Tests;

/// <summary>On the installed Chromium.</summary>
public sealed class PageTests : IDisposable
{
    /// <summary>
    /// The body is far taller than the view, so red fills it and a click anywhere reaches the
    /// handler. The space in the script's name checks that addresses are escaped.
    /// </summary>
    private const string RedPage = """
        <html><body style="margin: 0; height: 3000px; background: red" onclick="sendToGame('click ' + event.x + ' ' + event.y)"
          onwheel="sendToGame('wheel ' + event.deltaY)"><script src="a page.js"></script></body></html>
        """;

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_shipped_page_is_copied_shown_within_its_margins_and_takes_the_pointer_until_told_not_to()
    {
        int browser;
        // This game ends within the test, so that the end of its browser can be checked
        // afterwards.
        using (var game = TestGame.Start())
        {
            AtomicFile.Write(Path.Combine(App.ShippedFolder, "web", "a page.html"), RedPage);
            AtomicFile.Write(Path.Combine(App.ShippedFolder, "web", "a page.js"), "sendToGame('hello')");
            var web = NewWebView(game, "web/a page.html");
            web.BtnMgr(Link);
            // Showing a view that was not initialised must not start a browser.
            Assert.Null(((Chromium)game.World.Find<IPageBrowser>()!).Process);

            web.OnInitWeb();
            // The second call must not open another page, which the single PageView below
            // confirms.
            web.OnInitWeb();
            WaitFor(game, "CallFromJS[hello]", $"CallOnLoaded[file://{App.CacheFolder}/web/a%20page.html]", "CallFromJS[ua=Mozilla");
            // On a screen of 1280 by 720, margins of 100, 50, 200 and 300 leave 980 by 370,
            // starting 300 above the bottom.
            WaitForRed(game, new Rect(100, 300, 980, 370));
            Assert.Single(SceneObject.FindComponents<PageView>());

            web.BtnMgr(OffNetEnabled);
            game.Step();
            // This click falls on the page while it takes no input, so it must leave no line. The
            // count of one below would show it.
            game.Click(new Vector2(500, 500));
            web.BtnMgr(OnNetEnabled);
            game.Step();
            // The page starts at x 100 and its top is at y 670, so the click arrives as 10 from
            // the left and 20 from the top.
            game.Click(new Vector2(110, 650));
            game.TurnWheel(new Vector2(110, 650), -1);
            WaitFor(game, "CallFromJS[click 10 20]", "CallFromJS[wheel 100]");
            Assert.Single(game.Log.Messages, line => line.Contains("click", StringComparison.Ordinal));

            // Relative margins are percentages: 50 at the left and the bottom leaves the upper
            // right quarter.
            web.SetMargins(50, 0, 0, 50, relative: true);
            web.BtnMgr(Link);
            WaitForRed(game, new Rect(640, 360, 640, 360));
            web.BtnMgr(Del);
            game.Step();
            Assert.Null(SceneObject.FindComponent<PageView>());
            // The process id has to be read while the game still runs, and deleting the view has
            // not ended the browser.
            browser = ((Chromium)game.World.Find<IPageBrowser>()!).Process!.Id;
        }

        Assert.False(Directory.Exists($"/proc/{browser}"));
    }

    [Fact]
    public void A_remote_page_has_history_and_cookies_whose_values_stay_out_of_the_log()
    {
        using var server = new FaultyServer
        {
            ["/first page"] = "<html><script>sendToGame('first ' + document.cookie.length); document.cookie = 'sid=SECRET'</script></html>",
            ["/second"] = "<html><script>sendToGame('second ' + document.cookie.length)</script></html>",
        };
        var web = NewWebView(Game, server.Address + "/first page");
        web.OnInitWeb();
        // The cookie is set after its length was sent, so the first visit reports 0. The log may
        // name the cookie but not give its value.
        WaitFor(Game, $"CallOnStarted[{server.Address}/first%20page]", "CallFromJS[first 0]", "CallOnCookies[sid]");
        Assert.DoesNotContain("SECRET", Game.Log.ToString(), StringComparison.Ordinal);

        var view = SceneObject.FindComponent<PageView>()!;
        // "sid=SECRET" has 10 characters, so the second page got the cookie of the first.
        After(() => view.Load(server.Address + "/second"), "CallFromJS[second 10]", "CallOnLoaded");
        After(() => web.BtnMgr(Back), $"CallOnLoaded[{server.Address}/first%20page]");
        After(() => web.BtnMgr(Forward), $"CallOnLoaded[{server.Address}/second]");
        view.SetCustomHeader("X-Lantern", "lit");
        After(() => web.BtnMgr(Reload), "CallOnLoaded");
        // All three are cleared before one reload, which then has to show a cookie length of 0 and
        // a request without the header.
        foreach (var action in new[] { ClearCookie, ClearCache, ClearCustom }) web.BtnMgr(action);
        After(() => web.BtnMgr(Reload), "CallFromJS[second 0]", "CallOnLoaded");
        var headers = server.Requests.Where(request => request.Path == "/second").Select(request => request.Headers.GetValueOrDefault("X-Lantern"));
        // Earlier visits asked for this path too; only the last two are the reloads with and
        // without the header.
        Assert.Equal(["lit", null], headers.TakeLast(2));

        After(() => view.RunScript("location = 'mailto:keeper@example.org'"), "CallOnHooked[mailto:keeper@example.org]");
        After(() => view.Load(server.Address + "/missing"), "CallOnHttpError[404]");
        After(() => view.Load(FaultyServer.Refusing), "CallOnError[net::ERR_");

        // Clears the log before acting, so that a line from an earlier step cannot satisfy the
        // wait.
        void After(Action action, params string[] lines)
        {
            Game.Log.Clear();
            action();
            WaitFor(Game, lines);
        }
    }

    [Fact]
    public void A_page_is_fetched_when_the_shipped_files_are_at_an_address()
    {
        using var server = new FaultyServer { ["/web/a page.html"] = RedPage, ["/web/a page.js"] = "sendToGame('hello')" };
        using var game = TestGame.Start(options => options with { ShippedFolder = server.Address });
        NewWebView(game, "web/a page.html").OnInitWeb();

        WaitFor(game, "CallFromJS[hello]");
        // The page itself is fetched last, after the files of the same name, so its script is
        // there when it loads. The missing jpg does not stop it.
        Assert.Equal(["/web/a page.jpg", "/web/a page.js", "/web/a page.html"], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void A_view_can_be_see_through_take_another_name_and_be_pinched()
    {
        using var server = new FaultyServer
        {
            ["/"] = """
                <html><body style="margin: 0"><div style="width: 1280px; height: 100px; background: red"></div>
                <script>sendToGame(navigator.userAgent); visualViewport.onresize = () => sendToGame('zoom ' + visualViewport.scale)</script></html>
                """,
        };
        var view = Game.Template("components: { EventSystem: , PageView: { IsVisible: true } }").Copy().GetComponent<PageView>()!;
        view.Initialize(new PageOptions(IsOpaque: false, UserAgent: "Lantern"), (notice, text) => Log.Info($"{notice} {text}"));
        view.Load(server.Address);
        WaitFor(Game, "Message Lantern");
        WaitForRed(Game, new Rect(0, 620, 1280, 100));
        // The page paints no background below its bar, so any white here would be the browser's
        // own.
        Assert.Equal(0, Game.Screenshot().Share(new Rect(0, 0, 1280, 600), Color.White));

        Input.MultiTouch = true;
        Game.Touch(InputKind.Press, new Vector2(600, 300), new Vector2(700, 300));
        // The fingers go from 100 to 200 pixels apart, which is a zoom of 2.
        Game.Touch(InputKind.Move, new Vector2(550, 300), new Vector2(750, 300));
        WaitFor(Game, "Message zoom 2");
    }

    [Fact]
    public void A_page_that_is_missing_or_outside_the_shipped_files_is_neither_copied_nor_loaded()
    {
        var secret = Path.Combine(App.ShippedFolder, "..", "secret.html");
        Directory.CreateDirectory(App.ShippedFolder);
        // The file does exist, so it is refused for its place and not because it is missing.
        AtomicFile.Write(secret, "secret");
        foreach (var address in new[] { "../secret.html", Path.GetFullPath(secret), "missing.html", "" })
        {
            Game.Log.Clear();
            NewWebView(Game, address).OnInitWeb();
            // Each address, the empty one included, has to end in exactly one error.
            Game.AdvanceUntil(() => Game.Log.Errors.Count == 1);
            Assert.Empty(Directory.GetFiles(App.DataFolder, "*.html", SearchOption.AllDirectories));
        }
    }

    [Fact]
    public void Without_a_browser_the_view_reports_an_error_and_the_game_goes_on()
    {
        using var none = new Chromium(searchPath: App.DataFolder);
        var notice = new TaskCompletionSource<(PageNotice, string)>();
        // SetResult throws when called twice, so the page may give only one notice.
        using var page = none.Open(new PageOptions(), (kind, text) => notice.SetResult((kind, text)));
        page.Load("https://example.org");

        Assert.Equal((PageNotice.Error, "Pages cannot be shown, because no Chromium is installed."), Game.Await(notice.Task));
        Assert.False(page.IsReady);
    }

    private static WebView NewWebView(TestGame game, string address) => game.Template($$"""
        components: { EventSystem: , WebView: { Url: "{{address}}", mLeft: 100, mTop: 50, mRight: 200, mBottom: 300 } }
        """).Copy().GetComponent<WebView>()!;

    /// <summary>
    /// Each text must begin some line, in whatever order the lines came; the last argument bounds
    /// the wait.
    /// </summary>
    private static void WaitFor(TestGame game, params string[] starts) => game.AdvanceUntil(
        () => game.Log.Messages is var lines && starts.All(start => lines.Exists(line => line.StartsWith(start, StringComparison.Ordinal))), 30);

    private static void WaitForRed(TestGame game, Rect area)
    {
        var (red, screen) = (new Color(1, 0, 0), new Rect(default, Screen.Size));
        game.AdvanceUntil(() => game.Screenshot().Share(area, red) > 0.999, 30);
        // The red of the whole screen must equal the share of the area, such as 362600 / 921600 =
        // 0.393, so none lies outside it.
        Assert.Equal(area.Width * area.Height / (screen.Width * screen.Height), game.Screenshot().Share(screen, red), 0.001);
    }
}
