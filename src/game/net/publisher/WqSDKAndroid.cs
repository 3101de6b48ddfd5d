/*
 * Forwards the SDK's operations to one host object and brings its answers back in the game's
 * terms. A public method wraps its callback with Proxy, then Start logs the operation's name and
 * callSdkApi runs the host call on the main thread. Proxy pairs the callback with a parser for the
 * data and, where the host's numbers differ, a translator for the code. The yes-or-no questions
 * take another path: Ask calls the host directly, because it needs the result at once. The host
 * object is static and is fetched by the first queued call, so an Ask before that has nobody to
 * put its question to.
 */
using System.Globalization;
using static Glimmerfall.Game.WqConfig;
using static Glimmerfall.Game.WqParamKey;

namespace Glimmerfall.Game;

/// <summary>Turns each operation into a call on the host's SDK object, and its answers into callbacks. A failing host call is not caught.</summary>
public class WqSDKAndroid : WqGameBase
{
    public const string HostClassName = "prj.kavenor.engine.sdk.WqEngineSDK";

    private static readonly BridgedClass EnginePluginClass = new(HostClassName);
    /// <summary>
    /// Null until the first task of callSdkApi runs. It is assigned only there, on the main thread,
    /// and Ask merely reads it.
    /// </summary>
    private static IHostObject? jo;

    /// <summary>
    /// A default covers only an absent key. The orientation may be stored as any type that Convert
    /// can turn into an int; text that is no number throws here, before the host is called. Host
    /// code 64 reaches the callback as 1 and any other as 0.
    /// </summary>
    public override void init(Dictionary<string, object> initParams, Action<int, string>? callback) =>
        Start(
            SdkApi.INIT,
            Convert.ToInt32(initParams.GetValueOrDefault(Init.ORIENTATION, Orientation.LANDSCAPE), CultureInfo.InvariantCulture),
            initParams.GetValueOrDefault(Init.DEBUG, false),
            initParams.GetValueOrDefault(Init.GAME_VERSION, "1.0.0"),
            Proxy(callback, SuccessIs(AndroidCode.INIT_OK)));

    /// <summary>
    /// With no translator the callback receives the host's code unchanged, as in the other calls
    /// here that give Proxy only a callback or a callback and a parser.
    /// </summary>
    public override void getSDKConfigInfo(Action<int, string, WqConfigData>? callback) =>
        Start(SdkApi.GET_SDK_CONFIG_INFO, Proxy(callback, WqConfigData.Parse));

    public override void login(Action<int, string, WqLoginData>? callback) => Start(SdkApi.LOGIN, Proxy(callback, WqLoginData.Parse, LoginCode));

    public override void loginRsp(string jsonRsp, Action<int, string>? callback) =>
        Start(SdkApi.LOGINRSP, jsonRsp, Proxy(callback, SuccessIs(AndroidCode.LOGIN_RSP_SUCCESS)));

    public override void showUserCenter() => Start(SdkApi.USER_CENTER);

    public override void logout(Action<int, string>? callback) => Start(SdkApi.LOGOUT, Proxy(callback, SuccessIs(AndroidCode.LOGOUT_SUCCESS)));

    public override void pay(Dictionary<string, object> orderInfo, Action<int, string>? callback) =>
        Start(SdkApi.PAY, Json.Write(orderInfo), Proxy(callback, PayCode));

    public override void setChargeNotify(Action<int, string, WqOrderData>? callback) =>
        Start(SdkApi.SET_CHARGE_NOTIFY, Proxy(callback, WqOrderData.Parse));

    public override void orderFinish(string sdkOrderId, Action<int, string>? callback) => Start(SdkApi.ORDER_FINISH, sdkOrderId, Proxy(callback));

    public override void getProductList(Action<int, string, WqProductData>? callback) =>
        Start(SdkApi.GET_PRODUCT_LIST, Proxy(callback, WqProductData.Parse, SuccessIs(AndroidCode.QUERY_SUCCESS)));

