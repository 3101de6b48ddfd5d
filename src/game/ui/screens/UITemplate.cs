namespace Glimmerfall.Game;

/// <summary>A list item or sub-view, whose logic is an object of the script module "UI/Template/" + <see cref="Name"/>.</summary>
public sealed class UITemplate : Component
{
    public string? LuaPath;
    public string Name = "";
    public bool isCreatePrefab = true;

    private bool IsBindSelect;
    private LuaTable? _Data;
    private LuaTable? _LuaTemplate;
    private Canvas[] _ChildCanvas = [];
    private UIDepth[] _ChildUIDepths = [];
    private int[] _ChildCanvasOrders = [];
    private int[] _ChildUIDepthsOrders = [];
    private Action? OnClick;

    public LuaTable? LuaTemplate =>
        _LuaTemplate ??= CMgrLua.State.Run("return require(...).New()", "UI/Template/" + Name) is [LuaTable made, ..] ? made : null;

    public void SetData(LuaTable? pData)
    {
        _Data = pData;
        SetLoopData(_Data);
    }

    /// <summary>Starts over with a new script object.</summary>
    public void SetDataForce(LuaTable? pData)
    {
        _LuaTemplate = null;
        SetData(pData);
    }

    public void SetLoopData<T>(T pData) => LuaTemplate?.CallMethod("Update", pData, SceneObject);

    public void UpdateIndex(LuaTable? pList, int pIndex) => LuaTemplate?.CallMethod("UpdateIndex", pList, pIndex, SceneObject);

    /// <summary>Reaches the script once in the item's life.</summary>
    public void BindSelect(LuaFunction? pFun)
    {
        if (IsBindSelect) return;
        IsBindSelect = true;
        LuaTemplate?.CallMethod("BindSelect", pFun);
    }

    public void ScrollUpdate(LuaTable? pData) => LuaTemplate?.CallMethod("ItemUpdate", pData, SceneObject);

    public void SetOnClick(Action? pOnClick) => OnClick = pOnClick;

    public void Click() => OnClick?.Invoke();

    /// <summary>Counts the item's authored sorting orders from that of the screen on or above the object.</summary>
    public void CheckSortingOrder(SceneObject gameObject)
    {
        var screenOrder = gameObject.GetComponentInParents<UIForm>()?.GetComponent<Canvas>()?.SortingOrder ?? 0;
        foreach (var (depth, order) in _ChildUIDepths.Zip(_ChildUIDepthsOrders)) depth.IfAlive()?.SetDepthOrder(screenOrder + order);
        foreach (var (canvas, order) in _ChildCanvas.Zip(_ChildCanvasOrders)) canvas.IfAlive()?.SortingOrder = screenOrder + order;
    }

    protected override void OnWake()
    {
        _ChildCanvas = [.. SceneObject.GetComponentsInChildren<Canvas>()];
        _ChildUIDepths = [.. SceneObject.GetComponentsInChildren<UIDepth>()];
        _ChildCanvasOrders = Array.ConvertAll(_ChildCanvas, canvas => canvas.SortingOrder);
        _ChildUIDepthsOrders = Array.ConvertAll(_ChildUIDepths, depth => depth.SortingOrder);
    }
}
