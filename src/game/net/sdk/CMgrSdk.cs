/*
 * Passes the scripts' calls to WqGameSdk.Instance and turns its result codes into separate success
 * and failure functions. Init starts the SDK and, once that succeeds, asks for the configuration
 * that fills gameID, channelID and appID. A login takes two steps: SDKLogin hands out a session
 * id, then SDKLoginRsp gives the login server's reply to the SDK and stores the user id read from
 * it. The role uploads send that stored id, so they belong after an accepted reply. The stored
 * values are static, and their getters return an empty text or false until the matching callback
 * has run.
 */
using System.Text.Json;
using static Glimmerfall.Game.WqParamKey;

namespace Glimmerfall.Game;

/// <summary>The scripts' door to the platform: the publisher's SDK (this file), the channel's SDK, and the device.</summary>
public sealed partial class CMgrSdk : MgrBase<CMgrSdk>
{
    /// <summary>
    /// The configuration callback writes gameID, channelID and appID together, so the three come
    /// from the same reply.
    /// </summary>
    private static string gameID = "";
    private static string channelID = "";
    private static string appID = "";
    /// <summary>
    /// Replaced only when the SDK accepts a login reply; a rejected one leaves the earlier value.
    /// </summary>
    private static string userID = "";
    private static bool isRealName;

    private static WqGameBase Sdk => WqGameSdk.Instance;

    public override string GetName() => nameof(CMgrSdk);

    /// <summary>
    /// The configuration is requested inside the callback because it needs a started SDK; after a
    /// failed start the three ids stay as they were.
    /// </summary>
    public override void Init() => Sdk.init(SdkMaps.Start(App.Settings.Version), (code, msg) =>
    {
        if (Failed(code, "SDK回调: 初始化失败:" + msg)) return;
        DebugEx.Log("SDK回调: 初始化成功");
        GetSDKConfigInfo();
    });

    public override void ReSet() { }

    public override void Dispose() { }

    public void GetSDKConfigInfo() => Sdk.getSDKConfigInfo((code, msg, config) =>
    {
        if (Failed(code, "SDK回调:获取SDK参数失败:" + msg)) return;
        DebugEx.Log("SDK回调:获取SDK参数成功");
        (gameID, channelID, appID) = (config.gameID, config.channelID, config.appID);
        DebugEx.Log("GameID: " + gameID);
        DebugEx.Log("ChannelID: " + channelID);
        DebugEx.Log("AppID: " + appID);
    });

    /// <summary>The functions stay in use after the login, since the host reports a later logout or change of account to them.</summary>
    /// <param name="callback">Gets the session id and the host's extra text.</param>
    public void SDKLogin(Action<string, string>? callback, Action<int, string>? failback, Action<int>? logoutback)
    {
        DebugEx.LogError("SDK 登录, " + Tools.GetDeviceId());
        Sdk.login((code, msg, user) =>
        {
            // Any code but CODE_SUCCESS counts as a failure, so a logout reported later also
            // enters this branch.
            if (Failed(code, "SDK回调: 登录失败, " + msg))
            {
                // A logout reaches two functions: logoutback gets 0 first, then failback gets the
                // code and text. Other failures reach failback alone.
                if (code == EngineCode.LOGOUT) logoutback?.Invoke(0);
                failback?.Invoke(code, msg);
                return;
            }

            callback?.Invoke(user.sid, user.extra);
            DebugEx.LogError("SDK回调: 登录成功, " + Tools.GetDeviceId());
        });
    }

    /// <param name="jsonRsp">The login server's reply, as it came.</param>
    public void SDKLoginRsp(string jsonRsp, Action<int, string>? callback) => Sdk.loginRsp(jsonRsp, (code, msg) =>
    {
        DebugEx.LogErrorFormat("SDK回调: 回传二次验证数据:{0},{1}", code, msg);
        // The id is stored before the callback runs, so the callback can already upload a role.
        // The callback runs for every code, accepted or not.
        if (code == EngineCode.LOGIN_RSP_SUCCESS) userID = ReadUserId(jsonRsp);
        callback?.Invoke(code, msg);
    });

    public void SDKLogout(Action<string>? callback, Action<int, string>? failback) => Sdk.logout((code, msg) =>
    {
        // Logging out has a success code of its own, so Failed, which tests for CODE_SUCCESS, is
        // not used here.
        if (code == EngineCode.LOGOUT_SUCCESS)
        {
            DebugEx.Log("SDK回调: 注销账号成功");
            callback?.Invoke(msg);
        }
        else
        {
            DebugEx.LogFormat("SDK回调: 注销账号:{0},{1}", code, msg);
            failback?.Invoke(code, msg);
        }
    });

