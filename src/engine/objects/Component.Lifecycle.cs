namespace Glimmerfall.Engine;

public abstract partial class Component
{
    private bool _startQueued;
    private bool _started;
    private bool _dying;

    /// <summary>The component's place in each <see cref="StepList"/>, plus one; 0 when it is not listed.</summary>
    internal StepSlots Slots;

    internal SceneObject? Owner { get; private set; }

    internal ComponentClass Class { get; private set; } = null!;

    internal bool HasWoken { get; private set; }

    /// <summary>The head of the chain of this component's running routines.</summary>
    internal Routine? FirstRoutine { get; set; }

    private bool IsOnActiveObject => !_dying && Owner is { IsActiveNow: true };

    /// <summary>Runs the routine's first step inside this call. It ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        ThrowIfDestroyed();
        if (IsOnActiveObject) return World.Current.Routines.Start(this, steps);

        Log.Error($"A routine cannot start on {this}, because its object is inactive.", this);
        return Routine.Ended;
    }

    public void StopAllRoutines()
    {
        while (FirstRoutine is { } routine) routine.Stop();
    }

    public override void DestroyNow()
    {
        if (_dying) return;
        Retire();
        Owner?.Remove(this);
        MarkDestroyed();
    }

    internal void Attach(SceneObject owner, ComponentClass kind)
    {
        Owner = owner;
        Class = kind;
        OnAttach();
    }

    /// <summary>Makes the callbacks that are due. Any of them may change what is due, so each test is made afresh.</summary>
    internal void Refresh()
    {
        if (!HasWoken && IsOnActiveObject)
        {
            HasWoken = true;
            Call(Lifecycle.Wake, static component => component.OnWake());
        }

        var running = Enabled && IsOnActiveObject;
        if (running != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = running;
            if (running) Enable();
            else Disable();
        }

        if (!IsOnActiveObject) StopAllRoutines();
    }

    internal void StartIfRunning()
    {
        _startQueued = false;
        if (!IsActiveAndEnabled || _started) return;

        _started = true;
        World.Current.Steps.Add(this);
        Call(Lifecycle.Start, static component => component.OnStart());
    }

    internal void RunStep(StepKind kind)
    {
        if (kind == StepKind.Frame) OnFrame();
        else if (kind == StepKind.AfterFrame) OnAfterFrame();
        else OnPhysicsStep();
    }

    /// <summary>The last callbacks, made while the component and its surroundings can still be used.</summary>
    internal void Retire()
    {
        if (_dying) return;
        _dying = true;
        Refresh();
        if (HasWoken) Call(Lifecycle.Destroy, static component => component.OnDestroy());
        CancelDelayedCalls();
    }

    /// <summary>After every component of the tree has had its last callback, which may still call what another has been lent.</summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        LentValues.Release(this, Class.LentFields);
    }

    private void Enable()
    {
        if (_started)
        {
            World.Current.Steps.Add(this);
        }
        else if (Class.NeedsStart && !_startQueued)
        {
            _startQueued = true;
            World.Current.Steps.QueueStart(this);
        }

        Call(Lifecycle.Enable, static component => component.OnEnable());
    }

    private void Disable()
    {
        if (_started) World.Current.Steps.Remove(this);
        Call(Lifecycle.Disable, static component => component.OnDisable());
    }

    private void Call(Lifecycle callback, Action<Component> body)
    {
        if (Class.Overrides(callback)) Log.Guard(body, this);
    }
}