    public override void exchangeProduct(string code, Action<int, string, WqProductData>? callback) =>
        Start(SdkApi.EXCHANGE_PRODUCT, code, Proxy(callback, WqProductData.Parse));

    public override void queryProduct(string[] productIds, Action<int, string, WqProductData>? callback) =>
        Start(SdkApi.QUERY_PRODUCT, Json.Write(productIds), Proxy(callback, WqProductData.Parse, SuccessIs(AndroidCode.QUERY_SUCCESS)));

    public override void uploadCreateRole(Dictionary<string, object> roleInfo) => Start(SdkApi.UPLOAD_CREATE_ROLE, Json.Write(roleInfo));

    public override void uploadRoleInfo(Dictionary<string, object> roleInfo) => Start(SdkApi.UPLOAD_ROLE_INFO, Json.Write(roleInfo));

    public override void updateRoleInfo(Dictionary<string, object> roleInfo) => Start(SdkApi.UPDATE_ROLE_INFO, Json.Write(roleInfo));

    public override void onBuyItem(Dictionary<string, object> roleInfo, Dictionary<string, object> buyInfo) =>
        Start(SdkApi.UPLOAD_BUY_ITEM, Json.Write(roleInfo), Json.Write(buyInfo));

    /// <summary>
    /// A null or empty eventValue is sent as an empty text rather than as "null" or "{}", so the
    /// host gets a text in that place either way.
    /// </summary>
    public override void onCustomEvent(Dictionary<string, object> roleInfo, string eventName, Dictionary<string, object>? eventValue) =>
        Start(SdkApi.UPLOAD_CUSTOM_EVENT, Json.Write(roleInfo), eventName, eventValue is { Count: > 0 } ? Json.Write(eventValue) : "");

    public override void getUserInfo(Action<int, string, WqUserData>? callback) => Start(SdkApi.GET_USER_INFO, Proxy(callback, WqUserData.Parse));

    public override void showRealName(Action<int, string>? callback) => Start(SdkApi.SHOW_REAL_NAME, Proxy(callback));

    public override bool isShowCompanionButton() => Ask(SdkApi.IS_SHOW_COMPANION_BUTTON);

    public override void showCompanion() => Start(SdkApi.SHOW_COMPANION);

    public override bool isShowSvipButton() => Ask(SdkApi.IS_SHOW_SVIP_BUTTON);

    public override void showSvipWindow() => Start(SdkApi.SHOW_SVIP_WINDOW);

    public override void uploadImage(string imgPath, Action<int, string, WqImageData>? callback) =>
        Start(SdkApi.UPLOAD_IMAGE, imgPath, Proxy(callback, WqImageData.Parse));

    /// <summary>
    /// Text and image go through the same host operation, which takes both in a fixed order; the
    /// one not shared is left empty. These two call callSdkApi directly, so they write no start
    /// line to the log.
    /// </summary>
    public override void shareText(string text, Action<int, string>? callback) => callSdkApi(SdkApi.SHARE, text, "", Proxy(callback));

    public override void shareImage(string imgPath, Action<int, string>? callback) => callSdkApi(SdkApi.SHARE, "", imgPath, Proxy(callback));

    public override void checkImg(int sceneID, int picType, string imgPath, Dictionary<string, object> userInfo, Action<int, string>? callback) =>
        Start(SdkApi.CHECK_IMAGE, sceneID, picType, imgPath, Json.Write(userInfo), Proxy(callback));

    public override void checkText(int sceneID, string text, Dictionary<string, object> userInfo, Action<int, string, WqCheckData>? callback) =>
        Start(SdkApi.CHECK_TEXT, sceneID, text, Json.Write(userInfo), Proxy(callback, WqCheckData.Parse));

    /// <summary>
    /// WqGameEngine compares the untranslated code with AD_SUCCESS and AD_CLOSE, and expects that
    /// one showing may answer more than once.
    /// </summary>
    public override void ShowRewardedAd(string pname, string gameData, Action<int, string, WqAdData>? callback) =>
        Start(SdkApi.SHOW_REWARD_AD, pname, gameData, Proxy(callback, WqAdData.Parse));

