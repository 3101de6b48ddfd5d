/*
 * Declares the calls that the game makes to the publisher's SDK and leaves their bodies to
 * subclasses; WqGameEngine makes its calls through WqGameSdk.Instance. Most questions are answered
 * later through a callback, which may be null, while the few bool methods answer at once. A
 * purchase runs through several members: getProductList supplies ids and prices, pay starts the
 * order, setChargeNotify reports orders, and orderFinish closes one by its SDK order id.
 */
using static Glimmerfall.Game.WqConfig;

namespace Glimmerfall.Game;

/// <summary>
/// The publisher's SDK as the game sees it. A callback gets a <see cref="WqParamKey.EngineCode"/>, a message and sometimes a record,
/// on the main thread. It may be called more than once, or never.
/// </summary>
public abstract class WqGameBase
{
    /// <summary>Writes a PNG file into the data folder, and returns its path.</summary>
    public static string SaveTextureToDataPath(Texture texture, string fileName)
    {
        // The file name must be relative, since Path.Combine drops the folder in front of a rooted
        // one. The content is PNG whatever ending the name has.
        var path = Path.Combine(App.DataFolder, fileName);
        AtomicFile.Write(path, texture.EncodePng());
        DebugEx.Log("WqGameSdk Image saved to: " + path);
        return path;
    }

    /// <summary>
    /// SdkMaps.Start builds a map with the keys for this call.
    /// </summary>
    public abstract void init(Dictionary<string, object> initParams, Action<int, string>? callback);

    public abstract void getSDKConfigInfo(Action<int, string, WqConfigData>? callback);

    public abstract void login(Action<int, string, WqLoginData>? callback);

    public abstract void loginRsp(string jsonRsp, Action<int, string>? callback);

    public abstract void showUserCenter();

    public abstract void logout(Action<int, string>? callback);

    /// <summary>
    /// WqGameEngine.Charge sends the role's entries and the order's entries together in this one
    /// map, with the amount as text in hundredths.
    /// </summary>
    public abstract void pay(Dictionary<string, object> orderInfo, Action<int, string>? callback);

    /// <summary>
    /// The record carries the sdkOrderId that orderFinish takes.
    /// </summary>
    public abstract void setChargeNotify(Action<int, string, WqOrderData>? callback);

    public abstract void orderFinish(string sdkOrderId, Action<int, string>? callback);

    /// <summary>
    /// The code has to be checked before the record is used: on QUERY_FAIL WqGameEngine ignores the
    /// products and asks again later.
    /// </summary>
    public abstract void getProductList(Action<int, string, WqProductData>? callback);

    public abstract void exchangeProduct(string code, Action<int, string, WqProductData>? callback);

    public abstract void queryProduct(string[] productIds, Action<int, string, WqProductData>? callback);

    public abstract void uploadCreateRole(Dictionary<string, object> roleInfo);

    public abstract void uploadRoleInfo(Dictionary<string, object> roleInfo);

    public abstract void updateRoleInfo(Dictionary<string, object> roleInfo);

    /// <summary>
    /// Role and purchase travel as two separate maps here, unlike in pay.
    /// </summary>
    public abstract void onBuyItem(Dictionary<string, object> roleInfo, Dictionary<string, object> buyInfo);

    public abstract void onCustomEvent(Dictionary<string, object> roleInfo, string eventName, Dictionary<string, object>? eventValue);

    public abstract void getUserInfo(Action<int, string, WqUserData>? callback);

    public abstract void showRealName(Action<int, string>? callback);

    public abstract bool isShowCompanionButton();

    public abstract void showCompanion();

    public abstract bool isShowSvipButton();

    public abstract void showSvipWindow();

    public abstract void uploadImage(string imgPath, Action<int, string, WqImageData>? callback);

    public abstract void shareText(string text, Action<int, string>? callback);

    public abstract void shareImage(string imgPath, Action<int, string>? callback);

    /// <summary>
    /// The answer is only a code and a message, whereas checkText also returns a record.
    /// </summary>
    public abstract void checkImg(int sceneID, int picType, string imgPath, Dictionary<string, object> userInfo, Action<int, string>? callback);

    public abstract void checkText(int sceneID, string text, Dictionary<string, object> userInfo, Action<int, string, WqCheckData>? callback);

    public abstract void ShowRewardedAd(string pname, string gameData, Action<int, string, WqAdData>? callback);

    public abstract void exit();

    public abstract bool checking();

    public abstract void openUrl(string url);
}
