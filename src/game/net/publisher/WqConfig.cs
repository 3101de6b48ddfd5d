/*
 * Holds the fixed names and numbers by which the game addresses the host SDK: the class, the
 * screen orientations and the methods. The strings are the contract with the host and must keep
 * their exact spelling and case, while the C# names are free to differ from them.
 */
namespace Glimmerfall.Game;

/// <summary>The names of the host SDK's methods, and the records that it answers with.</summary>
public static partial class WqConfig
{
    public const string SDK_JAVA_CLASS = "prj.kavenor.engine.sdk.YbEngineSDK";

    public static string getSdkName() => SDK_JAVA_CLASS;

    public static class Orientation
    {
        /// <summary>
        /// SdkMaps.Start sends this value, 6, as the orientation in the start-up map.
        /// </summary>
        public const int LANDSCAPE = 6;
        public const int PORTRAIT = 7;
        public const int SENSOR = 4;
    }

    /// <summary>
    /// Go by the value and not by the constant's name, as the two often differ: USER_CENTER is
    /// "showUserCenter", and UPLOAD_BUY_ITEM is "onBuyItem".
    /// </summary>
    public static class SdkApi
    {
        public const string INIT = "init";
        public const string LOGIN = "login";
        public const string LOGINRSP = "loginRsp";
        public const string USER_CENTER = "showUserCenter";
        public const string LOGOUT = "logout";
        public const string PAY = "pay";
        public const string SET_CHARGE_NOTIFY = "setChargeNotify";
        public const string ORDER_FINISH = "orderFinish";
        public const string GET_PRODUCT_LIST = "getProductList";
        public const string EXCHANGE_PRODUCT = "exchangeProduct";
        public const string QUERY_PRODUCT = "queryProduct";
        public const string EXIT = "exit";
        public const string UPLOAD_CREATE_ROLE = "onUploadCreateRole";
        /// <summary>
        /// Easily confused with the next constant: this one reaches "onLoginRoleInfo", the other
        /// "onUpdateRoleInfo".
        /// </summary>
        public const string UPLOAD_ROLE_INFO = "onLoginRoleInfo";
        public const string UPDATE_ROLE_INFO = "onUpdateRoleInfo";
        public const string UPLOAD_BUY_ITEM = "onBuyItem";
        public const string UPLOAD_CUSTOM_EVENT = "onReportTaskEvent";
        public const string GET_USER_INFO = "getUserInfo";
        public const string SHOW_REAL_NAME = "showRealName";
        public const string GET_GAMEID = "getGameId";
        public const string GET_CHANNELID = "getChannelId";
        public const string GET_APPID = "getAppId";
        public const string GET_SDK_CONFIG_INFO = "getSDKConfigInfo";
        public const string IS_SHOW_COMPANION_BUTTON = "isShowCompanionButton";
        public const string SHOW_COMPANION = "showCompanion";
        public const string IS_SHOW_SVIP_BUTTON = "isShowSvipButton";
        public const string SHOW_SVIP_WINDOW = "showSvipWindow";
        public const string UPLOAD_IMAGE = "uploadImg";
        public const string CHECK_TEXT = "checkText";
        public const string CHECK_IMAGE = "checkImg";
        /// <summary>
        /// One host name for sharing, although WqGameBase has separate methods for text and for an
        /// image.
        /// </summary>
        public const string SHARE = "share";
        public const string SHOW_REWARD_AD = "showRewardAd";
    }
}
