using System.Diagnostics;

namespace Glimmerfall.Testing;

/// <summary>
/// The fixture of all tests: the real engine without a window, on a manual clock, with a captured log and folders of its own.
/// The game's statics start as they do in a new process. A failure that was logged and that the test did not take fails it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>In seconds; also the length of a physics step, so that each frame has exactly one.</summary>
    public const double FrameLength = 0.02;

    private static readonly TypeCatalog Types =
        new(AppDomain.CurrentDomain.GetAssemblies().Prepend(GameStatics.Assembly).Where(Repository.IsOurs));

    private static readonly AppSettings SampleSettings = AppSettings.Read(Repository.PathOf("sample", AppSettings.FileName));

    private readonly TemporaryFolder _folder = new();

    private TestGame(Func<WorldOptions, WorldOptions>? adjust, IGraphicsDevice? device)
    {
        GameStatics.Reset();
        var options = new WorldOptions
        {
            Settings = SampleSettings,
            DataFolder = _folder.PathOf("data"),
            ShippedFolder = _folder.PathOf("shipped"),
            BuiltIns = BuiltIns,
            Types = Types,
            Log = Log.Add,
            OpenAddress = OpenedAddresses.Add,
            Calendar = Calendar,
        };
        World = new World(adjust?.Invoke(options) ?? options);
        if (device is null) Desktop.GlDevice.Install(World);
        else World.Provide(device);
        Hosts = Desktop.StandInHosts.Install(World, mayRestart: false);
        Desktop.Chromium.Install(World);
        Dice.Seed(1);
    }

    public World World { get; }

    /// <summary>The SDKs behind the host bridge, which can be told what to answer.</summary>
    public Desktop.StandInHosts Hosts { get; }

    public CapturedLog Log { get; } = new();

    /// <summary>The date and time of day, which move on with the frames.</summary>
    public ManualCalendar Calendar { get; } = new();

    /// <summary>Empty until the test fills it: <c>game.BuiltIns["Scenes/Main.scene"] = yaml</c>.</summary>
    public MemoryStore BuiltIns { get; } = new();

    /// <summary>What the game has asked the browser to show.</summary>
    public List<string> OpenedAddresses { get; } = [];

    /// <summary>It draws with the real device unless it is given another.</summary>
    public static TestGame Start(Func<WorldOptions, WorldOptions>? adjust = null, IGraphicsDevice? device = null) => new(adjust, device);

    /// <summary>Plays whole frames.</summary>
    public void Step(int frames = 1, double length = FrameLength)
    {
        for (var i = 0; i < frames; i++)
        {
            Calendar.Now += TimeSpan.FromSeconds(length);
            World.Step(length);
        }
    }

    /// <summary>Plays exactly this much real time; the last frame is shorter when it has to be.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)(seconds / FrameLength + 1e-4);
        Step(frames);
        if (seconds - frames * FrameLength is > 1e-6 and var rest) Step(1, rest);
    }

    /// <summary>Plays frames until something has happened, giving other threads their turn. The limit is on the wall clock.</summary>
    public void AdvanceUntil(Func<bool> condition, double limitSeconds = 60)
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 1; !condition(); frame++)
        {
            if (watch.Elapsed.TotalSeconds > limitSeconds) throw new TimeoutException($"It did not happen. The log:\n{Log}");
            Step();
            if (frame % 4 == 0) Thread.Sleep(1);
        }
    }

    /// <summary>Plays frames until the task has ended. An <c>await</c> would stop the frames that the task waits for.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        AdvanceUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Reads a template whose references to other files lead into <see cref="BuiltIns"/>.</summary>
    public SceneObject Template(string yaml)
    {
        var path = $"Template{BuiltIns.Paths.Count()}.prefab";
        BuiltIns[path] = yaml;
        return (SceneObject)BuiltIns.LoadOrThrow(path, typeof(SceneObject))!;
    }

    /// <summary>Loads a scene and plays its first frame.</summary>
    public Scene LoadScene(string yaml, string name = "Test")
    {
        var path = Scenes.BuiltInFolder + name + SceneAsset.Ending;
        BuiltIns[path] = yaml;
        BuiltIns.LoadOrThrow(path, typeof(SceneAsset));
        Scenes.Load(name);
        Step();
        return Scenes.Find(name)!;
    }

    public void Dispose()
    {
        World.Dispose();
        _folder.Dispose();
        if (Log.TakeFailures() is [_, ..] failures) throw new AggregateException("Unhandled failures were logged.", failures);
    }
}
