namespace Glimmerfall.Game;

/// <summary>Turns presses on an element into calls of script functions, and dims or tints the element while it is held.</summary>
public sealed partial class UIEvent : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    private const float DebounceSeconds = 0.2f;
    private const float PressedAlpha = 0.85f;

    /// <summary>The game time of the last click on any element: there is one debounce for the whole UI.</summary>
    public static float ClickTime;

    public Button? _Button;
    public Sound? ClickSound;
    public object? userData;

    /// <summary>Gets the button and the user data.</summary>
    public LuaFunction? OnClick;

    /// <summary>Its listeners hear of one click.</summary>
    public EngineEvent onClick = new();

    /// <summary>For the scripts to raise.</summary>
    public EngineEvent onLongPress = new(), LongPress = new(), Press = new();
    public EngineEvent mousePointerDown = new(), mousePointerExit = new(), mousePointerUp = new();

    /// <summary>False when the press under way is not to end in a click.</summary>
    private bool WhetherClickEventResponses;

    private CanvasGroup? _cg;
    private Image? _image;
    private string? _enterColor;

    /// <summary>The image's own colour while it is tinted.</summary>
    private Color? _selfColor;

    private Sprite? normalSprite;

    /// <summary>Shows the button's pressed sprite for good, as a chosen tab does, or the one that it had before.</summary>
    public void ButtonSelect(bool pSelect)
    {
        var button = TakeButton();
        if (button.TargetGraphic.IfAlive() is not Image image) return;

        normalSprite ??= image.Sprite;
        image.Sprite = pSelect ? button.PressedSprite : normalSprite;
        image.SetNativeSize();
    }

    public void OnPointerDown(PointerEvent? pointer)
    {
        if (!_image.IsAlive()) _cg.IfAlive()?.Alpha = PressedAlpha;
        else if (Color.TryParse(_enterColor, out var tint)) (_selfColor, _image.Color) = (_selfColor ?? _image.Color, tint);

        timePressStarted = Clock.Time;
        (isPointerDown, WhetherClickEventResponses, longAlwaysTriggered, longPressTriggered) = (true, true, false, false);
    }

    public void OnPointerUp(PointerEvent? pointer)
    {
        if (!_image.IsAlive()) _cg.IfAlive()?.Alpha = 1;
        else if (_selfColor is { } own) _image.Color = own;

        (_selfColor, isPointerDown, longAlwaysTriggered) = (null, false, true);
        OnLongAlwaysClick?.Invoke(false);
    }

    public void OnPointerExit(PointerEvent? pointer) => isPointerDown = false;

    // The click comes from the button, which knows whether it may be used.
    public void OnPointerClick(PointerEvent? pointer) { }

    protected override void OnStart()
    {
        _cg = SceneObject.GetOrAddComponent<CanvasGroup>();
        TakeButton().Clicked.Add(Click);
    }

    protected override void OnDisable() => isPointerDown = false;

    protected override void OnDestroy()
    {
        _cg?.Destroy();
        _Button?.Clicked.Remove(Click);
        DropFunctions();
        (_image, _Button, ClickSound, userData, OnLongAlwaysClick, OnPressEvent) = (null, null, null, null, null, null);
    }

    private Button TakeButton()
    {
        if ((_Button = GetComponent<Button>()) is not null) return _Button;
        _Button = SceneObject.AddComponent<Button>();
        _Button.Transition = ControlTransition.None;
        return _Button;
    }

    private void Click()
    {
        if ((float)Clock.Time - ClickTime < DebounceSeconds) return;
        ClickTime = (float)Clock.Time;
        if (OnClick is null || !WhetherClickEventResponses) return;

        onClick.Raise();
        onClick.RemoveAll();
        OnClick?.Invoke(_Button, userData);
    }
}
