/*
 * Builds the start-up map and the role map afresh on each call, so a caller may add entries of its
 * own without changing another's map. Orientation, the debug flag and the VIP level are fixed
 * here, and the remaining values go in just as the caller passes them, numbers as numbers and not
 * as text.
 */
using static Glimmerfall.Game.WqParamKey;

namespace Glimmerfall.Game;

/// <summary>The maps that both of the SDK's callers send, with their keys in the SDK's order.</summary>
internal static class SdkMaps
{
    public static Dictionary<string, object> Start(string gameVersion) => new()
    {
        [Init.ORIENTATION] = WqConfig.Orientation.LANDSCAPE,
        [Init.DEBUG] = false,
        [Init.GAME_VERSION] = gameVersion,
    };

    /// <param name="createdAt">Unix seconds, or -1.</param>
    public static Dictionary<string, object> Role(
        string userId, string roleId, string roleName, int roleLv, int serverId, string serverName, int remainCoin, string party, object createdAt) =>
        new()
        {
            [RoleData.UID] = userId,
            [RoleData.ROLE_ID] = roleId,
            [RoleData.ROLE_NAME] = roleName,
            [RoleData.ROLE_LEVEL] = roleLv,
            [RoleData.VIP_LEVEL] = 0,
            [RoleData.SERVER_ID] = serverId,
            [RoleData.SERVER_NAME] = serverName,
            [RoleData.REMAIN_COIN] = remainCoin,
            [RoleData.PARTY] = party,
            [RoleData.ROLE_CTIME] = createdAt,
        };
}
