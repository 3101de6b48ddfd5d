/*
 * Declares two static floor set-ups, one fed by texts and one by nullable arrays; both throw
 * NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CBattleTools
{
    public static void InitFloorRootNode(string _StrLeft, string _StrRight) => throw new NotImplementedException();

    public static void InitFloorRootNode2(float[][]? _Left, float[][]? _Right) => throw new NotImplementedException();
}
