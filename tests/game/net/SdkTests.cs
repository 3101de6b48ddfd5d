using Glimmerfall.Desktop;

namespace Glimmerfall.Game.Tests;

public class SdkTests : ScriptedNetTest
{
    private const string Pay = "sdk():SdkPay('r', 'rn', '3', '4', 'sn', 'o', 'u', 'cp', '600', 'p', 'pn', 'd', note 'paid', note 'failed')";
    private const string Login = "sdk():SDKLogin(note 'in', note 'failed', note 'out')";

    private readonly List<string> _calls = [];

    /// <summary>
    /// The base constructor has started the game by now, so both hosts can be reached. They write
    /// into one list, which lets a test check order and absence across the two.
    /// </summary>
    public SdkTests()
    {
        Publisher.Called += Record;
        Game.Hosts.Channel.Called += Record;

        // Joins the method and its arguments with bars, as in "loginRsp|j". HostProxy arguments
        // are left out, so the expected texts consist of plain values.
        void Record(string method, object?[] arguments) => _calls.Add(string.Join('|', [method, .. arguments.Where(one => one is not HostProxy)]));
    }

    private StandInPublisher Publisher => Game.Hosts.Publisher;

    [Fact]
    public void Tasks_from_other_threads_run_in_order_in_one_pass_whatever_fails()
    {
        List<string> ran = [];
        var host = new Thread(() =>
        {
            // The inner task is queued from the main thread with sync false, which puts it behind
            // the two still waiting; it must run in the same step all the same.
            WqSdkBehaviour.QueueOnMainThread(() => WqSdkBehaviour.QueueOnMainThread(() => ran.Add("last"), sync: false), sync: true);
            WqSdkBehaviour.QueueOnMainThread(() => throw new InvalidOperationException("Careless"), sync: true);
            WqSdkBehaviour.QueueOnMainThread(() => ran.Add($"main: {WqSdkBehaviour.IsMainThread}"), sync: true);
        });
        host.Start();
        // Joining before the first step shows that sync true does not block a foreign thread,
        // since none of its tasks can have run yet.
        host.Join();
        // On the main thread sync true runs the task inside the call, ahead of the three queued
        // earlier.
        WqSdkBehaviour.QueueOnMainThread(() => ran.Add("at once"), sync: true);

        Game.Step();
        Assert.Equal(["at once", "main: True", "last"], ran);
        Assert.Single(Game.Log.TakeFailures());
    }

    [Fact]
    public void The_bridge_calls_the_host_in_its_own_terms_and_translates_only_some_codes()
    {
        var sdk = WqGameSdk.Instance;
        // The number needs more than 32 bits and b stands before a, so the expected JSON shows
        // that neither the value nor the key order changes.
        Dictionary<string, object> map = new() { ["b"] = "1", ["a"] = 5_000_000_000 };
        const string Map = """{"b":"1","a":5000000000}""";
        Assert.False(sdk.isShowSvipButton());
        Assert.Empty(_calls);

        // Each operation with a callback is answered with these ten codes in turn, and its Codes
        // text lists what the callback gets at the same positions. For login, 0 becomes 1, 2 stays
        // 2, 5 becomes 3, 6 becomes 4 and the rest become 0; for pay, 32 becomes 1 and 34 becomes
        // 2.
        int[] codes = [0, 1, 2, 5, 6, 7, 21, 32, 34, 64];
        const string Same = "0 1 2 5 6 7 21 32 34 64", Only64 = "0 0 0 0 0 0 0 0 0 1";
        (Action<Action<int>> Start, string Call, string Codes)[] operations =
        [
            (got => sdk.init([], (code, _) => got(code)), "init|6|False|1.0.0", Only64),
            (got => sdk.login((code, _, _) => got(code)), "login", "1 0 2 3 4 0 0 0 0 0"),
            (got => sdk.loginRsp("j", (code, _) => got(code)), "loginRsp|j", "0 0 0 0 0 1 0 0 0 0"),
            (got => sdk.logout((code, _) => got(code)), "logout", "0 0 0 0 0 0 1 0 0 0"),
            (got => sdk.pay(map, (code, _) => got(code)), "pay|" + Map, "0 0 0 0 0 0 0 1 2 0"),
            (got => sdk.getProductList((code, _, _) => got(code)), "getProductList", Only64),
            (got => sdk.queryProduct(["x", "1"], (code, _, _) => got(code)), """queryProduct|["x","1"]""", Only64),
            (got => sdk.exchangeProduct("c", (code, _, _) => got(code)), "exchangeProduct|c", Same),
            (got => sdk.uploadImage("a.png", (code, _, _) => got(code)), "uploadImg|a.png", Same),
            (got => sdk.shareText("t", (code, _) => got(code)), "share|t|", Same),
            (got => sdk.shareImage("a.png", (code, _) => got(code)), "share||a.png", Same),
            (got => sdk.checkImg(3, 4, "a.png", map, (code, _) => got(code)), "checkImg|3|4|a.png|" + Map, Same),
            (_ => sdk.onBuyItem(map, []), $"onBuyItem|{Map}|{{}}", ""),
            (_ => sdk.onCustomEvent(map, "e", []), $"onReportTaskEvent|{Map}|e|", ""),
        ];
        foreach (var (start, call, expected) in operations)
        {
            List<int> seen = [];
            Publisher.Answers[call.Split('|')[0]] = [.. codes.Select(code => new HostAnswer(code))];
            start(seen.Add);
            // Answers must not arrive inside the call that asks for them, but on a later frame.
            Assert.Empty(seen);
            // The last two operations take no callback, so there is nothing to wait for.
            Game.AdvanceUntil(() => expected == "" || seen.Count == codes.Length);
            Assert.Equal((call, expected), (_calls[^1], string.Join(' ', seen)));
        }
    }

