/*
 * Holds the dictionary keys and result codes that the game and the publisher's SDK exchange. The
 * keys become property names once WqSDKAndroid writes an order or role dictionary as JSON, so a
 * changed text changes what the host receives. The codes come in two sets that share names but
 * often differ in number: AndroidCode is what the host reports, EngineCode is what game code
 * tests. SuccessIs, LoginCode and PayCode in WqSDKAndroid turn the first into the second, so an
 * untranslated host code must not be compared with an EngineCode name unless both numbers agree.
 */
namespace Glimmerfall.Game;

/// <summary>The keys and codes of the publisher's SDK, spelt as it spells them.</summary>
public static class WqParamKey
{
    /// <summary>
    /// WqSDKAndroid.init looks up the orientation, the debug flag and the game version by these
    /// keys and puts in a default for each one that is absent.
    /// </summary>
    public static class Init
    {
        public const string ORIENTATION = "orientation";
        public const string DEBUG = "isDebug";
        public const string GAME_VERSION = "gameVersion";
        public const string CALL_BACK = "callback";
    }

    /// <summary>
    /// WqGameEngine.GetRoleInfo fills the role, server, count, type and rate keys for a charge.
    /// Order id, amount, product name and the like are not among them, so whoever builds the order
    /// has to add those.
    /// </summary>
    public static class Pay
    {
        public const string CP_ORDER_ID = "cp_order_id";
        public const string ROLE_ID = "role_id";
        public const string ROLE_NAME = "role_name";
        public const string ROLE_LEVEL = "role_level";
        public const string VIP_LEVEL = "vip_level";
        public const string SERVER_ID = "server_id";
        public const string SERVER_NAME = "server_name";
        public const string AMOUNT = "amount";
        public const string PRODUCT_COUNT = "product_count";
        public const string PRODUCT_NAME = "product_name";
        public const string PRODUCT_TYPE = "product_type";
        public const string PRODUCT_ID = "product_id";
        public const string DESC = "desc";
        public const string RATE = "rate";
        public const string NOTIFY_URL = "notify_url";
        public const string APPLE_PRODUCT_ID = "apple_pid";
        public const string CALLBACK_INFO = "callbackInfo";
    }

    /// <summary>
    /// Names many of the same facts as Pay under other spellings: the role's id is "rid" here and
    /// "role_id" there. A dictionary built with one set cannot be read with the other.
    /// </summary>
    public static class RoleData
    {
        public const string UID = "uid";
        public const string ROLE_ID = "rid";
        public const string ROLE_NAME = "rn";
        public const string ROLE_LEVEL = "rl";
        public const string VIP_LEVEL = "vl";
        public const string SERVER_ID = "sid";
        public const string SERVER_NAME = "sn";
        public const string REMAIN_COIN = "rcoin";
        public const string PARTY = "party";
        public const string ROLE_CTIME = "rctime";
    }

    /// <summary>
    /// REMAIN_COIN has the same text as in RoleData, "rcoin", so in a dictionary that mixed both
    /// sets the later value would replace the earlier.
    /// </summary>
    public static class Consume
    {
        public const string FROM_PAY = "isPay";
        public const string IS_GAIN = "isGain";
        public const string BIND = "bind";
        public const string COIN = "coin";
        public const string REMAIN_COIN = "rcoin";
        public const string ACTION_NAME = "aname";
        public const string ITEM_COUNT = "icount";
        public const string ITEM_NAME = "iname";
        public const string ITEM_DESC = "idecs";
    }

    public static class Callback
    {
        public const string RESULT_CODE = "retCode";
        public const string MSG = "msg";

        public static class LoginInfo
        {
            public const string SID = "sid";
            public const string EXTRA = "extra";
        }

        public static class SdkInfo
        {
            public const string GAME_ID = "gameID";
            public const string CHANNEL_ID = "channelID";
            public const string APP_ID = "appID";
        }

        public static class UserInfo
        {
            public const string IS_REAL_NAME = "is_real_name";
        }

        public static class ProductInfo
        {
            public const string PRODUCT_INFO = "productInfo";
        }
    }

    /// <summary>As the host reports them.</summary>
    public static class AndroidCode
    {
        /// <summary>
        /// The same number as QUERY_SUCCESS, so a host code means something only together with the
        /// call it answers. That is why each call names its own success code to SuccessIs.
        /// </summary>
        public const int INIT_OK = 64;
        public const int INIT_FAIL = 65;
        /// <summary>
        /// Zero is success for a login, whereas it is failure in CODE_FIAL and RN_ERROR below.
        /// </summary>
        public const int LOGIN_SUCCESS = 0;
        public const int LOGIN_FAIL = 1;
        public const int LOGIN_CANCEL = 2;
        public const int SWITCH_ACCOUNT = 5;
        public const int LOGOUT = 6;
        public const int LOGIN_RSP_SUCCESS = 7;
        public const int LOGIN_RSP_FAIL = 8;
        public const int LOGOUT_SUCCESS = 21;
        public const int LOGOUT_FAIL = 22;
        public const int PAY_SUCCESS = 32;
        public const int PAY_FAIL = 33;
        public const int PAY_CANCEL = 34;
        public const int QUERY_SUCCESS = 64;
        public const int QUERY_FAIL = 65;
        public const int RN_SUCCESS = 1;
        public const int RN_ERROR = 0;
        public const int RN_ALREADY = 2;
        public const int CODE_SUCCESS = 1;
        public const int CODE_FIAL = 0;
    }

    /// <summary>As the game sees them.</summary>
    public static class EngineCode
    {
        /// <summary>
        /// Each success in this class is 1, which lets WqGameEngine.OneForSuccess test answers of
        /// different kinds against CODE_SUCCESS alone.
        /// </summary>
        public const int INIT_OK = 1;
        public const int INIT_FAIL = 0;
        public const int LOGIN_SUCCESS = 1;
        public const int LOGIN_FAIL = 0;
        public const int LOGIN_CANCEL = 2;
        /// <summary>
        /// Host code 5 arrives as this and 6 as LOGOUT. Both reach the login callback, where
        /// WqGameEngine runs its logout callback.
        /// </summary>
        public const int SWITCH_ACCOUNT = 3;
        public const int LOGOUT = 4;
        public const int LOGIN_RSP_SUCCESS = 1;
        public const int LOGIN_RSP_FAIL = 0;
        public const int LOGOUT_SUCCESS = 1;
        public const int LOGOUT_FAIL = 0;
        public const int PAY_SUCCESS = 1;
        public const int PAY_FAIL = 0;
        public const int PAY_CANCEL = 2;
        public const int QUERY_SUCCESS = 1;
        public const int QUERY_FAIL = 0;
        public const int RN_SUCCESS = 1;
        public const int RN_ERROR = 0;
        public const int RN_ALREADY = 2;
        public const int CODE_SUCCESS = 1;
        public const int CODE_FIAL = 0;
        /// <summary>
        /// The check and ad codes have no partner in AndroidCode and are passed on untranslated, so
        /// these numbers must equal the host's own.
        /// </summary>
        public const int CHECK_SUCCESS = 1;
        public const int CHECK_OFFENSIVE = 2;
        public const int CHECK_FAIL = 0;
        public const int AD_SUCCESS = 1;
        public const int AD_CLOSE = 2;
        public const int AD_FIAL = 0;
    }
}
