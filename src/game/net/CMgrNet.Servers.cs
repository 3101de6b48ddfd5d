/*
 * Fetches the login servers over HTTP and answers questions about the selected one. ReqServerList
 * marks the state as Req and starts RequestServerList without waiting; that ends in Ready or
 * Error. The address getters read the entry of _serverList at ip_Idx, and give an empty string
 * when there is none.
 */
namespace Glimmerfall.Game;

public sealed partial class CMgrNet
{
    public List<ServerInfo> _serverList = [];

    private ServerListState m_serverListState;

    /// <summary>The scripts follow it with <see cref="GetServerListState"/>.</summary>
    public void ReqServerList()
    {
        if (m_serverListState == ServerListState.Req)
        {
            DebugEx.LogWarning("CMgrNet.ReqServerList. already in requesting.");
            return;
        }

        // Set before the request starts, so that a second call made meanwhile stops at the check
        // above.
        m_serverListState = ServerListState.Req;
        RequestServerList().Forget();
    }

    public int GetServerListState() => (int)m_serverListState;

    /// <summary>
    /// Names keep the list's order, so a name's position is the index that Selected looks up.
    /// </summary>
    public List<string> GetServerNameList() => _serverList.ConvertAll(server => server.loginName);

    public string GetCurLoginServer() => Selected("Error login server idx:")?.loginUrl ?? "";

    public string GetCurPayServer() => Selected("Error pay server idx:")?.payUrl ?? "";

    public string GetCurServerVer() => Selected("Error server ver idx:")?.serVer ?? "";

    private static bool IsSuccess(string complaint, int code, string msg)
    {
        if (code != 0) DebugEx.LogErrorFormat("{0}{1} msg:{2}", complaint, code, msg);
        return code == 0;
    }

    private ServerInfo? Selected(string complaint)
    {
        // An index outside the list gives null instead of throwing: with an empty list and index
        // 0, the log reads "Error login server idx:0".
        var server = _serverList.ElementAtOrDefault(ip_Idx);
        if (server is null) DebugEx.LogErrorFormat("{0}{1}", complaint, ip_Idx);
        return server;
    }

    private async Task RequestServerList()
    {
        var accepted = false;
        try
        {
            // This one flag picks the path, the size limit and the reply's type, which must agree.
            var wantsAll = CMgrLua.Instance.isTesterApk;
            var root = CMgrLua.Instance.isLocalPatch ? HotXConfig.Instance.AB_Url_Test : HotXConfig.Instance.AB_Url;
            // Path.Combine joins with a backslash on Windows, so "a/b" would become "a/b\version"
            // without the second Replace.
            var address = Path.Combine(root.Replace('\\', '/'), wantsAll ? "totalServer" : "version").Replace('\\', '/');

            using var client = Http.NewClient(wantsAll ? ServerList.MostBytes : VersionResponse.MostBytes);
            using var form = Http.Form(
                ("appName", "vq-ch"), ("appVer", App.Settings.Version), ("resVer", "1.0.0"), ("os", GetPlatform()), ("ip", Tools.IP()));
            using var reply = await client.PostAsync(address, form);
            await ResponseUtilities.Assert(reply);
            var text = await reply.Content.ReadAsStringAsync();
            accepted = wantsAll ? Replace(Json.Read<ServerList>(text)) : Append(Json.Read<ServerResponse>(text));
        }
        catch (Exception failure)
        {
            // Nobody awaits this task, so a failure ends here as a log line and, with accepted
            // still false, as Error.
            DebugEx.LogError("[NET]:The server list cannot be had: " + failure.Message);
        }

        // The index is reset before Ready is set, and a failed request leaves both list and
        // selection alone.
        if (accepted) ip_Idx = 0;
        m_serverListState = accepted ? ServerListState.Ready : ServerListState.Error;
    }

    /// <summary>
    /// Puts in a new list object, so a reference taken earlier keeps the old servers.
    /// </summary>
    private bool Replace(ServerList reply)
    {
        if (!IsSuccess("totalServer error code:", reply.code, reply.msg)) return false;
        _serverList = reply.data.serverList;
        return true;
    }

    private bool Append(ServerResponse reply)
    {
        if (!IsSuccess("version error code:", reply.code, reply.msg)) return false;
        _serverList.Add(reply.data);
        return true;
    }
}
