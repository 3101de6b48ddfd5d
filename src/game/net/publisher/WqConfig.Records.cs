/*
 * Turns the SDK's JSON answers into typed records. Each record's Parse hands its text and a log
 * prefix to Read, which falls back to a new record, so the field initializers decide what callers
 * see after a failure. Every Parse also fits the parser parameter of AndroidCallback, which runs
 * it on the main thread.
 */
using System.Text.Json;

namespace Glimmerfall.Game;

public static partial class WqConfig
{
    /// <summary>A caller always gets a record: an empty one for an empty or malformed text.</summary>
    private static T Read<T>(string? s, string complaint) where T : class, new()
    {
        // Only JsonException is turned into an empty record; any other exception reaches the
        // caller. The returned record does not tell a malformed text from an empty one, and only
        // the malformed one leaves a line in the log.
        try
        {
            return string.IsNullOrEmpty(s) ? new T() : Json.Read<T>(s);
        }
        catch (JsonException failure)
        {
            DebugEx.Log(complaint + failure.Message);
            return new T();
        }
    }

    public sealed class WqConfigData
    {
        public string gameID = "";
        public string channelID = "";
        public string appID = "";

        public static WqConfigData Parse(string? s) => Read<WqConfigData>(s, "WqConfigData exception - ");
    }

    public sealed class WqLoginData
    {
        public string userId = "";
        public string sid = "";
        public string extra = "";

        public static WqLoginData Parse(string? s) => Read<WqLoginData>(s, "WqLoginData exception - ");
    }

    public sealed class WqUserData
    {
        /// <summary>
        /// Stays 0 when the answer was empty or malformed, so 0 alone does not prove that the SDK
        /// reported it.
        /// </summary>
        public int is_real_name;

        public static WqUserData Parse(string? s) => Read<WqUserData>(s, "WqUserData exception - ");
    }

    public sealed class WqProductData
    {
        /// <summary>
        /// Both arrays start empty instead of null, so GetProductList can take the length and loop
        /// over a fallback record without a check.
        /// </summary>
        public ProductList[] productList = [];
        public ProductInfo[] productInfo = [];
        public string productId = "";

        public static WqProductData Parse(string? s) => Read<WqProductData>(s, "WqProductInfo exception - ");

        public sealed class ProductList
        {
            public string id = "";
            public string name = "";
            /// <summary>
            /// Kept as text so that WqGameEngine can parse it as a decimal without rounding. Text
            /// that is no number makes it plan another fetch.
            /// </summary>
            public string price = "";
        }

        public sealed class ProductInfo
        {
            public string pid = "";
            public string money = "";
            public string pay_time = "";
        }
    }

    public sealed class WqOrderData
    {
        public string gameOrderId = "";
        public string sdkOrderId = "";
        public string productId = "";

        public static WqOrderData Parse(string? s) => Read<WqOrderData>(s, "WqOrderData exception - ");
    }

    public sealed class WqImageData
    {
        public string url = "";

        public static WqImageData Parse(string? s) => Read<WqImageData>(s, "WqImageData exception - ");
    }

    public sealed class WqCheckData
    {
        public int sceneID;
        public string text = "";

        public static WqCheckData Parse(string? s) => Read<WqCheckData>(s, "WqCheckData exception - ");
    }

    public sealed class WqAdData
    {
        public string pname = "";
        public string gameData = "";

        public static WqAdData Parse(string? s) => Read<WqAdData>(s, "WqAdData exception - ");
    }
}
