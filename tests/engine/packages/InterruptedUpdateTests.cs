/*
 * Interrupts updates in a separate process, by ending it in mid-request or by limiting the size of
 * the files it may write, and then checks that a normal start on the same data folder completes
 * the work. The child runs the Installer against the served content, while AssertNextStartFinishes
 * plays the next start inside the test process. Bundles that were finished before a run are noted
 * first, and a request for one of them fails the test.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class InterruptedUpdateTests : IDisposable
{
    private const int FileCount = 24;

    private readonly ServedContent _content = new(Enumerable.Range(0, FileCount).Select(number => ($"res/F{number}/Text.txt", TextOf(number))));
    private readonly TemporaryFolder _data = new();

    /// <summary>
    /// Read from the disk at each use, so callers keep a copy from before a run. Bundles outside a
    /// "files" folder, such as partial ones, do not count as finished.
    /// </summary>
    private string[] Finished =>
        [.. Directory.GetFiles(_data.Root, "*.bundle", SearchOption.AllDirectories).Where(file => file.Contains("/files/"))];

    public void Dispose()
    {
        _content.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void However_often_the_process_is_killed_the_next_start_finishes_and_fetches_no_file_twice()
    {
        // Each run dies at its n-th request: for the version, for the manifest, and then amid the other files' writes.
        foreach (var fatal in new[] { 1, 2, 3, 8, 12, 13 })
        {
            var finished = Finished;
            var count = 0;
            using var reached = new ManualResetEventSlim();
            _content.Server.ForgetRequests();
            _content.Server.Script = _ =>
            {
                // With fatal at 3, requests 1 and 2 are answered and the third and later ones
                // stall. Requests may arrive together, hence the interlocked count.
                if (Interlocked.Increment(ref count) < fatal) return Fault.None;
                reached.Set();
                return Fault.StallInBody;
            };

            using (var run = new Command("dotnet", Installer.Arguments(_content.Server.Address, _data.Root)))
            {
                // Also watches for an exit, so that a run which ends before its fatal request does
                // not hang the test.
                while (!reached.Wait(20) && !run.HasExited) { }
            }

            AssertNotFetched(finished);
        }

        // Without a finished bundle the checks for repeated fetches would have had nothing to
        // compare.
        Assert.NotEmpty(Finished);
        AssertNextStartFinishes();
    }

    [Fact]
    public void A_disk_that_refuses_writes_fails_the_download_and_the_next_start_finishes()
    {
        // The runtime's write-xor-execute memory is a file too, which the limit would hit.
        const string Limited = "trap '' XFSZ; ulimit -f 64; DOTNET_EnableWriteXorExecute=0 exec dotnet \"$@\"";
        // Ignoring XFSZ turns a write beyond the limit into an error instead of the death of the
        // process. The lone "-" fills $0, so that "$@" holds just the installer's arguments.
        var outcome = Command.Run("bash", ["-c", Limited, "-", .. Installer.Arguments(_content.Server.Address, _data.Root)]);

        Assert.Equal(1, outcome.Status);
        Assert.Contains(".bundle", outcome.Errors);
        AssertNextStartFinishes();
    }

    /// <summary>
    /// Sizes grow from 2,000 numbers to 48,000, and each text starts at its own number, so mixed-up
    /// files would be noticed.
    /// </summary>
    private static string TextOf(int number) => string.Join(' ', Enumerable.Range(number, 2000 * (number + 1)));

    private void AssertNotFetched(string[] files) =>
        Assert.Empty(_content.ContentRequests.Select(request => Path.GetFileName(request.Path)).Intersect(files.Select(Path.GetFileName)));

    private void AssertNextStartFinishes()
    {
        var finished = Finished;
        _content.Server.ForgetRequests();
        _content.Server.Script = _ => Fault.None;
        using var game = TestGame.Start(options => options with { DataFolder = _data.Root });
        game.Install(_content.Server.Address);

        AssertNotFetched(finished);
        Assert.All(Enumerable.Range(0, FileCount), number =>
            Assert.Equal(TextOf(number), Packages.Get(Packages.Res).Store.Load<TextAsset>($"Assets/ABOriginal/F{number}/Text.txt")?.Text));
    }
}
