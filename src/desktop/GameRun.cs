using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Glimmerfall.Game;
using Glimmerfall.Packer;
using Glimmerfall.Server;

namespace Glimmerfall.Desktop;

/// <summary>One run of the game, with or without a window: puts the world together and plays its frames.</summary>
internal static class GameRun
{
    /// <summary>In seconds. After a longer stall the game goes on where it was instead of leaping ahead.</summary>
    private const double LongestFrame = 1.0 / 3;

    /// <summary>In the data folder's cache: which methods the last start compiled as it ran.</summary>
    private const string StartProfile = "start.jit";

    public static int Play(PlayOptions options)
    {
        CompileAhead(options.DataFolder);
        var preparing = Task.Run(() => Prepare(options));
        var log = new TerminalLog(Console.Error, useColors: !Console.IsErrorRedirected);
        StandInHosts hosts;

        // Preparing and the local services' start are work on this machine's files and a loopback port, with no peer to wait for:
        // each ends, or throws what stopped it.
        using (var window = options.Headless ? null : new Window(options))
        using (var world = new World(Describe(preparing.GetAwaiter().GetResult(), window, log, options)))
        {
            var (_, settings, _, starting) = preparing.Result;
            window?.Show(settings.Title);
            Screen.Report(options.Size.Width, options.Size.Height);
            GlDevice.Install(world, window?.OpenGl(options));
            if (window is not null && Speakers.Open() is { } speakers) world.Provide<ISoundOutput>(speakers);
            hosts = StandInHosts.Install(world, mayRestart: window is not null && options.Frames is null && options.Script is null);
            Chromium.Install(world);
            SampleContent.UseService(options.Server ?? world.Provide(starting!.Result).Address);
            if (options.Script is { } script) ScriptOption.Install(world, script);
            if (options.Yes || options.Script is not null) YesOption.Install();
            if (settings.FirstScene.Length > 0) Scenes.Load(settings.FirstScene);
            PlayFrames(world, window, options);
            if (options.Screenshot is { } file) SaveScreenshot(file);
        }

        if (hosts.WantsRestart) StartAgain();
        return log.SawUnhandledFailure ? Program.Failure : Program.Success;
    }

    /// <summary>
    /// What needs no window, done while the window opens, since loading the graphics libraries takes the longest of the start's
    /// steps before the first frame: the content brought up to date, the game's classes listed, and the local services started.
    /// </summary>
    private static Prepared Prepare(PlayOptions options)
    {
        var content = SampleContent.Pack(options.Content, options.DataFolder);
        var settings = content.ReadSettings();
        var starting = options.Server is null ? LocalServices.Start(new ServiceOptions(content.ServedFolder, settings.Version)) : null;
        return new Prepared(content, settings, new TypeCatalog(typeof(Tools).Assembly), starting);
    }

    private static WorldOptions Describe(Prepared prepared, Window? window, TerminalLog log, PlayOptions options) => new()
    {
        Settings = prepared.Settings,
        DataFolder = options.DataFolder,
        ShippedFolder = prepared.Content.ShippedFolder,
        BuiltIns = prepared.Content.OpenBuiltIns(),
        Types = prepared.Types,
        Log = log.Write,
        OpenAddress = window is null ? address => Log.Info($"Without a window, {Log.Address(address)} is not opened.") : Window.OpenAddress,
        LongestFrame = options.Step ?? LongestFrame,
    };

    /// <summary>
    /// Has the runtime compile, on other cores and ahead of need, what the last start compiled as it ran, and record this start
    /// for the next. The program and its libraries come compiled already, but not the libraries' generic code for the game's types.
    /// </summary>
    private static void CompileAhead(string dataFolder)
    {
        try
        {
            ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(Path.Combine(dataFolder, "cache")).FullName);
            ProfileOptimization.StartProfile(StartProfile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Then the start goes without; the game reports the folder where it needs it.
        }
    }

    /// <summary>With the same arguments, whether this process was started by its own name or through the runtime's.</summary>
    private static void StartAgain()
    {
        var (program, arguments) = (Environment.ProcessPath!, Environment.GetCommandLineArgs());
        Process.Start(program, Path.GetFileNameWithoutExtension(program) == "dotnet" ? arguments : arguments[1..]).Dispose();
    }

    private static void PlayFrames(World world, Window? window, PlayOptions options)
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT, world);
        using var termination = QuitOn(PosixSignal.SIGTERM, world);
        var pacer = new FramePacer();
        while (!App.IsQuitting && Clock.Frame != options.Frames)
        {
            var seconds = options.Step ?? pacer.WaitForNextFrame(App.TargetFrameRate);
            window?.Exchange();
            world.Step(seconds);
        }
    }

    private static void SaveScreenshot(string file)
    {
        try
        {
            AtomicFile.Write(file, Graphics.CaptureScreen().EncodePng());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"The screenshot cannot be saved as '{file}': {failure.Message}");
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world)
    {
        var asked = false;
        return PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to end the process, in case the frame loop is stuck.
            context.Cancel = !asked;
            asked = true;
            world.MainThread.Post(App.Quit);
        });
    }

    private sealed record Prepared(PackedContent Content, AppSettings Settings, TypeCatalog Types, Task<LocalServices>? Services);
}
