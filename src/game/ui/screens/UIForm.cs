namespace Glimmerfall.Game;

/// <summary>The root of a screen: its sorting, its animation states and its named children.</summary>
public sealed partial class UIForm : Component, IDisposable
{
    private const string _StateShow = "Show";
    private const float ExtraShowSeconds = 0.5f;

    public string FormName = "";
    public UILayer Layer = UILayer.Normal;
    public int Depth = 1;
    public List<string>? EventListener = [];

    /// <summary>The animator's triggers, and at the same places of the second list their lengths in seconds.</summary>
    public List<string> AniBindedList = [];
    public List<float> AniLenghtBindedList = [];

    public Canvas? FormCanvas;
    public GraphicRaycaster? FormCollider;
    public Animator? FormAnimator;
    public int CurLayer;
    public string? CurState;

    private LuaFunction? _OnFinishFuc;

    public static string GetFormName(string name) => $"Form[{name}]";

    public static string GetLuaLayerName(UILayer pLayer) => pLayer switch
    {
        UILayer.BackGround => "UILayerLv.Background",
        UILayer.Normal or UILayer.Pop or UILayer.Guide or UILayer.Lock => $"UILayerLv.{pLayer}",
        _ => "",
    };

    public void SetCanvasLayer(int layer)
    {
        CurLayer = layer;
        try
        {
            FormCanvas = FormCanvas.IfAlive() ?? SceneObject.Require<Canvas>();
            (FormCanvas.OverrideSorting, FormCanvas.SortingOrder) = (true, layer);
        }
        catch (MissingObjectException failure)
        {
            DebugEx.LogError(failure.Message, this);
        }
    }

    public int GetMaxDepth() => 1;

    public void SetFunc(LuaFunction? pFinishFunc) => _OnFinishFuc = pFinishFunc;

    /// <summary>The finish function hears of the state when it is over, unless another state has replaced it by then.</summary>
    public void SetState(string pStateName)
    {
        CurState = pStateName;
        var timerName = $"Form_State_Change_Finish_{SceneObject.InstanceId}";
        CMgrTimer.Instance.Cancel(timerName);

        var index = AniBindedList.IndexOf(pStateName);
        if (index < 0)
        {
            OnAnimationFinish();
            return;
        }

        Trigger(pStateName);
        if (index >= AniLenghtBindedList.Count) throw new InvalidOperationException($"The state '{pStateName}' of '{FormName}' has no length.");
        var seconds = AniLenghtBindedList[index] + (pStateName == _StateShow ? ExtraShowSeconds : 0);
        CMgrTimer.Instance.AddDelay(timerName, seconds, OnAnimationFinish, SceneObject);
    }

    /// <summary>Jumps to the state's last pose and reports it. A pending finish still comes.</summary>
    public void OnAnimationFinish()
    {
        if (CurState is not null && AniBindedList.Contains(CurState) && FormAnimator.IsAlive()) FormAnimator.Advance(FormAnimator.StateLength);
        OnFinishEvent(CurState);
    }

    public void OnFinishEvent(string? pEventName) => _OnFinishFuc?.Invoke(pEventName);

    /// <summary>Takes the first pose of the opening now, so that the screen is never seen without it.</summary>
    public void UpdateAnimationDefault()
    {
        if (!AniBindedList.Contains(_StateShow)) return;
        Trigger(_StateShow);
        FormAnimator.IfAlive()?.Advance(0);
    }

    public void Dispose() => (CacheComponent, _CacheDic, EventListener) = (null, null, null);

    protected override void OnWake()
    {
        (FormCanvas, FormCollider, FormAnimator) = (GetComponent<Canvas>(), GetComponent<GraphicRaycaster>(), GetComponent<Animator>());
        UIRectLayout();
        Scaler();
    }

    private void Trigger(string state)
    {
        if (!FormAnimator.IsAlive()) return;
        FormAnimator.Enabled = true;
        FormAnimator.SetTrigger(state);
    }
}
