/*
 * Carries script requests to the channel's SDK and its answers back. Request stores the script's
 * function in the field for that kind, then CallChannel calls a static method of the host class
 * with positional texts. The host later sends a text to the named "Back" method, which hands it to
 * the stored function. There is one field per kind and it is not cleared: a second request before
 * the first answer takes over both answers, and a repeated answer calls the function again. OnWake
 * binds the host class, so it must have run before any request.
 */
using System.Globalization;

namespace Glimmerfall.Game;

// The channel's SDK. A request names this object and one of its "Back" methods, and the host answers by sending a text there.
public sealed partial class CMgrSdk
{
    /// <summary>
    /// Tells the host which object to send the answer to. The "Back" names are also sent through
    /// nameof, so renaming a method here keeps both ends in step.
    /// </summary>
    private const string Receiver = nameof(CMgrSdk);

    /// <summary>
    /// Null until OnWake, and afterwards too if the host lacks the class.
    /// </summary>
    private BridgedClass? jcBriskoApi;

    // Each keeps the function of the last request of its kind.
    private Action<int, string>? briskoInitCell, briskoLoginCell, briskoLogoutCell;
    private Action<string>? briskoChargeCell, briskoHasBindCell, briskoOpenBindCell, briskoIsGmCell, setMigPwdCell;
    private Action<string>? briskoFBSharingUrlCell, briskoFBSharingBitCell;
#pragma warning disable CS0649 // Named for scripts; the host has no account deletion to answer them yet.
    /// <summary>
    /// No code here assigns these; while they are null, their two "Back" methods drop the host's
    /// text.
    /// </summary>
    [ReachedByName] private Action<string>? briskoHasDelAccCell, briskoDelAccCell;
#pragma warning restore CS0649

    /// <summary>
    /// Encodes whatever bytes the camera manager holds at that moment, so the picture must be taken
    /// before a share is asked for. Without a camera or bytes it is an empty text. The text is
    /// about a third longer than the data, 4 characters for every 3 bytes.
    /// </summary>
    private static string Screenshot => Convert.ToBase64String(CMgrCamera.Existing?.screenBytes ?? []);

    public void BriskoInit(Action<int, string>? luaCell) => Request(out briskoInitCell, luaCell, "Init", Receiver, nameof(BriskoInitBack));

    /// <summary>
    /// The flag crosses as text, true as "0" and false as "-1". It stands between the receiver and
    /// the method name, so the order here differs from that of the other requests.
    /// </summary>
    public void BriskoLogin(bool type, Action<int, string>? luaCell) =>
        Request(out briskoLoginCell, luaCell, "Login", Receiver, type ? "0" : "-1", nameof(BriskoLoginBack));

    public void BriskoLogout(Action<int, string>? luaCell) => Request(out briskoLogoutCell, luaCell, "Logout", Receiver, nameof(BriskoLogoutBack));

    /// <summary>
    /// The three role reports send the same seven texts in the same order, and only the host method
    /// differs. They name no "Back" method, so a script learns nothing of the outcome.
    /// </summary>
    public void BriskoRoleCreate(
        string roleId, string roleName, string roleLevel, string serverId, string serverName, string vipLv, string balance) =>
        CallChannel("RoleCreate", roleId, roleName, roleLevel, serverId, serverName, vipLv, balance);

    public void BriskoRoleLauncher(
        string roleId, string roleName, string roleLevel, string serverId, string serverName, string vipLv, string balance) =>
        CallChannel("RoleLauncher", roleId, roleName, roleLevel, serverId, serverName, vipLv, balance);

    public void BriskoRoleUpgrade(
        string roleId, string roleName, string roleLevel, string serverId, string serverName, string vipLv, string balance) =>
        CallChannel("RoleUpgrade", roleId, roleName, roleLevel, serverId, serverName, vipLv, balance);

    /// <summary>
    /// The host tells the texts apart by position alone: the receiver and answer method come first,
    /// then twelve texts from roleId to productDesc. Swapping two would still compile. The answer
    /// reaches the script whole, not split into code and message.
    /// </summary>
    public void BriskoCharge(
        string roleId, string roleName, string roleLevel, string serverId, string serverName, string orderId, string notifyUrl, string cpCallInfo,
        string price, string productId, string productName, string productDesc, string? price_jp, Action<string>? luaCell) =>
        Request(
            out briskoChargeCell, luaCell, "Charge", Receiver, nameof(BriskoChargeBack),
            roleId, roleName, roleLevel, serverId, serverName, orderId, notifyUrl, cpCallInfo, price, productId, productName, productDesc);

    public void BriskoHasBind(Action<string>? luaCell) =>
        Request(out briskoHasBindCell, luaCell, "HasBindAccount", Receiver, nameof(BriskoHasBindBack));

