namespace Glimmerfall.Game;

public enum ServerListState
{
    Idle,
    Req,
    Ready,
    Error,
}

public enum MethodType
{
    None,
    Get,
    Post,
}

public sealed class ServerInfo
{
    public string loginName = "";
    public string loginUrl = "";
    public string payUrl = "";
    public string resUrl = "";
    public string serVer = "";
}

/// <summary>The reply to "version". Code 0 is success.</summary>
public sealed class ServerResponse
{
    public int code;
    public string msg = "";
    public ServerInfo data = new();
}

/// <summary>The reply to "totalServer". Code 0 is success.</summary>
public sealed class ServerList
{
    /// <summary>Room for thousands of servers; a longer reply is not read to its end.</summary>
    internal const int MostBytes = 1 << 20;

    public int code;
    public string msg = "";
    public ServerData data = new();
}

public sealed class ServerData
{
    public List<ServerInfo> serverList = [];
}
