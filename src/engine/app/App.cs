namespace Glimmerfall.Engine;

/// <summary>The running application: what it is, where its files are, and what it asks of the program around it.</summary>
public static class App
{
    public static AppSettings Settings => World.Current.Options.Settings;

    public static RunningPlatform Platform => World.Current.Options.Platform;

    public static bool HasNetwork => World.Current.Options.HasNetwork();

    /// <summary>The persistent data folder, which exists once this has been read.</summary>
    public static string DataFolder => Directory.CreateDirectory(World.Current.Options.DataFolder).FullName;

    /// <summary>For files that can be made again.</summary>
    public static string CacheFolder => Directory.CreateDirectory(Path.Combine(DataFolder, "cache")).FullName;

    public static string ShippedFolder => World.Current.Options.ShippedFolder;

    /// <summary>Frames a second; 0 or less leaves the pace to the program.</summary>
    public static int TargetFrameRate
    {
        get => World.Get<State>().TargetFrameRate;
        set => World.Get<State>().TargetFrameRate = value;
    }

    public static bool IsQuitting => World.Get<State>().IsQuitting;

    /// <summary>Made at random on first use and kept in the data folder.</summary>
    public static string DeviceId => World.Get<State>().DeviceId ??= LoadDeviceId();

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit() => World.Get<State>().IsQuitting = true;

    /// <summary>Hands the text to the system's opener, which also starts local files: see <see cref="IsRemoteAddress"/>.</summary>
    public static void OpenAddress(string address) => World.Current.Options.OpenAddress(address);

    /// <summary>Whether a text from outside is safe to open: an absolute address that does not name a local file.</summary>
    public static bool IsRemoteAddress(string? text) => Uri.TryCreate(text, UriKind.Absolute, out var address) && !address.IsFile;

    private static string LoadDeviceId()
    {
        var path = Path.Combine(DataFolder, "device-id");
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var known)) return known.ToString("N");

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, id);
        return id;
    }

    private sealed class State
    {
        public int TargetFrameRate { get; set; }

        public bool IsQuitting { get; set; }

        public string? DeviceId { get; set; }
    }
}