    /// <summary>
    /// This upload carries a creation time, the server time in Unix seconds at the moment of the
    /// call; UploadRoleInfo and UpdateRoleInfo pass -1 instead.
    /// </summary>
    public void UploadCreateRole(string roleId, string roleName, int roleLv, int serverId, string serverName, int remain_coin, string guildName) =>
        Sdk.uploadCreateRole(
            SdkMaps.Role(userID, roleId, roleName, roleLv, serverId, serverName, remain_coin, guildName, CMgrNet.Instance.GetServerTime2()));

    public void UploadRoleInfo(string roleId, string roleName, int roleLv, int serverId, string serverName, int remain_coin, string guildName) =>
        Sdk.uploadRoleInfo(SdkMaps.Role(userID, roleId, roleName, roleLv, serverId, serverName, remain_coin, guildName, createdAt: -1));

    public void UpdateRoleInfo(string roleId, string roleName, int roleLv, int serverId, string serverName, int remain_coin, string guildName) =>
        Sdk.updateRoleInfo(SdkMaps.Role(userID, roleId, roleName, roleLv, serverId, serverName, remain_coin, guildName, createdAt: -1));

    /// <summary>The scripts' codes are not the SDK's: success is <c>luaCell(0, orderId)</c>, and a plain failure is 1.</summary>
    public void SdkPay(
        string roleId, string roleName, string roleLevel, string serverId, string serverName, string orderId, string notifyUrl, string? cpCallInfo,
        string price, string productId, string productName, string productDesc, Action<int, string>? luaCell, Action<int, string>? failback)
    {
        // Level and price stay the texts that the scripts gave. The product count is fixed at 1,
        // so a larger purchase needs its own product id and price.
        Dictionary<string, object> order = new()
        {
            [Pay.CP_ORDER_ID] = orderId,
            [Pay.ROLE_ID] = roleId,
            [Pay.ROLE_NAME] = roleName,
            [Pay.ROLE_LEVEL] = roleLevel,
            [Pay.VIP_LEVEL] = 0,
            [Pay.SERVER_ID] = serverId,
            [Pay.SERVER_NAME] = serverName,
            [Pay.AMOUNT] = price,
            [Pay.PRODUCT_COUNT] = 1,
            [Pay.PRODUCT_NAME] = productName,
            [Pay.PRODUCT_TYPE] = "",
            [Pay.PRODUCT_ID] = productId,
            [Pay.DESC] = productDesc,
            [Pay.RATE] = 10,
            [Pay.NOTIFY_URL] = notifyUrl,
        };
        foreach (var (key, value) in order) DebugEx.LogFormat("orderInfo key:{0} value:{1}", key, value);

        Sdk.pay(order, (code, msg) =>
        {
            if (code == EngineCode.PAY_SUCCESS)
            {
                DebugEx.Log("SDK回调: 支付成功");
                // The scripts get back their own orderId, captured from the arguments, and not the
                // SDK's message.
                luaCell?.Invoke(0, orderId);
            }
            else
            {
                DebugEx.LogErrorFormat("SDK回调: 支付失败:{0} , {1}", code, msg);
                // Only PAY_FAIL is translated to 1; any other code passes through unchanged, so
                // the scripts can tell it from a plain failure.
                failback?.Invoke(code == EngineCode.PAY_FAIL ? 1 : code, msg);
            }
        });
    }

    public void GetUserInfo() => Sdk.getUserInfo((code, msg, user) =>
    {
        // A failed query keeps the earlier answer. Only the value 1 counts as true.
        if (!Failed(code, "SDK回调: 获取信息失败, " + msg)) isRealName = user.is_real_name == 1;
    });

    public void ShowExitView() => Sdk.exit();

    public string GetSDKGameID() => gameID;

    public string GetSDKChannelID() => channelID;

    public string GetSDKAppID() => appID;

    public string GetSDKUserID() => userID;

    public bool GetIsRealName() => isRealName;

    /// <summary>
    /// Returns true for a failure and logs the complaint only then, so a caller can leave with a
    /// single test.
    /// </summary>
    private static bool Failed(int code, string complaint)
    {
        if (code != EngineCode.CODE_SUCCESS) DebugEx.LogError(complaint);
        return code != EngineCode.CODE_SUCCESS;
    }

    /// <summary>
    /// Follows content.data.userId in the reply. A reply that cannot be parsed gives an empty id
    /// instead of an exception, so SDKLoginRsp still reaches its callback; exceptions other than
    /// JsonException go on to the caller.
    /// </summary>
    private static string ReadUserId(string jsonRsp)
    {
        try
        {
            return Json.Read<JsonRsp>(jsonRsp).content.data.userId;
        }
        catch (JsonException)
        {
            DebugEx.LogWarning("The login verification cannot be read, so the user's id is unknown.");
            return "";
        }
    }
}
