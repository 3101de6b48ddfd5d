/*
 * Keeps an on/off state that clicks and code alike change through the IsOn setter. That setter
 * stores the state, shows it on the checkmark, has the group switch the others off, and raises the
 * event last. The toggle counts as a member of its group only between OnEnable and OnDisable, so a
 * disabled toggle changes without regard to the group.
 */
namespace Glimmerfall.Engine;

public sealed class Toggle : Control, IPointerClickHandler
{
    [Setting] private bool _isOn;
    [Setting] private ToggleGroup? _group;

    /// <summary>Raised for a change by code too. In a group, the toggle that goes off is heard before the one that comes on.</summary>
    public EngineEvent<bool> ValueChanged { get; set; } = new();

    /// <summary>Seen only while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get;
        set
        {
            field = value;
            ShowCheckmark();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group.IfAlive()?.Leave(this);
            _group = value;
            if (IsActiveAndEnabled) _group.IfAlive()?.Join(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            var group = IsActiveAndEnabled && _group is { IsActiveAndEnabled: true } ? _group : null;
            if (_isOn == value || (!value && group is not null && group.DependsOn(this))) return;

            // Stored before the others are switched off: their setters ask DependsOn, which lets
            // them go off only because this one already counts as on.
            _isOn = value;
            ShowCheckmark();
            if (value) group?.SwitchOffOthers(this);
            // A listener of another toggle may have switched this one back meanwhile, and that
            // inner change has raised its own event.
            if (_isOn == value) ValueChanged.Raise(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) Activate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group.IfAlive()?.Join(this);
        ShowCheckmark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group.IfAlive()?.Leave(this);
    }

    private protected override void Activate() => IsOn = !IsOn;

    private void ShowCheckmark()
    {
        if (HasWoken && Checkmark.IsAlive()) Checkmark.Tint = Color.White with { A = _isOn ? 1 : 0 };
    }
}