    [Fact]
    public void Starting_fetches_the_configuration_and_only_good_answers_change_what_is_known()
    {
        Game.Lua("sdk():Init() sdk():GetUserInfo()");
        Game.AdvanceUntil(() => CMgrSdk.Instance.GetSDKAppID() == "stand-in" && CMgrSdk.Instance.GetIsRealName());
        Assert.Contains("The publisher SDK is a stand-in: it has no real accounts and charges nothing.", Game.Log.Messages);

        // Code 0 is a failure here, so its appID must be ignored, while code 1 with is_real_name 2
        // is a good answer that takes the real-name state back.
        Publisher.Answers["getSDKConfigInfo"] = [new(0, "busy", """{"appID":"other"}""")];
        Publisher.Answers["getUserInfo"] = [new(1, Data: """{"is_real_name":2}""")];
        Game.Lua("sdk():GetSDKConfigInfo() sdk():GetUserInfo()");
        Game.AdvanceUntil(() => !CMgrSdk.Instance.GetIsRealName());
        Assert.Equal("stand-in", CMgrSdk.Instance.GetSDKAppID());
        Assert.Equal(["SDK回调:获取SDK参数失败:busy"], Game.Log.Errors);
    }

    [Fact]
    public void A_login_keeps_its_functions_for_every_later_answer_and_logs_no_secret()
    {
        // An empty list keeps the host silent, so after a minute no function may have been called.
        // The answers are then pushed by hand, all to this one login.
        Publisher.Answers["login"] = [];
        Game.Lua(Login);
        Game.Advance(60);
        Hear();

        Publisher.Report("login", new(0, Data: """{"sid":"SECRET","extra":"x"}"""));
        Publisher.Report("login", new(0, Data: """{"sid":"SECRET" """));
        Publisher.Report("login", new(6, "bye"));
        // The cut-off JSON still counts as a login, with empty values and a logged exception. Code
        // 6 calls two functions: first out with 0, then failed with the translated code 4.
        Hear("""in("SECRET", "x")""", """in("", "")""", "out(0)", """failed(4, "bye")""");
        Assert.Contains(Game.Log.Messages, line => line.StartsWith("WqLoginData exception - ", StringComparison.Ordinal));

        Assert.Equal("77", UserAfter("""{"content":{"data":{"userId":"77","accessToken":"SECRET"}},"cData":[1]}"""));
        Game.Lua("sdk():SDKLogout(note 'gone', note 'failed')");
        Hear("""gone("success")""");
        // A logout leaves the user ID in place. A verification without user data empties it,
        // although it too reports success.
        Assert.Equal("77", CMgrSdk.Instance.GetSDKUserID());
        Assert.Equal("", UserAfter("""{"ret":"SECRET"}"""));
        Assert.DoesNotContain("SECRET", Game.Log.ToString(), StringComparison.Ordinal);

        string UserAfter(string verification)
        {
            Game.Lua("sdk():SDKLoginRsp(..., note 'verified')", verification);
            Hear("""verified(1, "success")""");
            return CMgrSdk.Instance.GetSDKUserID();
        }
    }

    [Fact]
    public void Orders_and_roles_go_out_as_the_sdk_wants_them_and_payments_come_back_in_the_scripts_codes()
    {
        // The bridge's codes are mapped once more for scripts: 32 is 1 at the bridge but reaches
        // the paid function as 0, while 34 is 2 in both. The three answers belong to a single pay
        // call, as _calls shows.
        Publisher.Answers["pay"] = [new(32), new(33, "no"), new(34, "later")];
        Game.Lua($"net:CreateLocalTime(5000000000) {Pay}");
        // The uid is empty because no login was verified. Creating a role sends the local time set
        // above, which needs more than 32 bits, and an update sends -1 in its place.
        Game.Lua("sdk():UploadCreateRole('r', 'n', 3, 4, 's', 5, 'g') sdk():UpdateRoleInfo('r', 'n', 3, 4, 's', 5, 'g')");

        Hear("""paid(0, "o")""", """failed(1, "no")""", """failed(2, "later")""");
        const string Role = """{"uid":"","rid":"r","rn":"n","rl":3,"vl":0,"sid":4,"sn":"s","rcoin":5,"party":"g","rctime":""";
        Assert.Equal(
            [
                """pay|{"cp_order_id":"o","role_id":"r","role_name":"rn","role_level":"3","vip_level":0,"server_id":"4","server_name":"sn","""
                + """
                "amount":"600","product_count":1,"product_name":"pn","product_type":"","product_id":"p","desc":"d","rate":10,"notify_url":"u"}
                """,
                "onUploadCreateRole|" + Role + "5000000000}",
                "onUpdateRoleInfo|" + Role + "-1}",
            ],
            _calls);
    }

