namespace Glimmerfall.Engine;

/// <summary>
/// One run of the engine: all that changes while the game plays hangs off this object, and the static classes such as
/// <see cref="Clock"/> and <see cref="Scenes"/> are views of the current one. The engine's own statics are only caches.
/// </summary>
public sealed class World : IDisposable
{
    private static World? s_current;

    private readonly World? _outer = s_current;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Action[][] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];
    private readonly Dictionary<Type, object> _systems = [];
    private readonly Stack<IDisposable> _owned = [];

    /// <summary>Makes the calling thread the main thread, and this the current world until it is disposed.</summary>
    public World(WorldOptions options)
    {
        Options = options;
        s_current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public static World Current => s_current ?? throw new InvalidOperationException("No world is running.");

    public WorldOptions Options { get; }

    public MainThread MainThread { get; } = new();

    internal static World? Running => s_current;

    internal FrameClock Clock { get; } = new();

    internal SceneSet Scenes { get; } = new();

    internal StepLists Steps { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal DoomedObjects Doomed { get; } = new();

    internal LogLevel LogMinimum { get; set; }

    internal ulong DiceState { get; set; } = (ulong)Environment.TickCount64;

    /// <summary>
    /// The world's one object of a class, made on first use and disposed with the world. This is where a part of the engine
    /// keeps its state; its constructor asks for its turn in the frame through <see cref="On"/>.
    /// </summary>
    public static T Get<T>() where T : class, new() => Current.Find<T>() ?? Current.Provide(new T());

    /// <summary>Hands the world something that only the program around it can make, such as a back end. The world disposes it.</summary>
    public T Provide<T>(T system) where T : class
    {
        _systems.Add(typeof(T), system);
        if (system is IDisposable disposable) _owned.Push(disposable);
        return system;
    }

    public T? Find<T>() where T : class => (T?)_systems.GetValueOrDefault(typeof(T));

    /// <summary>Runs <paramref name="step"/> in that phase of every frame from now on, after the steps already there.</summary>
    public void On(FramePhase phase, Action step) => _phases[(int)phase] = [.. _phases[(int)phase], step];

    /// <summary>Plays one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public void Step(double seconds)
    {
        Clock.BeginFrame(seconds, Options.LongestFrame);
        Run(FramePhase.Input);
        Scenes.AdvanceLoads();
        MainThread.RunPosted();
        Run(FramePhase.Loading);

        while (Clock.TakePhysicsStep(Options.Settings.PhysicsStep))
        {
            Steps.Run(StepKind.PhysicsStep);
            Run(FramePhase.PhysicsStep);
            Routines.Resume(ResumePoint.PhysicsStep);
        }

        Steps.StartNewcomers();
        Run(FramePhase.Events);
        Steps.Run(StepKind.Frame);
        Run(FramePhase.Dispatch);
        Routines.Resume(ResumePoint.Frame);
        Run(FramePhase.Tweens);
        Run(FramePhase.Timelines);
        Run(FramePhase.Animation);
        Steps.Run(StepKind.AfterFrame);
        Run(FramePhase.Cameras);
        Run(FramePhase.Effects);
        Run(FramePhase.Layout);
        Run(FramePhase.Render);
        Run(FramePhase.Audio);
        Routines.Resume(ResumePoint.EndOfFrame);
        Doomed.DestroyDue();
    }

    public void Dispose()
    {
        if (s_current != this) return;

        Scenes.DestroyAll();
        Routines.StopAll();
        while (_owned.TryPop(out var system)) Log.Guard(static system => system.Dispose(), system);
        MainThread.Close();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        s_current = _outer;
    }

    private void Run(FramePhase phase)
    {
        foreach (var step in _phases[(int)phase]) Log.Guard(step);
    }
}
