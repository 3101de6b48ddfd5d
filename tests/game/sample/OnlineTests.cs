/*
 * Plays the sample's online screens from the player's side, with each test starting and disposing
 * its own game. Answers from the services arrive while game time runs, so the tests advance the
 * game until a text, a log message or the end of the spinner shows the result. Entries in
 * `Hosts.Publisher.Answers`, keyed by operation, force an outcome such as a failed login; they
 * must be set before the tap that triggers it and cleared before a retry that should succeed.
 */
using Glimmerfall.Desktop;

namespace Glimmerfall.Game.Tests;

/// <summary>The sample's title, chat, shop and notices, against the local services and the stand-in SDK.</summary>
public class OnlineTests
{
    private const string Toast = "ToastView/ToastLayout/Text";

    [Fact]
    public void A_player_picks_a_server_and_logs_in_to_a_running_clock_and_heartbeat()
    {
        using var game = StartAtTitle();
        game.Tap("Server", leadsTo: "Servers");
        game.Tap("Lantern Ford", leadsTo: "Title");
        Assert.Equal("Lantern Ford", game.TextOf("Server/Name"));

        game.Tap("Enter", leadsTo: "Home");
        // The server's time may differ from the real clock by up to ten minutes, in seconds.
        Assert.InRange(CMgrNet.Instance.GetServerTime2() - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -600, 600);
        Assert.NotEqual("", CMgrSdk.Instance.GetSDKUserID());
        game.AdvanceUntil(() => game.Log.Messages.Contains("线程池Log ID1000"));
        // The token is looked for only after login and the awaited message, so the log searched
        // already covers both.
        Assert.DoesNotContain(game.Lua<string>("return require('Net/Session').token"), game.Log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_login_can_be_tried_again_or_left_for_offline_play()
    {
        using var game = StartAtTitle();
        // The forced answer stays in place for both attempts: "No" returns to the title, and "Yes"
        // goes on to the home screen without a login.
        game.Hosts.Publisher.Answers["login"] = [new HostAnswer(2, "cancelled")];
        game.Tap("Enter", leadsTo: "Question");
        game.Tap("No", leadsTo: "Title");
        game.Tap("Enter", leadsTo: "Question");
        game.Tap("Yes", leadsTo: "Home");

        game.Tap("Shop", leadsTo: "Shop");
        WaitForSpinner(game);
        // The shop was first opened with the login still failing; clearing the answer lets "Retry"
        // load the prices.
        game.Hosts.Publisher.Answers.Clear();
        game.Tap("Retry");
        WaitForSpinner(game);
        Assert.Equal("$4.99", game.TextOf("pouch/Price"));
    }

    [Fact]
    public void Only_a_payment_that_the_server_hears_of_brings_gems()
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Shop", leadsTo: "Shop");
        WaitForSpinner(game);
        Assert.Equal("900", game.TextOf("Purse/Gems"));

        // The cancelled payment must show its message. After the answers are cleared, the second
        // purchase raises the gems from 900 to 1,230.
        game.Hosts.Publisher.Answers["pay"] = [new HostAnswer(34)];
        game.Tap("chest");
        WaitForSpinner(game);
        Assert.Equal("The payment was cancelled.", SceneObject.Find(Toast)!.GetComponent<Text>()!.Text);

        game.Hosts.Publisher.Answers.Clear();
        game.Tap("pouch");
        game.AdvanceUntil(() => game.TextOf("Purse/Gems") != "900");
        Assert.Equal("1,230", game.TextOf("Purse/Gems"));
        game.GoBack(leadsTo: "Home");
    }

    [Fact]
    public void A_typed_line_counts_up_to_its_limit_and_comes_back_from_the_chat_server_as_plain_text()
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Chat", leadsTo: "Chat");
        // Ten characters more than the limit are typed, and the count must stop at 120.
        game.Type(new string('w', 130));
        Assert.Equal("120 / 120", game.TextOf("Count"));
        // Selecting everything first makes the next text replace the 120 characters. The new line
        // counts 9: three for the opening tag, two for the words and four for the closing tag.
        game.PressKey(Key.A, KeyModifiers.Command);
        game.Type("<b>你好</b>");
        Assert.Equal("9 / 120", game.TextOf("Count"));
        game.PressKey(Key.Enter);
        game.Type("Again");
        game.Tap("Send");

        game.AdvanceUntil(() => Mine().Count == 2);
        // The lines are sorted, so their order of arrival doesn't matter. Rich text must be off,
        // so that the tags appear as typed.
        Assert.Equal([("<b>你好</b>", false), ("Again", false)], Mine().Select(words => (words.Text, words.RichText)).Order());
        TestGame.PointOn(Mine()[^1].Transform.Parent!.SceneObject);
        game.GoBack(leadsTo: "Home");

        // Searches the scene afresh on each call, so the wait above sees lines as they arrive. The
        // path ending keeps only the bubbles under "Mine".
        List<Text> Mine() => game.Element("Lines").GetComponentsInChildren<Text>()
            .FindAll(text => text.Transform.Path.EndsWith("Mine/Bubble/Words", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notices_are_a_page_with_a_history_that_goes_with_its_screen()
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Notices", leadsTo: "Notices");
        WaitForArticle("welcome");
        // The click goes to a bare screen point, so the page view must first be the topmost thing
        // hit there.
        game.AdvanceUntil(() => EventSystem.HitsAt(new Vector2(200, 490))[0].GetComponentInParents<PageView>() is not null);
        game.Click(new Vector2(200, 490));
        WaitForArticle("tactics");
        game.Tap("Previous");
        WaitForArticle("welcome");

        game.GoBack(leadsTo: "Home");
        game.Step();
        Assert.Null(SceneObject.FindComponent<PageView>());

        void WaitForArticle(string id)
        {
            game.AdvanceUntil(() => game.Log.Messages.Contains($"CallFromJS[read={id}]"));
            // Clearing the log makes each wait need a new message; otherwise the second wait for
            // "welcome" would be met by the first one's.
            game.Log.Clear();
        }
    }

    [Fact]
    public void A_toast_replaces_the_last_and_stays_its_three_seconds_and_the_spinner_is_made_once()
    {
        using var game = TestGame.StartAtHome();
        WqSdkUtils.ShowToast("first");
        // The second toast appears at 2 seconds. At 4.9 it must still show, though the first would
        // have ended at 3, and at 5.1 it must be gone.
        game.Advance(2);
        WqSdkUtils.ShowToast("second");
        game.Advance(2.9);
        Assert.Equal("second", SceneObject.Find(Toast)!.GetComponent<Text>()!.Text);
        game.Advance(0.2);
        Assert.Null(SceneObject.Find(Toast));

        var overlay = WqSdkUtils.ShowLoading()!;
        Assert.Same(overlay, WqSdkUtils.ShowLoading());
        game.Advance(0.5);
        var spinner = overlay.Transform.Find("LoadingView/Image")!;
        Assert.Equal(260, spinner.LocalEulerAngles.Z, 0.1);
        Assert.NotNull(spinner.GetComponent<Image>()!.Sprite);
        // While the loading overlay is up, a tap on the screen beneath must be refused.
        Assert.Throws<InvalidOperationException>(() => game.Tap("Shop"));
    }

    private static TestGame StartAtTitle()
    {
        var game = TestGame.StartSample();
        Scenes.Load("Main");
        game.Step();
        game.WaitForScreen("Title");
        return game;
    }

    private static void WaitForSpinner(TestGame game) => game.AdvanceUntil(() => SceneObject.FindComponent<WqUILoading>() is null);
}
