using PuppeteerSharp;

namespace Glimmerfall.Desktop;

/// <summary>An installed Chromium without a window. It starts with the first page, on a fresh profile, and ends with the world.</summary>
/// <param name="searchPath">The folders to look for it in, as in the variable PATH.</param>
internal sealed class Chromium(string? searchPath) : IPageBrowser, IDisposable
{
    private static readonly string[] ProgramNames = ["chromium-headless-shell", "chromium", "chromium-browser", "google-chrome", "chrome.exe"];

    private static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(5);

    private Task<IBrowser>? _browser;
    private DirectoryInfo? _profile;

    /// <summary>Null until the browser has started. Its task is read only once it has ended, here and in <see cref="Open"/>.</summary>
    public System.Diagnostics.Process? Process => _browser is { IsCompletedSuccessfully: true } ? _browser.Result.Process : null;

    public static Chromium Install(World world) =>
        (Chromium)world.Provide<IPageBrowser>(new Chromium(Environment.GetEnvironmentVariable("PATH")));

    public Engine.IPage Open(PageOptions options, Action<PageNotice, string> notify)
    {
        if (_browser is null or { IsFaulted: true } or { IsCompletedSuccessfully: true, Result.IsConnected: false }) _browser = Task.Run(Launch);
        return new ChromiumPage(_browser, options, notify);
    }

    /// <summary>Nothing in the profile is worth saving, so the browser is not asked.</summary>
    public void Dispose()
    {
        if (_browser is null) return;
        Task.WaitAny([_browser], LongestGoodbye);
        Process?.Kill(entireProcessTree: true);
        Process?.WaitForExit(LongestGoodbye);
        try
        {
            _profile?.Delete(recursive: true);
        }
        catch (IOException failure)
        {
            Log.Warning($"The browser's profile stays behind: {failure.Message}");
        }
    }

    private Task<IBrowser> Launch()
    {
        var folders = (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var program = ProgramNames.SelectMany(name => folders.Select(folder => Path.Combine(folder, name))).FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException("Pages cannot be shown, because no Chromium is installed.");

        _profile ??= Directory.CreateTempSubdirectory("glimmerfall-pages-");
        string[] quiet = ["--disable-background-networking", "--disable-component-update", "--disable-gpu"];
        return Puppeteer.LaunchAsync(new LaunchOptions
        {
            ExecutablePath = program,
            HeadlessMode = program.EndsWith("shell", StringComparison.Ordinal) ? HeadlessMode.Shell : HeadlessMode.True,
            UserDataDir = _profile.FullName,
            DefaultViewport = null,
            WaitForInitialPage = false,

            // A debugging port would be open to everyone on this machine, and would let the browser outlive a crash of ours.
            Pipe = true,

            // The sandbox refuses to work for root.
            Args = Environment.IsPrivilegedProcess ? [.. quiet, "--no-sandbox"] : quiet,
        });
    }
}
