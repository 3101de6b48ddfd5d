namespace Glimmerfall.Game;

/// <summary>What a battle keeps from one scene to the next, and the builders of role views. This file has the floor nodes.</summary>
public sealed partial class CBattleTools
{
    private const string NoNodes = "字符串切割出错!";

    // The cells' positions under their floor root, row by row.
    public static List<Vector3> _LeftVector3List = [];
    public static List<Vector3> _RightVector3List = [];

    public static bool IsMapNodeInfoInit;

    /// <summary>Each text is "x_y_z#x_y_z...". A failure of any kind leaves the nodes marked as not loaded.</summary>
    public static void InitFloorRootNode(string? _StrLeft, string? _StrRight)
    {
        ForgetNodes();
        if (string.IsNullOrEmpty(_StrLeft) || string.IsNullOrEmpty(_StrRight))
        {
            DebugEx.LogError(NoNodes);
        }
        else if (ReadNodes(_StrLeft, _LeftVector3List) is { } left)
        {
            DebugEx.LogError("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[左侧地图信息出错!" + left);
        }
        else if (ReadNodes(_StrRight, _RightVector3List) is { } right)
        {
            DebugEx.LogError(FormattableString.Invariant($"{_RightVector3List.Count + 1}[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[右侧地图信息出错!{right}"));
        }
        else
        {
            IsMapNodeInfoInit = true;
        }
    }

    public static void InitFloorRootNode2(float[][]? _Left, float[][]? _Right)
    {
        ForgetNodes();
        if (_Left is null || _Right is null) DebugEx.LogError(NoNodes);
        else IsMapNodeInfoInit = TakeNodes(_Left, _LeftVector3List) && TakeNodes(_Right, _RightVector3List);
    }

    /// <summary>Counts down the turns that the buff icons show. The buffs themselves are the scripts' to count.</summary>
    public static void AllBuffTurnMinusOne(LuaFunction? luaFunc)
    {
        foreach (var view in CQDBattleMgr.AllViews) view.myHpUi.IfAlive()?.UpdataTop_Time();
        CQDUIMgr.IconTime();
        luaFunc?.Invoke();
    }

    private static void ForgetNodes()
    {
        IsMapNodeInfoInit = false;
        _LeftVector3List.Clear();
        _RightVector3List.Clear();
    }

    /// <summary>Stops at an entry that is too short, and returns it.</summary>
    private static string? ReadNodes(string text, List<Vector3> nodes)
    {
        foreach (var entry in text.Split('#'))
        {
            if (new RowText(entry).Split('_') is not [var x, var y, var z, ..]) return entry;
            nodes.Add(new Vector3(x.Float(), y.Float(), z.Float()));
        }

        return null;
    }

    private static bool TakeNodes(float[][] entries, List<Vector3> nodes)
    {
        foreach (var entry in entries)
        {
            if (entry is not [var x, var y, var z, ..]) return false;
            nodes.Add(new Vector3(x, y, z));
        }

        return true;
    }
}
