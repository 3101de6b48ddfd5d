/*
 * Checks CMgrNet and its chat counterpart as scripts use them: framed socket messages, heartbeats,
 * HTTP requests, the server clock and the server list. The Lua globals net and chat stand for the
 * two managers, and a callback made with note records its arguments for Hear or Heard to compare.
 * WirePeer plays the far end of a socket and FaultyServer the web server, whose script chooses a
 * fault for each request. Game time is advanced by hand, so waits can be checked to the frame.
 */
namespace Glimmerfall.Game.Tests;

public class ConnectionTests : ScriptedNetTest
{
    [Theory]
    [InlineData("net", "ConnectServer")]
    [InlineData("chat", "ConnectChatServer")]
    public void A_script_connects_after_a_second_and_exchanges_bytes_without_seeing_heartbeats(string manager, string connect)
    {
        using var peer = new WirePeer();
        Game.Lua($"""
            link = {manager}
            link:SendReq(5, 0, 0, "", note "unconnected")
            link:{connect}(..., note "connect")
            link:RegisterReceive(note "receive")
            link:SendReq(6, 0, 0, "", note "early")
            """, peer.Gate);
        // This is one frame short of the second a connect waits. Both sends have already answered
        // false with their message id, because there is no connection yet.
        Game.Advance(0.98);
        Hear("unconnected(false, 5)", "early(false, 6)");
        Assert.DoesNotContain(peer.Gate, Game.Log.Messages);

        Hear("connect(true)");
        Game.Lua("""link:SendReq(7, 8, 9, "\0\255", note "failed")""");
        // A message starts with four big-endian 32-bit numbers: the body length, the id and the
        // two further arguments. The bytes of the body follow, and a zero byte does not end it.
        peer.Expect("00000002 00000007 00000008 00000009 00FF");
        // Two messages arrive together. The first has id 0x3E8 = 1000, the heartbeat id, and is
        // kept from the script; only the second is received.
        peer.Send("00000000 000003E8 00000000 00000000  00000002 00000004 00000005 00000006 0041");
        Hear("""receive(4, 5, 6, "\0A")""");

        // The id that is filtered can be changed from a script: now 4 is swallowed, and 1000 comes
        // through as an ordinary message.
        Game.Lua("link.HEARTBEAT_MID = 4");
        peer.Send("00000000 00000004 00000000 00000000  00000000 000003E8 00000000 00000000");
        Hear("""receive(1000, 0, 0, "")""");
    }

    [Fact]
    public void A_connect_that_is_closed_or_replaced_while_it_waits_never_happens()
    {
        using WirePeer dropped = new(), kept = new();
        // Both abandoned connects point at the same peer, so a single call reaching it would show
        // that one of them was carried out.
        Game.Lua("""
            local dropped, kept = ...
            chat:ConnectChatServer(dropped, note "closed")
            chat:CloseSocket()
            chat:RegisterReceive(note "nothing")
            net:ConnectServer(dropped, note "replaced")
            net:ConnectServer(kept, note "kept")
            """, dropped.Gate, kept.Gate);

        Hear("kept(true)");
        Assert.False(dropped.WasCalled);
        Assert.Single(Game.Log.Errors);
        // The closed and the replaced connect must not leave their socket components in the scene.
        Assert.Single(SceneObject.FindComponents<ClientSocket>());
    }

    [Fact]
    public void Each_heartbeat_runs_on_game_time_until_its_own_connection_is_closed()
    {
        using var peer = new WirePeer();
        Game.Lua("""
            net:OpenHeartbeat(77, 0, 0, "", function(...) note "game"(...) error "careless" end)
            chat:OpenHeartbeat(78, 0, 0, "", note "chat")
            """);
        // The period is 10 s, so nothing is due at 9.98 s and both heartbeats are due by 10.04 s.
        Game.Advance(9.98);
        Hear();
        Game.Advance(0.06);
        Hear("game(false, 77)", "chat(false, 78)");

        Game.Lua("chat:CloseSocket()");
        Clock.Scale = 4;
        // At scale 4 these 2.4 s are 9.6 s of game time, just short of the next period. The 0.2 s
        // after them add 0.8 s and complete it, but only for net, since chat was closed.
        Game.Advance(2.4);
        Hear();
        Game.Advance(0.2);
        Hear("game(false, 77)");

        Game.Lua("net:ConnectServer(..., note 'connect')", peer.Gate);
        Hear("connect(true)");
        Game.Lua("net:OpenHeartbeat(1000, 1, 2, 'A', note 'lost')");
        Game.Step();
        peer.Expect("00000001 000003E8 00000001 00000002 41");
    }