    /// <summary>
    /// The columns are the Lua request, the call recorded at the channel, the channel's answer and
    /// the resulting note. Init, login and logout split the answer at its first bar: "7|a|b" gives
    /// 7 and "a|b", a lone "7" gives an empty text, and "x|y", without a leading number, gives -1
    /// and the whole text. The other requests pass the text on unsplit.
    /// </summary>
    [Theory]
    [InlineData("BriskoInit(f)", "Init|CMgrSdk|BriskoInitBack", "7|a|b", """f(7, "a|b")""")]
    [InlineData("BriskoLogin(false, f)", "Login|CMgrSdk|-1|BriskoLoginBack", "7", """f(7, "")""")]
    [InlineData("BriskoLogout(f)", "Logout|CMgrSdk|BriskoLogoutBack", "x|y", """f(-1, "x|y")""")]
    [InlineData("BriskoCharge('x', 'b', 'c', 'd', 'e', 'f', 'g', 'h', 'i', 'j', 'k', 'l', 'yen', f)",
        "Charge|CMgrSdk|BriskoChargeBack|x|b|c|d|e|f|g|h|i|j|k|l", "1|a", """f("1|a")""")]
    [InlineData("BriskoFBSharingBit('t', f)", "FaceBookSharingBit|CMgrSdk|BriskoFBSharingBitBack||t", "ok", """f("ok")""")]
    [InlineData("SetMigrationPassword('SECRET', 'SECRET', f)", "SetMigrationPassword|SECRET|SECRET", "ok", """f("ok")""")]
    public void The_channel_answers_by_text_as_often_as_it_likes(string request, string call, string answer, string heard)
    {
        // Both answers to the one request must be heard, so the function has to be kept after the
        // first.
        Game.Hosts.Channel.Answers[call.Split('|')[0]] = [answer, answer];
        Game.Lua($"local f = note 'f' sdk():{request}");

        Hear(heard, heard);
        Assert.Equal([call], _calls);
        Assert.DoesNotContain("SECRET", Game.Log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_channel_a_request_keeps_its_function_and_the_market_still_quits()
    {
        // The request cannot reach a channel, yet its function stays stored, so the later
        // BriskoIsGmBack finds it. BriskoInitBack has no stored function and must pass without a
        // note.
        HostBridge.Current.Register(CMgrSdk.ChannelClassName, null);
        Game.Lua("sdk():BriskoIsGm(note 'gm') sdk():BriskoIsGmBack '1' sdk():BriskoInitBack '0|dropped' sdk():JumpToMarket()");

        Hear("""gm("1")""");
        Assert.Equal(2, Game.Log.Errors.Count);
        Assert.True(App.IsQuitting);
    }

    /// <summary>
    /// Whitespace around the number is dropped. Text that is no number and a missing file, the null
    /// case, both give -1.
    /// </summary>
    [Theory]
    [InlineData(" 87\n", 87)]
    [InlineData("full", -1)]
    [InlineData(null, -1)]
    public void The_battery_is_a_number_or_unknown(string? text, int level)
    {
        var file = Path.Combine(App.DataFolder, "capacity");
        if (text is not null) File.WriteAllText(file, text);
        Assert.Equal(level, CMgrSdk.ReadLevel(file));
    }

    [Fact]
    public void The_hostless_sdk_answers_inside_the_call()
    {
        Game.Lua("""
            local stub = Host.WqSDKDefault.new()
            stub:login(function(code, _, user) note "login"(code, user.sid, user.extra) end)
            stub:queryProduct({}, function(_, _, found) note "query"(#found.productList, found.productList[2].name) end)
            stub:logout()
            stub:openUrl "https://example.org/terms"
            """);

        // Heard is asked for no particular count, so it does not wait for late answers: the notes
        // must be there when the script returns.
        Assert.Equal(["""login(1, "demo_ses", "test_extra")""", """query(3, "test_product_name_3")"""], Heard());
        Assert.Equal(["https://example.org/terms"], Game.OpenedAddresses);
        Assert.Empty(_calls);
    }
}
