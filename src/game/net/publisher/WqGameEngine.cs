using static Glimmerfall.Game.WqParamKey;

namespace Glimmerfall.Game;

/// <summary>The publisher's SDK for callers that would rather await. The first answer to a call completes its task, on the main thread.</summary>
public static partial class WqGameEngine
{
    private const int CheckScene = 1;
    private const int CheckPictureType = 1;

    private static Action? logoutCallback;
    private static bool isInit;
    private static string userId = "";
    private static bool isAdSuccess;

    public static Task<int> Init() => Ask<int>(answer => WqGameSdk.Instance.init(SdkMaps.Start("1.0.0"), (code, _) =>
    {
        isInit |= code == EngineCode.INIT_OK;
        answer(OneForSuccess(code));
    }));

    /// <summary>Gives the user's id, or an empty text.</summary>
    public static async Task<string> Login()
    {
        if (!isInit && await Init() == 0) return "";
        return await Ask<string>(answer => WqGameSdk.Instance.login((code, _, user) =>
        {
            if (code is EngineCode.SWITCH_ACCOUNT or EngineCode.LOGOUT) Log.Guard(logoutCallback);
            if (code == EngineCode.LOGIN_SUCCESS)
            {
                userId = user.userId;
                StartTime(1);
            }

            answer(code == EngineCode.LOGIN_SUCCESS ? userId : "");
        }));
    }

    public static void SetListenerLogout(Action? action) => logoutCallback = action;

    public static Task<int> CheckPhoto(string imgPath) => Ask<int>(answer =>
        WqGameSdk.Instance.checkImg(CheckScene, CheckPictureType, imgPath, GetRoleInfo(isCharge: false), (code, _) => answer(OneForSuccess(code))));

    public static Task<int> CheckPhoto(Texture texture2D) => CheckPhoto(WqGameBase.SaveTextureToDataPath(texture2D, "share_img.png"));

    /// <summary>Gives [1, the text as it may be shown] or [0, ""].</summary>
    public static Task<List<object>> CheckText(string content) => Ask<List<object>>(answer => WqGameSdk.Instance.checkText(
        CheckScene, content, GetRoleInfo(isCharge: false), (code, _, check) => answer(code == EngineCode.CHECK_SUCCESS ? [1, check.text] : [0, ""])));

    /// <summary>Gives [1 when the reward was earned or else 0, the ad's name, the game's data].</summary>
    public static Task<List<object>> ShowRewardedAd(string rewardId, string gameData)
    {
        isAdSuccess = false;
        return Ask<List<object>>(answer => WqGameSdk.Instance.ShowRewardedAd(rewardId, gameData, (code, _, ad) =>
        {
            var closesAfterSuccess = code == EngineCode.AD_CLOSE && isAdSuccess;
            if (code is EngineCode.AD_SUCCESS or EngineCode.AD_CLOSE) isAdSuccess = code == EngineCode.AD_SUCCESS;
            if (!closesAfterSuccess) answer([OneForSuccess(code), ad.pname, ad.gameData]);
        }));
    }

    /// <summary>The SDK wants a role with every order and check; this fixed one stands for the player's.</summary>
    public static Dictionary<string, object> GetRoleInfo(bool isCharge) => isCharge
        ? new()
        {
            [Pay.ROLE_ID] = userId,
            [Pay.ROLE_NAME] = userId,
            [Pay.ROLE_LEVEL] = 1,
            [Pay.VIP_LEVEL] = 0,
            [Pay.SERVER_ID] = 1,
            [Pay.SERVER_NAME] = "s01",
            [Pay.PRODUCT_COUNT] = 1,
            [Pay.PRODUCT_TYPE] = "充值",
            [Pay.RATE] = 10,
        }
        : SdkMaps.Role(userId, userId, userId, roleLv: 1, serverId: 1, "s01", remainCoin: 0, "unknown", createdAt: -1);

    private static int OneForSuccess(int code) => code == EngineCode.CODE_SUCCESS ? 1 : 0;

    private static Task<T> Ask<T>(Action<Action<T>> call)
    {
        var source = new TaskCompletionSource<T>();
        call(result => source.TrySetResult(result));
        return source.Task;
    }
}
