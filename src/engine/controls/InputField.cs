namespace Glimmerfall.Engine;

/// <summary>One line of text that the player edits. A line that is too long slides inside its text's parent, which should mask it.</summary>
public sealed partial class InputField : Control, IPrepareDragHandler, IDragHandler
{
    [Setting] private string _text = "";
    private int _caret;
    private int _anchor;
    private string _composition = "";

    /// <summary>Raised for a change by code too, but not for an input method's unfinished text.</summary>
    public EngineEvent<string> ValueChanged { get; set; } = new();

    /// <summary>Raised on Enter, on Escape, and when the field loses the keyboard.</summary>
    public EngineEvent<string> EditEnded { get; set; } = new();

    /// <summary>Of either kind. The field turns its wrapping and its rich text off.</summary>
    public TextGraphic? TextView { get; set; }

    /// <summary>Enabled while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>0 sets none.</summary>
    public int CharacterLimit { get; set; }

    public Color SelectionColor { get; set; } = new(0.3f, 0.55f, 1, 0.4f);

    public string Text
    {
        get => _text;
        set
        {
            if (value != _text) Edit(new EditedLine("", 0, 0).Replaced(value ?? "", CharacterLimit));
        }
    }

    /// <summary>Whether the field accepts typing now.</summary>
    public bool IsFocused { get; private set; }

    private EditedLine Line => new(_text, _caret, _anchor);

    /// <summary>Takes the keyboard, with all of the text selected.</summary>
    public void Focus()
    {
        if (IsFocused || !IsUsable) return;

        IsFocused = true;
        EventSystem.Selected = SceneObject;
        Edit(Line.AllSelected);
    }

    public override void OnSelect() => Focus();

    public override void OnDeselect() => EndEdit();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        PointAt(pointer, keepAnchor: false);
    }

    public void OnPrepareDrag(PointerEvent pointer) => pointer.DragsAtOnce = true;

    public void OnDrag(PointerEvent pointer) => PointAt(pointer, keepAnchor: true);

    public override bool OnKeyboard(InputEvent happened)
    {
        if (!IsFocused) return base.OnKeyboard(happened);

        if (happened.Kind == InputKind.Key)
        {
            // While an input method composes, the keys are its own.
            if (_composition.Length == 0) Press(happened.Key, happened.Modifiers);
        }
        else if (happened.Kind == InputKind.Composition)
        {
            _composition = happened.Text;
            Edit(_composition.Length > 0 ? Line.Replaced("", 0) : Line);
        }
        else
        {
            _composition = "";
            Edit(Line.Replaced(happened.Text, CharacterLimit));
        }

        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        if (IsFocused && !IsUsable) EndEdit();
        if (IsFocused) ShowCaret();
    }

    protected override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    private protected override void Activate() => Focus();

    private void Press(Key key, KeyModifiers modifiers)
    {
        var extends = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key, modifiers.HasFlag(KeyModifiers.Command))
        {
            case (Key.Enter or Key.Escape, _): EndEdit(); break;
            case (Key.Left or Key.Right, _): Edit(Line.Stepped(key == Key.Right, extends)); break;
            case (Key.Home or Key.Up, _): Edit(Line.MovedTo(0, extends)); break;
            case (Key.End or Key.Down, _): Edit(Line.MovedTo(_text.Length, extends)); break;
            case (Key.Backspace or Key.Delete, _): Edit(Line.Erased(key == Key.Delete)); break;
            case (Key.A, true): Edit(Line.AllSelected); break;
            case (Key.V, true): Edit(Line.Replaced(Input.Clipboard, CharacterLimit)); break;
            case (Key.C or Key.X, true) when _caret != _anchor:
                Input.Clipboard = Line.Selection;
                if (key == Key.X) Edit(Line.Replaced("", 0));
                break;
        }
    }

    private void PointAt(PointerEvent pointer, bool keepAnchor)
    {
        if (IsFocused && _composition.Length == 0 && TextView.IsAlive() && pointer.ToLocal(TextView.RectTransform, out var local))
            Edit(Line.MovedTo(TextView.TextLayout.IndexAt(local), keepAnchor));
    }

    private void Edit(EditedLine line)
    {
        var isChanged = line.Text != _text;
        (_text, _caret, _anchor) = line;
        if (HasWoken) Show();
        if (isChanged) ValueChanged.Raise(_text);
    }

    private void EndEdit()
    {
        if (!IsFocused) return;

        (IsFocused, _composition, Input.TypingArea) = (false, "", null);
        Show();
        EditEnded.Raise(_text);
    }
}
