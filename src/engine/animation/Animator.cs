using static Glimmerfall.Engine.AnimatorController;

namespace Glimmerfall.Engine;

/// <summary>
/// Plays the clip of its controller's current state, and changes state as triggers and values say, at most once an update.
/// It stands still while disabled, and begins afresh after its object has been deactivated.
/// </summary>
public sealed class Animator : Component, IPhased
{
    private float[] _values = [];
    private ClipPlayback?[] _playbacks = [];
    private ClipPlayback? _playback;
    private int _state;
    private bool _isStopped;

    static FramePhase IPhased.Phase => FramePhase.Animation;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            Rebind();
        }
    }

    /// <summary>Null without a controller.</summary>
    public string? State => Controller?.States.Names[_state];

    /// <summary>In seconds.</summary>
    public float StateLength => Controller?.States[_state].Length ?? 0;

    /// <summary>The time in the current state, as a share of its length. It runs on past 1; a state without length is at 1.</summary>
    public float NormalizedTime => _playback is not { } playback
        ? 0
        : MathF.Max(StateLength > 0 ? (float)(playback.Time / StateLength) : 0, playback.HasReachedEnd ? 1 : 0);

    private float[] Values => _values.Length > 0 ? _values : _values = Controller!.InitialValues();

    /// <summary>The trigger stays set until a change of state has used it.</summary>
    public void SetTrigger(string name) => Set(name, ValueKind.Trigger, 1);

    public void SetBool(string name, bool value) => Set(name, ValueKind.Flag, value ? 1 : 0);

    public void SetFloat(string name, float value) => Set(name, ValueKind.Number, value);

    public bool HasFloat(string name) => Controller?.IndexOf(name, ValueKind.Number) >= 0;

    /// <summary>Goes to a state, whose pose the next update writes.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (Controller?.States.IndexOf(state) is >= 0 and int index) Enter(index, NotNegative(normalizedTime) * Controller.States[index].Length);
        else Log.Error($"{this} has no state '{state}'.", this);
    }

    /// <summary>Holds the pose until a trigger, a value or <see cref="Play"/> changes the state.</summary>
    public void Stop()
    {
        _playback?.Interrupt();
        _isStopped = true;
    }

    /// <summary>Goes back to the first state and the initial values, and looks for the animated objects anew.</summary>
    public void Rebind()
    {
        _playback?.Interrupt();
        (_values, _playbacks, _playback, _state, _isStopped) = ([], [], null, 0, false);
    }

    /// <summary>Makes an update now, whether or not the animator is enabled. One of 0 seconds still changes state and writes the pose.</summary>
    public void Advance(float seconds)
    {
        if (Controller is not { } controller) return;
        var step = NotNegative(seconds);
        if (!TryTake(controller.FromAnywhere) && !TryTake(controller.Exits[_state]))
        {
            if (_isStopped) return;
            if (_playback is null)
            {
                Enter(_state, 0);
            }
            else if (controller.Successors[_state] is >= 0 and var next && _playback.HasReachedEnd)
            {
                // An update late, so that whoever waits for the end of a state sees it; the time is made up for.
                step += Math.Clamp(_playback.Time - StateLength, 0, step);
                Enter(next, 0);
            }
        }

        _playback!.PlayTo(_playback.Time + step);
    }

    void IPhased.Advance() => Advance(Clock.Delta);

    protected override void OnEnable() => Roster<Animator>.Join(this);

    protected override void OnDisable()
    {
        if (!SceneObject.IsActiveInHierarchy) Rebind();
    }

    private static double NotNegative(float value) => value > 0 && float.IsFinite(value) ? value : 0;

    private void Set(string name, ValueKind kind, float value)
    {
        if (Controller?.IndexOf(name, kind) is >= 0 and int index) Values[index] = value;
        else Log.Error($"{this} has no {kind} '{name}'.", this);
    }

    private bool TryTake(Transition[] transitions)
    {
        foreach (var transition in transitions)
        {
            // A value is not used up, and would start its state over in every frame.
            if (!transition.IsOpen(Values) || (transition.To == _state && !transition.IsTrigger)) continue;
            if (transition.IsTrigger) Values[transition.Value] = 0;
            Enter(transition.To, 0);
            return true;
        }

        return false;
    }

    private void Enter(int state, double time)
    {
        _playback?.Interrupt();
        if (_playbacks.Length == 0) _playbacks = new ClipPlayback?[Controller!.States.Count];
        (_state, _isStopped) = (state, false);
        _playback = _playbacks[state] ??= new ClipPlayback(Controller!.States[state], Transform);
        _playback.Seek(time);
    }
}