    public override void exit() => Start(SdkApi.EXIT);

    public override bool checking() => false;

    public override void openUrl(string url) { }

    /// <summary>
    /// On the main thread the host call is made before this returns; from another thread it waits
    /// for the next dispatch. The arguments are built before that, so a dictionary already written
    /// as JSON can be changed afterwards without altering what is sent.
    /// </summary>
    private static void Start(string apiName, params object?[] args)
    {
        Announce(apiName);
        callSdkApi(apiName, args);
    }

    /// <summary>
    /// Runs on the caller's thread, without the queue. Only a boolean true from the host counts: a
    /// missing host object, a null or another type gives false. Asked before any Start, it answers
    /// false without reaching the host.
    /// </summary>
    private static bool Ask(string apiName)
    {
        Announce(apiName);
        return jo?.Call(apiName) is true;
    }

    private static void Announce(string apiName) => DebugEx.Log("WqGameSdk start " + apiName);

    /// <summary>
    /// If getInstance throws, jo stays null and the next call tries again; once found, the object
    /// is kept for later calls.
    /// </summary>
    private static void callSdkApi(string apiName, params object?[] args) => WqSdkBehaviour.QueueOnMainThread(
        () => (jo ??= (IHostObject)EnginePluginClass.CallStatic("getInstance")!).Call(apiName, args), sync: true);

    /// <param name="translate">From the host's code to the game's; without it the code is passed on as it comes.</param>
    private static AndroidCallbackNoData Proxy(Action<int, string>? callback, Func<int, int>? translate = null) =>
        new(callback is null || translate is null ? callback : (ret, msg) => callback(translate(ret), msg));

    /// <summary>
    /// The wrapping lambda calls callback without a null check, so it is made only when there is a
    /// callback as well as a translator. Otherwise the callback, or null, is handed over as it is.
    /// </summary>
    private static AndroidCallback<T> Proxy<T>(Action<int, string, T>? callback, Func<string?, T> parser, Func<int, int>? translate = null) =>
        new(callback is null || translate is null ? callback : (ret, msg, data) => callback(translate(ret), msg, data), parser);

    /// <summary>
    /// Everything but the one success code becomes 0. SuccessIs(64) turns 64 into 1, and both 65
    /// and 34 into 0, so the reason for a failure survives only in the message.
    /// </summary>
    private static Func<int, int> SuccessIs(int hostCode) => ret => ret == hostCode ? EngineCode.CODE_SUCCESS : EngineCode.CODE_FIAL;

    /// <summary>
    /// Host 0 becomes 1, 2 stays 2, 5 becomes 3 and 6 becomes 4; 1 and any unknown code become 0.
    /// Untranslated, the host's failure, 1, would read as the game's success.
    /// </summary>
    private static int LoginCode(int ret) => ret switch
    {
        AndroidCode.LOGIN_SUCCESS => EngineCode.LOGIN_SUCCESS,
        AndroidCode.LOGIN_CANCEL => EngineCode.LOGIN_CANCEL,
        AndroidCode.SWITCH_ACCOUNT => EngineCode.SWITCH_ACCOUNT,
        AndroidCode.LOGOUT => EngineCode.LOGOUT,
        _ => EngineCode.LOGIN_FAIL,
    };

    /// <summary>
    /// Host 32 becomes 1 and 34 becomes 2, so a cancelled payment stays apart from a failed one; 33
    /// and any unknown code become 0.
    /// </summary>
    private static int PayCode(int ret) => ret switch
    {
        AndroidCode.PAY_SUCCESS => EngineCode.PAY_SUCCESS,
        AndroidCode.PAY_CANCEL => EngineCode.PAY_CANCEL,
        _ => EngineCode.PAY_FAIL,
    };
}

/// <summary>The one that every caller uses.</summary>
public sealed class WqGameSdk : WqSDKAndroid
{
    /// <summary>
    /// Made when the type is first used. The host object is static in the base class, so a second
    /// instance would share it.
    /// </summary>
    public static WqGameSdk Instance { get; } = new();
}
