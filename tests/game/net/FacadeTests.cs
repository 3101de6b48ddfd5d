using Glimmerfall.Desktop;

namespace Glimmerfall.Game.Tests;

public sealed class FacadeTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();
    private readonly List<(string Method, object? First, double Time)> _calls = [];

    public FacadeTests() => Publisher.Called += (method, arguments) => _calls.Add((method, arguments.FirstOrDefault(), Clock.Time));

    private StandInPublisher Publisher => Game.Hosts.Publisher;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_login_needs_a_start_first_and_ends_empty_on_a_logout()
    {
        // Code 65 makes init fail, and this attempt ends before the host's login is called, as the
        // call list at the end shows.
        Publisher.Answers["init"] = [new(65)];
        Assert.Equal("", Game.Await(WqGameEngine.Login()));

        var logouts = 0;
        WqGameEngine.SetListenerLogout(() => logouts++);
        Publisher.Answers["init"] = [new(64)];
        // Codes 5 and 6 both count as a logout: the login yields an empty name and the listener
        // runs once for each, hence two.
        Publisher.Answers["login"] = [new(5), new(6)];
        Assert.Equal("", Game.Await(WqGameEngine.Login()));
        Game.AdvanceUntil(() => logouts == 2);

        Publisher.Answers.Clear();
        Assert.Equal("guest", Game.Await(WqGameEngine.Login()));
        Assert.Equal(["init", "init", "login", "login"], _calls.Select(call => call.Method));
    }

    [Fact]
    public void The_price_list_is_fetched_until_it_can_be_read_and_charges_exact_amounts()
    {
        Publisher.Answers["getProductList"] = [];
        Game.Await(WqGameEngine.Login());
        // Each pause is the wait before the fetch that gets the answer beside it: 1 second after
        // the login, then 3 after a refused or unreadable list. One bad price, "free", spoils the
        // whole list.
        foreach (var (answer, pause) in new[] { (new HostAnswer(65), 1), (Prices("4.99", "free"), 3), (Prices("4.99", "1.05", "6.00"), 3) })
        {
            var fetches = Fetches();
            Game.Advance(pause - 0.1);
            Assert.Equal(fetches, Fetches());
            Game.Advance(0.2);
            Assert.Equal(fetches + 1, Fetches());

            Game.Log.Clear();
            Publisher.Report("getProductList", answer);
            Game.AdvanceUntil(() => Game.Log.Messages.Count > 0);
        }

        Game.Advance(10);
        Assert.Equal(3, Fetches());
        // Prices go out as whole hundredths in text, so 4.99 becomes 499 and 1.05 becomes 105.
        foreach (var (product, amount) in new[] { ("p0", "499"), ("p1", "105"), ("p2", "600") })
        {
            Assert.Equal(1, Game.Await(WqGameEngine.Charge("o", product, "u")));
            Assert.Equal(
                """{"role_id":"guest","role_name":"guest","role_level":1,"vip_level":0,"server_id":1,"server_name":"s01","product_count":1,"""
                + $$"""
                "product_type":"充值","rate":10,"cp_order_id":"o","amount":"{{amount}}","product_id":"{{product}}","product_name":"n","desc":"n",
                """
                + "\"notify_url\":\"u\"}",
                _calls[^1].First);
        }

        int Fetches() => _calls.Count(call => call.Method == "getProductList");

        static HostAnswer Prices(params string[] prices) => new(64, Data: $$"""
            { "productList": [{{string.Join(',', prices.Select((price, i) => $$"""{ "id": "p{{i}}", "name": "n", "price": "{{price}}" }"""))}}] }
            """);
    }

    [Fact]
    public void What_cannot_be_asked_for_fails_without_the_sdk_even_where_no_toast_can_show()
    {
        // No price list has been fetched, so the product is unknown and the charge ends with 0
        // before the publisher is called.
        Assert.Equal(0, Game.Await(WqGameEngine.Charge("o", "unknown", "u")));
        Assert.Equal(0, Game.Await(WqGameEngine.OrderFinish("")));
        Assert.Empty(_calls);
        Assert.Single(Game.Log.Errors);
    }

    [Fact]
    public void An_ad_gives_its_first_result_also_after_one_that_never_closed()
    {
        // The last round answers 1 and then 2 and still earns 1, so a later code does not replace
        // the first. The rounds share one game, so state left over from one would show in the
        // next.
        foreach (var (codes, earned) in new (int[], int)[] { ([1], 1), ([2], 0), ([0], 0), ([1, 2], 1) })
        {
            Publisher.Answers["showRewardAd"] = [.. codes.Select(code => new HostAnswer(code, Data: """{"pname":"a","gameData":"b"}"""))];
            Assert.Equal([earned, "a", "b"], Game.Await(WqGameEngine.ShowRewardedAd("a", "b")));
        }
    }

    [Fact]
    public void Checks_pass_on_code_one_only()
    {
        Assert.Equal([1, "hello"], Game.Await(WqGameEngine.CheckText("hello")));
        Assert.Equal(1, Game.Await(WqGameEngine.CheckPhoto(new Texture(3, 2))));
        Assert.Equal(3, Texture.Decode(File.ReadAllBytes(Path.Combine(App.DataFolder, "share_img.png")))!.Width);

        Publisher.Answers["checkText"] = [new(2, Data: """{"text":"***"}""")];
        Assert.Equal([0, ""], Game.Await(WqGameEngine.CheckText("oaf")));
    }

    [Fact]
    public void A_countdown_ticks_on_game_time_and_a_cancelled_one_does_nothing()
    {
        List<string> seen = [];
        new WqTimerUtils(1, 1, _ => seen.Add("cancelled"), () => seen.Add("cancelled")).start().cancel();
        // The second start must not double the countdown. Frames at scale 0 do not count; the
        // three, six and eight frames of 0.4 after them make 1.2, 2.4 and 3.2 seconds, which gives
        // frames 13, 16 and 18.
        new WqTimerUtils(3, 1, tick => seen.Add($"{tick} at {Clock.Frame}"), () => seen.Add($"end at {Clock.Frame}")).start().start();
        Clock.Scale = 0;
        Game.Step(10, length: 0.4);
        Clock.Scale = 1;
        Game.Step(20, length: 0.4);

        Assert.Equal(["1 at 13", "2 at 16", "end at 18"], seen);
        Assert.Null(SceneObject.Find("#WaitTimeManager#"));
    }
}
