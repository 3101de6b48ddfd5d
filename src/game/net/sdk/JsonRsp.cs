namespace Glimmerfall.Game;

/// <summary>The login server's verdict on a session. It holds an access token, so its text is never logged.</summary>
public sealed class JsonRsp
{
    public int ret;
    public string msg = "";
    public JsonRspContent content = new();
}

public sealed class JsonRspContent
{
    public JsonRspData data = new();
}

public sealed class JsonRspData
{
    public string gameId = "";
    public string channelId = "";
    public string appId = "";
    public string userId = "";
    public JsonSdkData sdkData = new();
    public string accessToken = "";
}

public sealed class JsonSdkData
{
    public string channelUid = "";
}
