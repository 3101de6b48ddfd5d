/*
 * Exercises downloading optional content while the game runs, through three calls on CMgrRes:
 * GetTotalDownloadCount prepares a download and gives its size, StartDownload runs it, and
 * CancelDownload drops it. The order matters, because starting without a fresh preparation answers
 * -1 and "no downloader". The constructor installs only the base content, so the two files tagged
 * extra are still to be fetched. Callbacks collect progress and results in two lists that the
 * tests compare.
 */
namespace Glimmerfall.Game.Tests;

public sealed class InGameDownloadTests : IDisposable
{
    private readonly ServedContent _content = new(
        ("res/Later/Tale.txt", new string('a', 3000)),
        ("media/Later/Voice.acb", new string('b', 1024)),
        ("bundles.yaml", "res/Later: { tags: [extra] }\nmedia/Later: { tags: [extra] }"));

    private TestGame Game { get; } = TestGame.Start();
    private readonly List<(float Ratio, string Done, string Total)> _progress = [];
    private readonly List<(int Code, string Text)> _results = [];

    public InGameDownloadTests() => Game.Install(_content.Server.Address, ["base"]);

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Both_packages_download_in_turn_under_one_progress()
    {
        // The packed text is 54 bytes longer than its 3000 characters, while the media file
        // travels as it is. The total is 3000 + 54 + 1024 = 4078 bytes, and 4078 / 1024 gives the
        // 3.98 KB expected below.
        const int BundleFrame = 54;
        Assert.Equal((3000 + BundleFrame + 1024, "success"), Prepare());
        Download();

        Assert.Equal([(0, "success")], _results);
        // Sorting by ratio changes nothing, so progress does not fall back when the second package
        // begins.
        Assert.Equal(_progress.OrderBy(step => step.Ratio), _progress);
        Assert.Equal((1, "3.98 KB", "3.98 KB"), _progress[^1]);
        Assert.NotNull(CMgrRes.Instance.NimbraLoad<TextAsset>("ABOriginal/Later/Tale.txt"));

        // A finished download uses up its preparation, so this one fails. After a new Prepare with
        // 0 bytes left, the next one succeeds at once.
        Download();
        Assert.Equal((0, "success"), Prepare());
        Download();
        Assert.Equal([(0, "success"), (-1, "no downloader"), (0, "success")], _results);
    }

    [Theory]
    [InlineData("MediaPackage.version", "MediaPackage update version error:")]
    [InlineData(".manifest", "ResPackage update Manifest error:")]
    public void A_failed_update_reports_its_error_and_prepares_nothing(string failing, string logged)
    {
        // This preparation succeeds, so the test can show that the failed one below also discards
        // it.
        Prepare();
        // New content makes a new version, which gives the update a manifest to fetch.
        _content.Pack(("res/New.txt", ""));
        _content.Server.Script = request => request.Path.EndsWith(failing, StringComparison.Ordinal) ? Fault.ServerError : Fault.None;

        var (bytes, error) = Prepare();
        Download();
        Assert.Equal((-1, logged + error), (bytes, Assert.Single(Game.Log.Errors)));
        Assert.Equal([(-1, "no downloader")], _results);
    }

    [Theory]
    [InlineData(".bundle")]
    [InlineData(".acb")]
    public void A_file_that_fails_is_the_only_result(string failing)
    {
        Prepare();
        _content.Server.Script = request => request.Path.EndsWith(failing, StringComparison.Ordinal) ? Fault.NotFound : Fault.None;
        Download();
        // Extra frames would bring out a second result, from the other package for instance.
        Game.Step(5);

        Assert.Equal(-1, Assert.Single(_results).Code);
        Assert.Contains("404", _results[0].Text);
        // Four requests are the first attempt and three retries.
        Assert.Equal(4, _content.ContentRequests.Count(request => request.Path.EndsWith(failing, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(".bundle")]
    [InlineData(".acb")]
    public void A_cancelled_download_reports_nothing(string stalling)
    {
        Prepare();
        _content.Server.Script = request => request.Path.EndsWith(stalling, StringComparison.Ordinal) ? Fault.Stall : Fault.None;
        Start();
        // Cancelling has to hit a transfer under way, so wait until the server has seen the
        // request that stalls.
        Game.AdvanceUntil(() => _content.ContentRequests.Exists(request => request.Path.EndsWith(stalling, StringComparison.Ordinal)));

        CMgrRes.Instance.CancelDownload();
        Game.Step(5);
        Assert.Empty(_results);
        Download();
        Assert.Equal([(-1, "no downloader")], _results);
    }

    /// <summary>
    /// SetResult throws if it is called twice, so a repeated answer would not go unnoticed.
    /// </summary>
    private (long Bytes, string Text) Prepare()
    {
        var answer = new TaskCompletionSource<(long, string)>();
        CMgrRes.Instance.GetTotalDownloadCount(["extra"], (bytes, text) => answer.SetResult((bytes, text)));
        return Game.Await(answer.Task);
    }

    private void Start() =>
        CMgrRes.Instance.StartDownload((ratio, done, total) => _progress.Add((ratio, done, total)), (code, text) => _results.Add((code, text)));

    /// <summary>
    /// Waits for one more result than before; where none is expected, as after a cancel, call Start
    /// instead.
    /// </summary>
    private void Download()
    {
        var before = _results.Count;
        Start();
        Game.AdvanceUntil(() => _results.Count > before);
    }
}