    /// <summary>
    /// The main manager splits at &amp; and then at the first =, so x=y stays whole and is escaped.
    /// The chat manager splits at commas and keeps only what lies between the first and the second
    /// =, so a=1&amp;b=2 is one field with the value 1&amp;b. Both skip an empty part and send a
    /// bare name with no value, and a repeated name is sent twice.
    /// </summary>
    [Theory]
    [InlineData("net", "a=1&b=x=y&&c&a=é", "a=1&b=x%3Dy&c=&a=%C3%A9")]
    [InlineData("chat", "a=1,b=x=y,,c", "a=1&b=x&c=")]
    [InlineData("chat", "a=1&b=2", "a=1%26b")]
    [InlineData("net", "sid=SECRET", "sid=SECRET")]
    public void A_form_is_posted_as_each_manager_splits_it_and_no_value_is_logged(string manager, string dir, string body)
    {
        using var server = new FaultyServer { ["/login"] = "yes\0" };
        // The secret is placed in the user part and in the query of the address, and one row has
        // it in the form too, so each way into the log is covered.
        var url = server.Address.Replace("://", "://user:SECRET@", StringComparison.Ordinal) + "/login?key=SECRET";
        Game.Lua($"local url, dir = ... {manager}:HttpPost(url, dir, note 'reply')", url, dir);

        Hear("""reply("yes\0")""");
        Assert.Equal(("POST", body), (server.Requests[0].Method, server.Requests[0].Body));
        Assert.DoesNotContain("SECRET", Game.Log.ToString(), StringComparison.Ordinal);
        // The logged address has lost its user part, and the query keeps its names with the values
        // masked.
        Assert.Contains(Game.Log.Messages, line => line.StartsWith($"[NET]:Post {server.Address}/login?key=*** fields: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_request_gives_nil_and_a_text()
    {
        // The path after the slash names the fault to play, so one server serves several failures.
        // The last three addresses never get as far as this script.
        using var server = new FaultyServer { Script = request => Enum.Parse<Fault>(request.Path[1..]) };
        string[] addresses =
            [server.Address + "/NotFound", server.Address + "/Drop", server.Address + "/Stall", FaultyServer.Refusing, "no address", "gopher://x"];
        foreach (var address in addresses) Game.Lua("net:HttpGet(..., note 'reply')", address);

        // Replies may arrive in any order, so each is checked by its form: nil and a text that is
        // not empty.
        Assert.All(Heard(addresses.Length), call => Assert.Matches("""^reply\(nil, ".+"\)$""", call));
        Assert.Equal(addresses.Length, Game.Log.Errors.Count);
    }

    [Fact]
    public void The_servers_clock_counts_whole_real_seconds_whatever_the_device_or_the_time_scale_says()
    {
        Game.Advance(2.5);
        // Before any time has been set, the clock counts from the start of the game and drops the
        // half second.
        Assert.Equal(2L, Game.Lua("return net:GetServerTime2()"));

        // The start value does not fit into 32 bits, and the SetServerTime call after it must not
        // move the clock.
        Game.Lua("net:CreateLocalTime(5000000000) net:SetServerTime(7)");
        Clock.Scale = 0;
        Game.Calendar.Now += TimeSpan.FromDays(3);
        Game.Advance(5.9);
        // Whole seconds are counted on the running clock, not on the interval: 2.5 + 5.9 = 8.4,
        // and 8 - 2 = 6, where rounding 5.9 down would give 5.
        Assert.Equal("5000000006", Game.Lua("return net:GetServerTime()"));
        Assert.Empty(Game.Log.Messages);
    }

    [Fact]
    public void The_version_service_adds_a_server_and_the_testers_list_replaces_them_all()
    {
        using var server = new FaultyServer
        {
            ["/test/version"] = """{ "data": { "loginName": "One", "loginUrl": "L", "more": 1 } }""",
            ["/live/totalServer"] = """{ "code": 0, "data": { "serverList": [{ "loginName": "A" }, { "payUrl": "P", "serVer": "2" }] } }""",
        };
        // One address has a backslash and the other a trailing slash; both must still lead to the
        // paths registered above.
        Configure(live: server.Address + "\\live", test: server.Address + "/test/");

        // Init already starts a request, so the second one is refused with a warning and the
        // server sees a single call.
        Assert.Equal(ServerListState.Ready, ListAfter("net:Init() net:ReqServerList()"));
        Assert.Equal(["CMgrNet.ReqServerList. already in requesting."], Game.Log.Warnings);
        Assert.StartsWith("appName=vq-ch&appVer=1.0.0&resVer=1.0.0&os=android&ip=", Assert.Single(server.Requests).Body, StringComparison.Ordinal);

        ListAfter("net:SetIpIndex(9) net:ReqServerList()");
        // The reply describes one server, which is added to the list, so asking twice gives two
        // entries. The index of 9 set beforehand does not keep the login address from being found.
        Assert.Equal("2 One L", Game.Lua("return #net._serverList .. ' ' .. net:GetServerNameList()[1] .. ' ' .. net:GetCurLoginServer()"));

        (CMgrLua.Instance.isTesterApk, CMgrLua.Instance.isLocalPatch) = (true, false);
        ListAfter("net:ReqServerList()");
        Assert.Equal(["A", ""], CMgrNet.Instance.GetServerNameList());
        // The index counts from 0, so 1 is the second entry, whose pay address and version are
        // joined here.
        Assert.Equal("P2", Game.Lua("net:SetIpIndex(1) return net:GetCurPayServer() .. net:GetCurServerVer()"));
        Assert.Equal("", Game.Lua("net:SetIpIndex(-1) return net:GetCurLoginServer()"));
        Assert.Equal(["Error login server idx:-1"], Game.Log.Errors);
    }

    /// <summary>
    /// The four rows fail at different depths: a refusal in a well-formed reply, JSON that breaks
    /// off, an HTTP error and a dropped connection. Each has to end in one log entry and an
    /// unchanged list.
    /// </summary>
    [Theory]
    [InlineData("""{ "code": 7, "msg": "closed" }""", Fault.None, "version error code:7 msg:closed")]
    [InlineData("""{ "code": """, Fault.None, "[NET]")]
    [InlineData("{}", Fault.ServerError, "500 - broken")]
    [InlineData("{}", Fault.Drop, "[NET]")]
    public void A_bad_reply_leaves_the_list_alone_in_the_error_state(string reply, Fault fault, string logged)
    {
        using var server = new FaultyServer { ["/version"] = reply, Script = _ => fault };
        Configure(server.Address, server.Address);

        Assert.Equal(ServerListState.Error, ListAfter("net:Init()"));
        Assert.Empty(CMgrNet.Instance._serverList);
        Assert.Contains(logged, Assert.Single(Game.Log.Errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_endless_reply_is_read_no_further_than_any_real_reply_reaches(bool wantsAll)
    {
        // Both paths answer without end, so a reader that waits for the end of the reply would
        // never leave the requesting state.
        using var server = new FaultyServer { ["/version"] = "{", ["/totalServer"] = "{", Script = _ => Fault.Endless };
        Configure(server.Address, server.Address);
        CMgrLua.Instance.isTesterApk = wantsAll;

        Assert.Equal(ServerListState.Error, ListAfter("net:Init()"));
        // 32 << 20 is 33,554,432 bytes, the most the server may have been able to send before the
        // client stopped reading.
        Assert.InRange(server.BodyBytesSent, 0, 32 << 20);
        Assert.StartsWith("[NET]", Assert.Single(Game.Log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// This has to be called before Init, which starts a request. The single quotes keep a
    /// backslash in an address literal.
    /// </summary>
    private void Configure(string live, string test) =>
        Game.BuiltIns["HotXConfig.data"] = $"HotXConfig: {{ AB_Url: '{live}', AB_Url_Test: '{test}' }}";

    /// <summary>
    /// The chunk must have started a request by the time it returns; otherwise the wait ends at
    /// once and the state from before is returned.
    /// </summary>
    private ServerListState ListAfter(string chunk)
    {
        Game.Lua(chunk);
        Game.AdvanceUntil(() => CMgrNet.Instance.GetServerListState() != (int)ServerListState.Req);
        return (ServerListState)CMgrNet.Instance.GetServerListState();
    }
}
