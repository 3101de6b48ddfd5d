namespace Glimmerfall.Engine;

/// <summary>What all controls share: they can be switched off and selected, and one graphic shows how the pointer treats them.</summary>
[Requires(typeof(RectTransform))]
public abstract class Control : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IKeyboardHandler
{
    /// <summary>A tint comes within a hundredth of its goal in a tenth of a second.</summary>
    private const float FadeRate = 46;

    private bool _isHovered;
    private bool _isPressed;
    private bool _wasReachedByKey;
    private bool _showsState;

    public bool Interactable { get; set; } = true;

    public ControlTransition Transition { get; set; } = ControlTransition.Tint;

    /// <summary>The graphic on the control's own object unless another is given.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public Sprite? PressedSprite { get; set; }

    /// <summary>Whether the player can work it now: it is enabled and interactable, and no canvas group above forbids it.</summary>
    public bool IsUsable => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(Transform);

    protected RectTransform RectTransform => RectTransform.Of(this)!;

    private protected static bool Navigates => EventSystem.Current is { SendsNavigation: true };

    public void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => (_isPressed, _wasReachedByKey) = (true, false);

    public virtual void OnPointerUp(PointerEvent pointer) => _isPressed = false;

    public virtual void OnSelect() => _wasReachedByKey = true;

    public virtual void OnDeselect() => _wasReachedByKey = false;

    public virtual bool OnKeyboard(InputEvent happened)
    {
        if (happened is not { Key: Key.Enter, IsRepeat: false } || !Navigates || !IsUsable) return false;
        Activate();
        return true;
    }

    /// <summary>The nearest control in an arrow key's direction that the pointer could reach too; none for another key.</summary>
    internal Control? Neighbour(Key key)
    {
        var direction = key.Direction();
        if (direction == default || !IsActiveAndEnabled) return null;

        var (best, bestScore, from) = ((Control?)null, 0f, RectTransform.ScreenCenter);
        foreach (var other in Transform.Root.SceneObject.GetComponentsInChildren<Control>())
        {
            var rect = other.RectTransform;
            var nearest = Vector2.Clamp(from, rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
            var score = Vector2.Dot(nearest - from, direction) / Vector2.DistanceSquared(nearest, from);
            if (score > bestScore && other.IsUsable && other.IsFrontmostAt(rect.ScreenCenter)) (best, bestScore) = (other, score);
        }

        return best;
    }

    protected override void OnEnable()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ShowState(fade: 1);
    }

    protected override void OnAfterFrame() => ShowState(1 - MathF.Exp(-FadeRate * Clock.RealDelta));

    protected override void OnDisable()
    {
        (_isHovered, _isPressed, _wasReachedByKey) = (false, false, false);
        ShowState(fade: 1);
        if (EventSystem.Selected == SceneObject) EventSystem.Selected = null;
    }

    /// <summary>What Enter does, and for most controls a click.</summary>
    private protected virtual void Activate() { }

    private bool IsFrontmostAt(Vector2 point) => World.Get<EventDispatcher>().FrontmostAt(point)?.Graphic.Transform.IsWithin(Transform) ?? false;

    private void ShowState(float fade)
    {
        var isShown = Transition != ControlTransition.None && IsActiveAndEnabled;
        if ((!isShown && !_showsState) || !TargetGraphic.IsAlive()) return;

        _showsState = isShown;
        var isUsable = IsUsable;
        var goal = !isShown || Transition != ControlTransition.Tint ? Color.White
            : !isUsable ? DisabledTint
            : _isPressed ? PressedTint
            : _isHovered || _wasReachedByKey ? HoverTint
            : Color.White;
        if (TargetGraphic.Tint != goal)
        {
            var next = Color.Lerp(TargetGraphic.Tint, goal, isShown ? fade : 1);
            TargetGraphic.Tint = (ByteColor)next == (ByteColor)goal ? goal : next;
        }

        var isSwapped = Transition == ControlTransition.Sprite && isUsable && _isPressed;
        if (TargetGraphic is Image image) image.OverrideSprite = isSwapped ? PressedSprite : null;
    }
}

/// <summary>How a control's target graphic answers the pointer.</summary>
public enum ControlTransition
{
    None,
    Tint,
    Sprite,
}
