using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>The scripts' door to the network: the server list, the game connection and the server's clock. Creating it sends nothing.</summary>
public sealed partial class CMgrNet : ConnectionMgr<CMgrNet>
{
    private ClientSocket? clientSocket;
    private bool isTiming;
    private float runTime;

    // The clock's terms, in whole seconds.
    private long serverTime;
    private long diffTime;
    private long logInTime;
    private long logInDiffTime;

    private Action<float>? focusCell;

    private protected override ref ClientSocket? Connection => ref clientSocket;

    public override string GetName() => "Mgr_Net";

    public override void Init()
    {
        m_serverListState = ServerListState.Idle;
        ReqServerList();
    }

    public bool GetIsPlot() => CMgrLua.Instance.isPlotModel;

    public bool GetIsDevelopment() => CMgrLua.Instance.isTesterApk;

    public string GetLocalVersion() => "local";

    /// <summary>What the services know this client as, whatever it runs on.</summary>
    public string GetPlatform() => "android";

    /// <summary>Replaces the connection at once, and starts connecting a second of game time later.</summary>
    public void ConnectServer(string gate, Action<bool>? lua_connect) => Connect(gate, lua_connect);

    /// <param name="dir">The form, as "a=1&amp;b=2".</param>
    public void HttpPost(string url, string dir, LuaFunction? func) =>
        PostForm(url, dir.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)), func);

    /// <summary>Starts the server's clock at these Unix seconds. It runs on real time, so the device's date does not move it.</summary>
    public void CreateLocalTime(long time)
    {
        isTiming = true;
        logInTime = Clock.UtcNow.ToUnixTimeSeconds();
        serverTime = time;
        diffTime = logInTime - time;
        logInDiffTime = (long)Clock.RealTime;
    }

    public long GetServerTime2() => logInTime + (long)Clock.RealTime - diffTime - logInDiffTime;

    public string GetServerTime() => GetServerTime2().ToString(CultureInfo.InvariantCulture);

    /// <summary>Does not move the clock; <see cref="CreateLocalTime"/> does.</summary>
    public void SetServerTime(long time) => runTime = time - serverTime;

    /// <summary>The first callback is kept, and never called.</summary>
    public void RegisterFocus(Action<float>? callback) => focusCell ??= callback;

    protected override void OnFrame()
    {
        if (isTiming) runTime += Clock.Delta;
    }
}
