/*
 * Keeps the shop's price list and carries out purchases against it. GetProductList fills the
 * static productList, and after a failure StartTime plans the next attempt, whose timer calls
 * GetProductList again. Charge needs that list, because it takes the name and the price from there
 * and refuses an id it does not find. Charge and OrderFinish turn the SDK's callbacks into tasks
 * that give 1 or 0.
 */
using System.Globalization;
using static Glimmerfall.Game.WqParamKey;

namespace Glimmerfall.Game;

public static partial class WqGameEngine
{
    private const int RetrySeconds = 3;

    /// <summary>By product id: the id, the name, and the price in hundredths.</summary>
    private static readonly Dictionary<string, List<string>> productList = [];

    /// <summary>
    /// Shared by all planned fetches, so that at most one is waiting. It keeps its timer after that
    /// has run out, and cancelling such a timer does nothing.
    /// </summary>
    private static WqTimerUtils? timer;

    /// <summary>Fetches the price list after this many seconds, in place of a fetch that is already planned.</summary>
    public static void StartTime(int time)
    {
        timer?.cancel();
        timer = new WqTimerUtils(time, interval: 1, onTick: null, GetProductList).start();
    }

    /// <summary>Tries again until the whole list has been read.</summary>
    public static void GetProductList() => WqGameSdk.Instance.getProductList((code, msg, products) =>
    {
        // Any other code counts as success, so an empty list is accepted and not fetched again.
        if (code == EngineCode.QUERY_FAIL)
        {
            StartTime(RetrySeconds);
            DebugEx.Log("WqGameSdk getProductList fail, " + msg);
            return;
        }

        DebugEx.LogFormat("WqGameSdk getProductList success, length: {0}", products.productList.Length);
        try
        {
            foreach (var row in products.productList)
            {
                // Parsed before the row is stored, so a bad price never leaves an entry behind. It
                // also ends the loop: rows before it stay and can be bought, and rows after it
                // wait for the next fetch. Storing by id means that a repeated fetch overwrites
                // rows instead of doubling them. A price of "4.99" becomes "499".
                var price = InHundredths(row.price);
                productList[row.id] = [row.id, row.name, price];
                DebugEx.Log($"productId: {row.id}, productName: {row.name}, price: {price}");
            }
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            StartTime(RetrySeconds);
        }
    });

    public static void SetChargeNotify(Action<WqConfig.WqOrderData>? callback) =>
        WqGameSdk.Instance.setChargeNotify((_, _, order) => callback?.Invoke(order));

    /// <summary>Gives 1 when the product was paid for, and otherwise 0.</summary>
    public static Task<int> Charge(string orderId, string productId, string notifyUrl)
    {
        // An unknown id yields null, which does not match the three-part pattern, so it ends here
        // with a toast and 0 before the SDK is asked.
        if (productList.GetValueOrDefault(productId) is not [_, var name, var price])
        {
            DebugEx.Log($"Charge fail, productId: {productId}, does not exist");
            WqSdkUtils.ShowToast("商品信息异常, 请稍后重试");
            return Task.FromResult(0);
        }

        // The role's entries are copied into a new map, so the order's keys are not added to the
        // map that GetRoleInfo returned.
        Dictionary<string, object> order = new(GetRoleInfo(isCharge: true))
        {
            [Pay.CP_ORDER_ID] = orderId,
            [Pay.AMOUNT] = price,
            [Pay.PRODUCT_ID] = productId,
            [Pay.PRODUCT_NAME] = name,
            [Pay.DESC] = name,
            [Pay.NOTIFY_URL] = notifyUrl,
        };
        return Ask<int>(answer => WqGameSdk.Instance.pay(order, (code, _) => answer(OneForSuccess(code))));
    }

    public static Task<int> OrderFinish(string? sdkOrderId)
    {
        // Without an order id the SDK is not called, and the task is already complete with 0.
        if (!string.IsNullOrEmpty(sdkOrderId))
            return Ask<int>(answer => WqGameSdk.Instance.orderFinish(sdkOrderId, (code, _) => answer(OneForSuccess(code))));

        DebugEx.Log("OrderFinish fail, sdkOrderId: does not exist");
        return Task.FromResult(0);
    }

    /// <summary>In decimal arithmetic, since a float would charge 498.99997 for 4.99.</summary>
    private static string InHundredths(string price) =>
        (decimal.Parse(price, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture) * 100)
        .ToString("0.############################", CultureInfo.InvariantCulture);
}
