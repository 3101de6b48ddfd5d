namespace Glimmerfall.Game;

/// <summary>Scrolls the list of check points.</summary>
public sealed class UIBattleChooseScroll : Component
{
    /// <summary>The x, in the space of the list's parent, to which the chosen entry comes.</summary>
    private const float FocusX = 960;

    public static UIBattleChooseScroll? Instance;

    /// <summary>A root without an image is not scrolled, and the function is not called then.</summary>
    public void CheckPointScrollAim(SceneObject _targetObj, SceneObject _Root, float _duration, int _EaseType, Action? _CallBackFunc)
    {
        DebugEx.LogError("**_Root" + _Root);
        if (_Root.GetComponent<Image>() is null) return;

        var x = _targetObj.Transform.LocalPosition.X;
        DebugEx.LogWarningFormat("_OriginPosX{0}", x);
        Tools.TweenDoLocalMoveX(_Root, FocusX - x, _duration, _EaseType, _CallBackFunc);
    }

    public void SetScrollContent(SceneObject? _ScrollObj, SceneObject? _ContentObj)
    {
        if (_ContentObj.IfAlive()?.GetComponent<RectTransform>() is { } content) _ScrollObj.IfAlive()?.GetComponent<ScrollRect>()?.Content = content;
    }

    protected override void OnStart() => Instance = this;
}
