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
    private bool _isLuaTemplateMade;

    /// <summary>
    /// Made at the first use, and again after <see cref="SetDataForce"/>. A module that is missing or fails yields none, which is logged:
    /// the calls that would go to it then do nothing.
    /// </summary>
    public LuaTable? LuaTemplate
    {
        get
        {
            if (_isLuaTemplateMade) return _LuaTemplate;
            _isLuaTemplateMade = true;
            return _LuaTemplate = Made();
        }
    }

    public void SetData(LuaTable? pData)
    {
        _Data = pData;
        SetLoopData(_Data);
    }

    /// <summary>Starts over with a new script object.</summary>
    public void SetDataForce(LuaTable? pData)
    {
        (_LuaTemplate, _isLuaTemplateMade) = (null, false);
        SetData(pData);
    }

    public void SetLoopData<T>(T pData) => LuaTemplate?.CallMethod("Update", pData, SceneObject);

    public void UpdateIndex(LuaTable? pList, int pIndex) => LuaTemplate?.CallMethod("UpdateIndex", pList, pIndex, SceneObject);

    /// <summary>Reaches the script once in the item's life: a call that does not reach it, or fails there, leaves it to the next.</summary>
    public void BindSelect(LuaFunction? pFun)
    {
        if (!IsBindSelect && LuaTemplate?.CallMethod("BindSelect", pFun) is not null) IsBindSelect = true;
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

    private LuaTable? Made()
    {
        try
        {
            return CMgrLua.State.Run("return require(...).New()", "UI/Template/" + Name) is [LuaTable made, ..] ? made : null;
        }
        catch (LuaException failure)
        {
            DebugEx.LogError($"UITemplate '{Name}' has no script object: {failure.Problem}");
            return null;
        }
    }

    protected override void OnWake()
    {
        _ChildCanvas = [.. SceneObject.GetComponentsInChildren<Canvas>()];
        _ChildUIDepths = [.. SceneObject.GetComponentsInChildren<UIDepth>()];
        _ChildCanvasOrders = Array.ConvertAll(_ChildCanvas, canvas => canvas.SortingOrder);
        _ChildUIDepthsOrders = Array.ConvertAll(_ChildUIDepths, depth => depth.SortingOrder);
    }
}