    public void BriskoOpenBind(Action<string>? luaCell) =>
        Request(out briskoOpenBindCell, luaCell, "OpenBindAccount", Receiver, nameof(BriskoOpenBindBack));

    public void BriskoIsGm(Action<string>? luaCell) => Request(out briskoIsGmCell, luaCell, "IsGmCenterEnable", Receiver, nameof(BriskoIsGmBack));

    public void BriskoOpenGm() => CallChannel("OpenGmCenter");

    /// <summary>The host knows by itself to answer to <see cref="SetMigPwdBack"/>.</summary>
    public void SetMigrationPassword(string pwd1, string pwd2, Action<string>? luaCell) =>
        Request(out setMigPwdCell, luaCell, "SetMigrationPassword", pwd1, pwd2);

    public void BriskoFBSharingUrl(string url, string title, string content, Action<string>? luaCell) =>
        Request(out briskoFBSharingUrlCell, luaCell, "FaceBookSharingUrl", Receiver, nameof(BriskoFBSharingUrlBack), url, title, content);

    public void BriskoFBSharingBit(string title, Action<string>? luaCell) =>
        Request(out briskoFBSharingBitCell, luaCell, "FaceBookSharingBit", Receiver, nameof(BriskoFBSharingBitBack), Screenshot, title);

    public void BriskoLineSharingUrl(string url, string title, string content) => CallChannel("LineSharingUrl", url, title, content);

    /// <summary>
    /// Unlike the Facebook calls, the two Line calls take no function and report nothing back.
    /// </summary>
    public void BriskoLineSharingBit(string title) => CallChannel("LineSharingBit", Screenshot, title);

    public void BriskoTrackEvent(string adjustEventCode, string fireBaseEventName) => CallChannel("trackEvent", adjustEventCode, fireBaseEventName);

    public void RestorePurchase() => CallChannel("restorePurchase");

    /// <summary>
    /// Init, login and logout answers are split by PassCoded, while the other "Back" methods pass
    /// the text on whole. An answer with no stored function is dropped.
    /// </summary>
    public void BriskoInitBack(string answer) => PassCoded(briskoInitCell, answer);

    public void BriskoLoginBack(string answer) => PassCoded(briskoLoginCell, answer);

    public void BriskoLogoutBack(string answer) => PassCoded(briskoLogoutCell, answer);

    public void BriskoChargeBack(string answer) => briskoChargeCell?.Invoke(answer);

    public void BriskoHasBindBack(string answer) => briskoHasBindCell?.Invoke(answer);

    public void BriskoOpenBindBack(string answer) => briskoOpenBindCell?.Invoke(answer);

    public void BriskoIsGmBack(string answer) => briskoIsGmCell?.Invoke(answer);

    public void SetMigPwdBack(string answer) => setMigPwdCell?.Invoke(answer);

    public void BriskoFBSharingUrlBack(string answer) => briskoFBSharingUrlCell?.Invoke(answer);

    public void BriskoFBSharingBitBack(string answer) => briskoFBSharingBitCell?.Invoke(answer);

    public void BriskoHasDelAccBack(string answer) => briskoHasDelAccCell?.Invoke(answer);

    public void BriskoDelAccBack(string answer) => briskoDelAccCell?.Invoke(answer);

    /// <param name="answer">"code|message". Without a number in front, the whole text is the message and the code is -1.</param>
    private static void PassCoded(Action<int, string>? cell, string answer)
    {
        // Splits at the first bar only, so the message may hold more: "1|a|b" gives 1 and "a|b",
        // and "1" gives 1 and an empty text. "oops|x" gives -1 and the whole "oops|x", and an
        // empty answer gives -1 and an empty text.
        var pieces = answer.Split('|', 2);
        if (int.TryParse(pieces[0], CultureInfo.InvariantCulture, out var code)) cell?.Invoke(code, pieces.ElementAtOrDefault(1) ?? "");
        else cell?.Invoke(-1, answer);
    }

    /// <summary>
    /// The out parameter writes straight into the caller's field, before the host is called, so an
    /// answer that comes during the call already finds the new function. A null function replaces
    /// the former one too.
    /// </summary>
    private void Request<TCell>(out TCell cell, TCell function, string method, params object?[] texts)
    {
        cell = function;
        CallChannel(method, texts);
    }

    /// <summary>
    /// Without the host class this logs an error and returns. Nothing is thrown, and the script's
    /// function stays stored but gets no answer.
    /// </summary>
    private void CallChannel(string method, params object?[] texts)
    {
        if (jcBriskoApi is null) DebugEx.LogError($"The host has no channel SDK to call {method} on.");
        else jcBriskoApi.CallStatic(method, texts);
    }
}
