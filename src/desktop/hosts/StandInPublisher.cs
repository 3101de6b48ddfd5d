using Glimmerfall.Game;
using static Glimmerfall.Game.WqConfig;
using static Glimmerfall.Game.WqParamKey;
using static Glimmerfall.Game.WqParamKey.AndroidCode;

namespace Glimmerfall.Desktop;

/// <param name="Code">One of the host's, which the bridge translates.</param>
/// <param name="Data">A record as JSON.</param>
public sealed record HostAnswer(int Code, string Message = "", string Data = "");

/// <summary>The publisher's SDK object. Everyone is logged in as a guest, every check passes and every payment is free.</summary>
public sealed class StandInPublisher() : StandInHost("publisher SDK")
{
    private readonly Dictionary<string, HostProxy> _lastProxies = [];

    /// <summary>By method: what to answer in place of the usual success. That can be several answers, or none.</summary>
    public Dictionary<string, HostAnswer[]> Answers { get; } = [];

    /// <summary>Answers the last call of a method once more, as the host does for a later logout or a charge notification.</summary>
    public void Report(string method, HostAnswer answer)
    {
        var proxy = _lastProxies[method];
        Later(() => Finish(proxy, answer));
    }

    protected override object? Handle(string method, object?[] arguments)
    {
        if (arguments is not [.., HostProxy { InterfaceName: AndroidCallbackNoData.Interface } proxy]) return HandleUnanswered(method);

        _lastProxies[method] = proxy;
        if (Answers.TryGetValue(method, out var told)) Array.ForEach(told, answer => Report(method, answer));
        else if (method == SdkApi.PAY) Later(() => Finish(proxy, Pay((string)arguments[0]!)));
        else Array.ForEach(Usual(method, arguments), answer => Report(method, answer));
        return null;
    }

    private static void Finish(HostProxy proxy, HostAnswer answer) => proxy.Call("onFinish", answer.Code, answer.Message, answer.Data);

    private static object? HandleUnanswered(string method)
    {
        switch (method)
        {
            case SdkApi.IS_SHOW_COMPANION_BUTTON or SdkApi.IS_SHOW_SVIP_BUTTON:
                return false;
            case SdkApi.UPLOAD_CREATE_ROLE or SdkApi.UPLOAD_ROLE_INFO or SdkApi.UPDATE_ROLE_INFO:
            case SdkApi.UPLOAD_BUY_ITEM or SdkApi.UPLOAD_CUSTOM_EVENT:
                return null;
            case SdkApi.USER_CENTER or SdkApi.SHOW_COMPANION or SdkApi.SHOW_SVIP_WINDOW or SdkApi.EXIT:
                Log.Info($"The stand-in publisher SDK has no window for {method}.");
                return null;
            default:
                throw new MissingMethodException(WqSDKAndroid.HostClassName, method);
        }
    }

    private static HostAnswer[] Usual(string method, object?[] arguments) => method switch
    {
        SdkApi.INIT => Done(INIT_OK),
        SdkApi.GET_SDK_CONFIG_INFO => Done(CODE_SUCCESS, new WqConfigData { gameID = "glimmerfall", channelID = "desktop", appID = "stand-in" }),
        SdkApi.LOGIN => Done(LOGIN_SUCCESS, new WqLoginData { userId = "guest", sid = Guid.NewGuid().ToString("N"), extra = "stand-in" }),
        SdkApi.LOGINRSP => Done(LOGIN_RSP_SUCCESS),
        SdkApi.LOGOUT => Done(LOGOUT_SUCCESS),
        SdkApi.SET_CHARGE_NOTIFY => [],
        SdkApi.GET_PRODUCT_LIST => Done(QUERY_SUCCESS, Products(["pouch"])),
        SdkApi.QUERY_PRODUCT => Done(QUERY_SUCCESS, Products(System.Text.Json.JsonSerializer.Deserialize<string[]>((string)arguments[0]!)!)),
        SdkApi.EXCHANGE_PRODUCT => Done(CODE_SUCCESS, new WqProductData { productId = "pouch" }),
        SdkApi.GET_USER_INFO => Done(CODE_SUCCESS, new WqUserData { is_real_name = 1 }),
        SdkApi.UPLOAD_IMAGE => Done(CODE_SUCCESS, new WqImageData { url = "file://" + (string)arguments[0]! }),
        SdkApi.CHECK_TEXT => Done(CODE_SUCCESS, new WqCheckData { sceneID = (int)arguments[0]!, text = (string)arguments[1]! }),
        SdkApi.ORDER_FINISH or SdkApi.SHOW_REAL_NAME or SdkApi.SHARE or SdkApi.CHECK_IMAGE => Done(CODE_SUCCESS),
        SdkApi.SHOW_REWARD_AD when new WqAdData { pname = (string)arguments[0]!, gameData = (string)arguments[1]! } is var ad =>
            [.. Done(EngineCode.AD_SUCCESS, ad), .. Done(EngineCode.AD_CLOSE, ad)],
        _ => throw new MissingMethodException(WqSDKAndroid.HostClassName, method),
    };

    private static HostAnswer[] Done(int code, object? record = null) => [new(code, "success", record is null ? "" : Json.Write(record))];

    private static WqProductData Products(string[] ids) =>
        new() { productList = [.. ids.Select(id => new WqProductData.ProductList { id = id, name = id, price = "0.99" })] };

    /// <summary>Tells the game's payment service, as the publisher would; but only one on this machine, since nothing has been paid.</summary>
    private HostAnswer Pay(string orderText)
    {
        var order = Json.Read<Order>(orderText);
        Log.Info($"The stand-in publisher SDK charges nothing for order {order.cp_order_id}.");
        if (!Uri.TryCreate(order.notify_url, UriKind.Absolute, out var service) || !service.IsLoopback || service.IsFile)
            return new(PAY_SUCCESS, "success");

        try
        {
            using var client = Http.NewClient();
            using var form = Http.Form((WqParamKey.Pay.CP_ORDER_ID, order.cp_order_id), (WqParamKey.Pay.AMOUNT, order.amount));
            // On the host's own thread. The client gives up after its usual 100 s, and the end of the host cancels the post.
            using var reply = client.PostAsync(service, form, Ending).GetAwaiter().GetResult();
            return reply.IsSuccessStatusCode ? new(PAY_SUCCESS, "success") : new(PAY_FAIL, "The payment service has refused the order.");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or NotSupportedException)
        {
            return new(PAY_FAIL, failure.Message);
        }
    }

    private sealed class Order
    {
        public string cp_order_id = "";
        public string amount = "";
        public string notify_url = "";
    }
}
