/*
 * Lets shared scripts call these services on this platform without any effect. Since luaCell is
 * dropped, a script that makes its next step wait for the answer stops there; it has to choose
 * another way in beforehand.
 */
namespace Glimmerfall.Game;

// What the scripts, which are shared between platforms, call for services that this one lacks. No function given here is ever called.
public sealed partial class CMgrSdk
{
    public void AppleLogin(Action<int, string>? luaCell) { }

    public void GuestLogin(Action<int, string>? luaCell) { }

    public void AccountLogin(Action<int, string>? luaCell) { }

    public void OpenBindApple(Action<string>? luaCell) { }

    public void BriskoHasDelAcc(Action<string>? luaCell) { }

    public void BriskoDelAcc(Action<string>? luaCell) { }

    public void InitProduct(string[]? productIds) { }

    public void UpdateRole(string roleId, string roleName, string serverId, string serverName) { }

    public void ThirdPartyLogin(string tpptId, string tpUserId, string tpUserName, Action<int, string>? luaCell) { }

    public void OfficialWebLogin(Action<int, string>? luaCell) { }

    public void WebAccountLogin(Action<int, string>? luaCell) { }

    public void SdkDeleteAccount() { }

    /// <summary>
    /// This and the other queries answer at once with an empty text, 0 or false, never null, so a
    /// script can use the result without a null check.
    /// </summary>
    public string GetSdkDeviceUDID() => "";

    public string GetSdkUserMigrationId() => "";

    public string GetSdkAccessToken() => "";

    public int GetSdkUserAccountType() => 0;

    public bool IsSetMigrationPassword() => false;
}
