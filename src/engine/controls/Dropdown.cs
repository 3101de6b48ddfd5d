namespace Glimmerfall.Engine;

/// <summary>Shows one of several texts, and on a click a list of them all. Its caption and its items may be of either kind of text.</summary>
public sealed class Dropdown : Control, IPointerClickHandler
{
    /// <summary>Over every screen.</summary>
    private const int ListSortingOrder = 30000;

    [Setting] private List<string> _options = [];
    [Setting] private int _value;
    private SceneObject? _popup;

    /// <summary>Raised with the index, for a change by code too.</summary>
    public EngineEvent<int> ValueChanged { get; set; } = new();

    public TextGraphic? Caption { get; set; }

    /// <summary>An inactive child that is copied to be the list. It holds one <see cref="Toggle"/> with a text, which stands for an item.</summary>
    public RectTransform? Template { get; set; }

    public IReadOnlyList<string> Options => _options;

    public int Value
    {
        get => Held(_value);
        set
        {
            var before = Value;

            // Content may give the value before the options.
            _value = HasWoken ? Held(value) : value;
            ShowCaption();
            if (Value != before) ValueChanged.Raise(Value);
        }
    }

    public bool IsOpen => _popup.IsAlive();

    /// <summary>The options as content gives them.</summary>
    private List<string> Texts { set => _options = value; }

    public void AddOptions(List<string> texts)
    {
        _options.AddRange(texts);
        Close();
        ShowCaption();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        Close();
        ShowCaption();
    }

    public void Open()
    {
        if (IsOpen || !IsActiveAndEnabled || _options.Count == 0 || SceneObject.GetComponentInParents<Canvas>()?.Root is not { } root) return;
        if (Template.IfAlive()?.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true) is null)
        {
            Log.Error($"{this} has no template with a toggle in it.", this);
            return;
        }

        // The list is made in place, and then lifted out from under any mask.
        var list = Template!.SceneObject.Copy(Template.Transform.Parent).GetComponent<RectTransform>()!;
        list.SceneObject.Name = "Dropdown List";
        FillList(list);
        KeepOnScreen(list, root.Transform);
        _popup = MakePopup(root);
        list.Transform.SetParent(_popup.Transform);
        list.SceneObject.SetActive(true);
        if (list.GetComponent<ScrollRect>() is { } scroll) scroll.VerticalPosition = 1 - Maths.InverseLerp(0, _options.Count - 1, Value);
    }

    public void Close()
    {
        _popup.IfAlive()?.DestroyNow();
        _popup = null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) Open();
    }

    public override bool OnKeyboard(InputEvent happened)
    {
        if (!IsOpen || !Navigates) return base.OnKeyboard(happened);
        if (happened.Key is Key.Escape or Key.Enter) Close();
        if (happened.Key is not (Key.Up or Key.Down)) return true;

        Value -= (int)happened.Key.Direction().Y;
        Close();
        Open();
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Template.IfAlive()?.SceneObject.SetActive(false);
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override void Activate() => Open();

    /// <summary>A list that would leave the canvas opens on the other side of the control.</summary>
    private static void KeepOnScreen(RectTransform list, Transform canvas)
    {
        var (bounds, room) = (list.BoundsIn(canvas), RectTransform.Of(canvas)!.Rect);
        if (bounds.Y >= room.Y && bounds.Max.Y <= room.Max.Y) return;

        (list.AnchorMin, list.AnchorMax) = (list.AnchorMin with { Y = 1 - list.AnchorMax.Y }, list.AnchorMax with { Y = 1 - list.AnchorMin.Y });
        list.Pivot = list.Pivot with { Y = 1 - list.Pivot.Y };
        list.AnchoredPosition *= new Vector2(1, -1);
    }

    private int Held(int index) => Math.Max(Math.Min(index, _options.Count - 1), 0);

    private void ShowCaption()
    {
        if (HasWoken && Caption.IsAlive()) Caption.Text = _options.Count > 0 ? _options[Value] : "";
    }

    /// <summary>Stacks an item for each option, and shortens a list that they do not fill.</summary>
    private void FillList(RectTransform list)
    {
        var pattern = list.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true)!.GetComponent<RectTransform>()!;
        var (content, height) = (pattern.Parent!, pattern.Rect.Height);
        for (var i = 0; i < _options.Count; i++)
        {
            var (index, item) = (i, pattern.SceneObject.Copy(content.Transform));
            item.Name = _options[i];
            item.SetActive(true);
            item.GetComponent<RectTransform>()!.SetInsetAndSize(Edge.Top, i * height, height);
            item.GetComponentInChildren<TextGraphic>()?.Text = _options[i];
            var toggle = item.GetComponent<Toggle>()!;
            toggle.IsOn = i == Value;
            toggle.ValueChanged.Add(_ => Choose(index));
        }

        pattern.SceneObject.DestroyNow();
        content.SetSize(Axis.Vertical, _options.Count * height);
        var unused = content == list ? 0 : content.Parent!.Rect.Height - content.Rect.Height;
        if (unused > 0) list.SetSize(Axis.Vertical, list.Rect.Height - unused);
    }

    private void Choose(int index)
    {
        Close();
        EventSystem.Selected = SceneObject;
        Value = index;
    }

    /// <summary>A canvas over the whole screen, on which a click beside the list closes it.</summary>
    private SceneObject MakePopup(Canvas root)
    {
        var popup = RectTransform.Cover(root.Transform, "Dropdown Popup").SceneObject;
        var canvas = popup.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerId = SceneObject.GetComponentInParents<Canvas>()!.SortingCanvas.SortingLayerId;
        canvas.SortingOrder = ListSortingOrder;
        popup.AddComponent<GraphicRaycaster>();

        var blocker = RectTransform.Cover(popup.Transform, "Blocker").SceneObject;
        blocker.AddComponent<Blocker>();
        var button = blocker.AddComponent<Button>();
        button.Transition = ControlTransition.None;
        button.Clicked.Add(Close);
        return popup;
    }

    private sealed class Blocker : Graphic
    {
        protected override void FillMesh(Mesh mesh) { }
    }
}
