/*
 * Compares the content's height with a threshold for each page and hands a callback the furthest
 * page reached. Waking runs Init, which leaves listening off, so AddListener and TurnOnCurListener
 * have to follow before OnFrame reports anything. The highest page reported is remembered, so
 * scrolling back and forth does not repeat it until Init or AddListener resets it. The two sealed
 * classes supply only the field that holds this number.
 */
namespace Glimmerfall.Game;

/// <summary>On the content of a list: tells a script each time that a further page comes near, so that it can fetch the rows.</summary>
public abstract class PageListener : Component
{
    private const float RowHeight = 100;
    private const float HeaderHeight = 125;
    private const float ViewHeight = 650;

    public Transform? _ListenTargetObj;
    public Action<int>? _LuaCallFunc;

    /// <summary>The rows of a page.</summary>
    public float _PerIndexObjSum;

    public int _TotalIndexMAX;
    public bool IsListen;

    private protected abstract ref int HighestReported { get; }

    /// <summary>
    /// Zeroes the page limit too, so after a call nothing is reported until AddListener sets it
    /// again.
    /// </summary>
    public void Init()
    {
        (HighestReported, _TotalIndexMAX, _ListenTargetObj, IsListen) = (0, 0, Transform, false);
        Transform.LocalPosition = Vector3.Zero;
    }

    public void AddListener(Action<int>? listener, float rowsPerPage, float lastPage) =>
        (_LuaCallFunc, HighestReported, _TotalIndexMAX, _PerIndexObjSum) = (listener, 0, (int)lastPage, (int)rowsPerPage);

    public void TurnOnCurListener()
    {
        IsListen = true;
        DebugEx.LogWarning("开启监听");
    }

    public void TurnOffCurListener()
    {
        IsListen = false;
        DebugEx.LogWarning("关闭监听");
    }

    protected override void OnWake() => Init();

    protected override void OnFrame()
    {
        if (!IsListen || _LuaCallFunc is null || !_ListenTargetObj.IsAlive()) return;

        // The search runs down from the last page, so a jump past several pages reports only the
        // furthest. With 10 rows a page, page 1 is reached at 10 * 100 + 125 - 650 = 475 and page
        // 2 at 1475.
        var (y, reached) = (_ListenTargetObj.LocalPosition.Y, _TotalIndexMAX);
        while (reached > 0 && y < _PerIndexObjSum * reached * RowHeight + HeaderHeight - ViewHeight) reached--;
        if (reached <= HighestReported) return;

        Log.Guard(_LuaCallFunc, reached);
        HighestReported = Math.Max(HighestReported, reached);
    }
}

public sealed class UIScrollBarListener : PageListener
{
    public int _CurScrollBarIndex;

    private protected override ref int HighestReported => ref _CurScrollBarIndex;
}

public sealed class UIScrollBarListenerFix : PageListener
{
    public int _CurScrollBarIndex_Down;

    private protected override ref int HighestReported => ref _CurScrollBarIndex_Down;
}
