/*
 * Answers the SDK's operations without a host, so that the game's flows can run to their end. A
 * callback that is answered runs on the caller's thread before the method returns, so a caller
 * must have its own state ready before it calls. CODE_SUCCESS is the EngineCode one, already in
 * the game's numbers, so nothing is translated. The class keeps no state, and its calls may come
 * in any order; uploads and windows do nothing.
 */
using static Glimmerfall.Game.WqConfig;
using static Glimmerfall.Game.WqParamKey.EngineCode;

namespace Glimmerfall.Game;

/// <summary>For a build without any host, in the place of <see cref="WqGameSdk.Instance"/>: all succeeds inside the call, with canned data.</summary>
public sealed class WqSDKDefault : WqGameBase
{
    /// <summary>
    /// The parameters are not read, so even an empty dictionary succeeds. As throughout this class,
    /// a null callback is simply not called.
    /// </summary>
    public override void init(Dictionary<string, object> initParams, Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "初始化成功");

    public override void getSDKConfigInfo(Action<int, string, WqConfigData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "成功", new WqConfigData { gameID = "test_game_id", channelID = "test_channel_id", appID = "test_app_id" });

    /// <summary>
    /// Gives the same user on each call, so whatever is stored by user id is shared between runs.
    /// It never reports SWITCH_ACCOUNT or LOGOUT.
    /// </summary>
    public override void login(Action<int, string, WqLoginData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "登录成功", new WqLoginData { userId = "uid-123456789", sid = "demo_ses", extra = "test_extra" });

    public override void loginRsp(string jsonRsp, Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "二次验证成功");

    public override void showUserCenter() { }

    public override void logout(Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "注销成功");

    /// <summary>
    /// The order is neither checked nor charged, so a faulty order goes unnoticed here.
    /// </summary>
    public override void pay(Dictionary<string, object> orderInfo, Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "支付成功");

    /// <summary>
    /// The callback is dropped: no charge notice comes, and pay tells its result only to its own
    /// callback.
    /// </summary>
    public override void setChargeNotify(Action<int, string, WqOrderData>? callback) { }

    public override void orderFinish(string sdkOrderId, Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "成功");

    public override void getProductList(Action<int, string, WqProductData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "获取成功", Products("test_name_"));

    /// <summary>
    /// Any code is accepted. The answer fills productId, where the two list calls fill productList.
    /// </summary>
    public override void exchangeProduct(string code, Action<int, string, WqProductData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "兑换成功", new WqProductData { productId = "test_product_id" });

    /// <summary>
    /// The ids asked for are not looked at: a query for one product still gives all three. Only the
    /// name prefix sets this list apart from that of getProductList.
    /// </summary>
    public override void queryProduct(string[] productIds, Action<int, string, WqProductData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "查询成功", Products("test_product_name_"));

    public override void uploadCreateRole(Dictionary<string, object> roleInfo) { }

    public override void uploadRoleInfo(Dictionary<string, object> roleInfo) { }

    public override void updateRoleInfo(Dictionary<string, object> roleInfo) { }

    public override void onBuyItem(Dictionary<string, object> roleInfo, Dictionary<string, object> buyInfo) { }

    public override void onCustomEvent(Dictionary<string, object> roleInfo, string eventName, Dictionary<string, object>? eventValue) { }

    public override void getUserInfo(Action<int, string, WqUserData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "获取成功", new WqUserData { is_real_name = 1 });

    public override void showRealName(Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "实名成功");

    /// <summary>
    /// Shows the button at once, whereas WqSDKAndroid says false until its host object exists.
    /// </summary>
    public override bool isShowCompanionButton() => true;

    public override void showCompanion() { }

    public override bool isShowSvipButton() => true;

    public override void showSvipWindow() { }

    /// <summary>
    /// The path is not opened, so the image need not exist.
    /// </summary>
    public override void uploadImage(string imgPath, Action<int, string, WqImageData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "上传成功", new WqImageData { url = "https://example.org/" });

    public override void shareText(string text, Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "分享成功");

    public override void shareImage(string imgPath, Action<int, string>? callback) => callback?.Invoke(CODE_SUCCESS, "分享成功");

    public override void checkImg(int sceneID, int picType, string imgPath, Dictionary<string, object> userInfo, Action<int, string>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "检测成功");

    /// <summary>
    /// Echoes the text unchanged, so a caller that displays the checked text shows just what was
    /// entered.
    /// </summary>
    public override void checkText(int sceneID, string text, Dictionary<string, object> userInfo, Action<int, string, WqCheckData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "检测成功", new WqCheckData { sceneID = sceneID, text = text });

    /// <summary>
    /// The code equals AD_SUCCESS, so the reward counts as earned, and no AD_CLOSE follows. The
    /// name and data come back as given, which lets the caller match the answer to its request.
    /// </summary>
    public override void ShowRewardedAd(string pname, string gameData, Action<int, string, WqAdData>? callback) =>
        callback?.Invoke(CODE_SUCCESS, "播放成功", new WqAdData { pname = pname, gameData = gameData });

    public override void exit() { }

    public override bool checking() => false;

    public override void openUrl(string url) => WqSdkUtils.OpenBrowser(url);

    /// <summary>
    /// Builds a new list on each call, so a caller may change its copy. The prefix "test_name_"
    /// gives "test_name_1" to "test_name_3", while ids and prices are the same for both callers.
    /// </summary>
    private static WqProductData Products(string namePrefix) => new()
    {
        productList =
        [
            new() { id = "test_product_01", name = namePrefix + "1", price = "600" },
            new() { id = "test_product_02", name = namePrefix + "2", price = "1200" },
            new() { id = "test_product_03", name = namePrefix + "3", price = "3000" },
        ],
    };
}
