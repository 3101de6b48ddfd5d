/*
 * Takes an action's length from the role's own view.
 */
namespace Glimmerfall.Game;

internal static partial class ShowFiling
{
    private static partial float ActionLength(CBattleRoleData role, string action) => role.RequiredView.GetAniTime(action);
}
