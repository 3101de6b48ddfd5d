/*
 * Runs package updates and downloads against a local server that can be told to fail, and checks
 * what is reported, what is kept and how the package recovers. ServedContent packs one large text
 * and serves it; Server.Script is asked per request which Fault to play. Most tests first update
 * the package from the sound server, then set a fault, and finally set Fault.None and call
 * AssertFinishes. That order matters, because a downloader needs a manifest before it has files to
 * fetch.
 */
using System.Text;

namespace Glimmerfall.Engine.Tests;

public sealed class DownloadFaultTests : IDisposable
{
    private const string Location = "Assets/ABOriginal/Big/Text.txt";

    /// <summary>
    /// The numbers 0 to 29999 make about 169,000 characters, so a body can be cut or stalled
    /// partway, and a wrongly joined piece shows when the text is compared.
    /// </summary>
    private static readonly string Text = string.Join(' ', Enumerable.Range(0, 30_000));

    private readonly ServedContent _content = new(("res/Big/Text.txt", Text));
    private TestGame Game { get; } = TestGame.Start();

    private FaultyServer Server => _content.Server;

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }

    [Theory]
    [InlineData(Fault.Drop, "")]
    [InlineData(Fault.Stall, "Timed out")]
    [InlineData(Fault.StallInBody, "Timed out")]
    [InlineData(Fault.NotFound, "404")]
    [InlineData(Fault.ServerError, "500")]
    [InlineData(Fault.CutOff, "")]
    [InlineData(Fault.Corrupt, "does not match")]
    [InlineData(Fault.Endless, "longer")]
    public void A_failing_file_is_reported_once_loads_nothing_and_a_later_download_finishes(Fault fault, string mention)
    {
        var package = Game.Update(Packages.Res, Server.Address);
        Server.Script = _ => fault;
        List<string> errors = [];
        // With one retry allowed, the single entry expected in errors shows that a failure is
        // reported for the file and not for each try.
        var downloader = package.CreateDownloader(["base"], 10, retries: 1, PatienceFor(fault));
        downloader.OnError = (file, error) => errors.Add($"{file}|{error}");

        Assert.False(Download(downloader).Succeeded);
        // An empty mention matches whatever the error says, so those cases check just the file
        // name and the count.
        Assert.Matches($"^ResPackage_res_Big.*\\|.*{mention}", Assert.Single(errors));
        Assert.Null(package.Load<TextAsset>(Location).Asset);

        Server.Script = _ => Fault.None;
        AssertFinishes(package);
    }

    /// <summary>
    /// With None or IgnoreRange the second request completes the file. WrongRange and Corrupt spoil
    /// the second answer as well, so a third request is needed.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, 2)]
    [InlineData(Fault.IgnoreRange, 2)]
    [InlineData(Fault.WrongRange, 3)]
    [InlineData(Fault.Corrupt, 3)]
    public void A_file_that_was_cut_off_is_resumed_or_else_begun_again(Fault second, int requests)
    {
        var package = Game.Update(Packages.Res, Server.Address);
        // The count already includes the request being answered: 1 is the first request for
        // content, which is cut off, and 2 is the attempt to resume it.
        Server.Script = _ => _content.ContentRequests.Count switch { 1 => Fault.CutOff, 2 => second, _ => Fault.None };
        List<long> progress = [];
        var downloader = package.CreateDownloader(["base"], 10, retries: 3, 60);
        downloader.OnProgress = (_, _, _, bytes) => progress.Add(bytes);

        Assert.True(Download(downloader).Succeeded);
        Assert.Equal(requests, _content.ContentRequests.Count);
        // The cut comes at half the file, so resuming must ask from that byte. A request without a
        // range counts as 0 and fails here.
        Assert.Equal(downloader.TotalBytes / 2, _content.ContentRequests[1].RangeFrom ?? 0);
        // Sorting must change nothing: the reported bytes may not fall back, even when the file is
        // begun again.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(downloader.TotalBytes, progress[^1]);
        AssertFinishes(package);
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.StallInBody)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.CutOff)]
    [InlineData(Fault.Corrupt)]
    [InlineData(Fault.Endless)]
    public void A_failed_version_or_manifest_leaves_the_package_as_it_was(Fault fault)
    {
        var package = Game.Update(Packages.Res, Server.Address);
        var before = package.Version;
        _content.Pack(("res/New.txt", "new"));
        // Fetched while the server is sound, so that the manifest asked for below belongs to a
        // version that exists and the fault alone can make it fail.
        var next = Game.Finish(package.UpdateVersion(60)).Version;

        Server.Script = _ => fault;
        Assert.Contains("ResPackage.version", Game.Finish(package.UpdateVersion(PatienceFor(fault))).Error);
        Assert.Contains(".manifest", Game.Finish(package.UpdateManifest(next, PatienceFor(fault))).Error);
        // Learning of a newer version above has not changed this either; the package stays on its
        // old version until a manifest has been taken in.
        Assert.Equal(before, package.Version);

        Server.Script = _ => Fault.None;
        Assert.NotEqual(before, Game.Update(Packages.Res, Server.Address).Version);
    }

    [Fact]
    public void A_refused_connection_fails_unless_the_fallback_answers()
    {
        var package = Packages.Create(Packages.Res);
        Game.Finish(package.Initialize(PlainHost.At(FaultyServer.Refusing)));
        Assert.False(Game.Finish(package.UpdateVersion(60)).Succeeded);

        // The same package is initialized a second time, now with a second address to turn to when
        // the first refuses.
        Game.Finish(package.Initialize(PlainHost.At(FaultyServer.Refusing, Server.Address)));
        Game.Finish(package.UpdateManifest(Game.Finish(package.UpdateVersion(60)).Version, 60));
        Assert.NotEmpty(Server.Requests[0].Query);
        AssertFinishes(package);
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("..")]
    [InlineData("a\\..\\b")]
    [InlineData("a\n")]
    [InlineData("")]
    public void A_manifest_with_a_name_that_leads_out_of_the_folder_is_refused(string name)
    {
        // The version is computed from these very bytes and the file is served under its proper
        // name, which leaves the file name inside as the reason for refusal.
        var manifest = PackageManifest.Write([new PackageFile { Name = name, Hash = new string('0', 64), Tags = ["base"] }]);
        var version = PackageManifest.VersionOf(manifest);
        Server.Files[PlainHost.BundlesPath + PackageManifest.FileName(Packages.Res, version)] = manifest;
        var package = Game.Update(Packages.Res, Server.Address);

        Assert.Contains("not a plain file name", Game.Finish(package.UpdateManifest(version, 60)).Error);
        // The same text is also tried as the version, since a version becomes part of a file name
        // too.
        Assert.Contains("not a version", Game.Finish(package.UpdateManifest(name, 60)).Error);
    }

    [Fact]
    public void A_cancelled_download_ends_quietly_and_the_next_takes_over()
    {
        var package = Game.Update(Packages.Res, Server.Address);
        Server.Script = _ => Fault.StallInBody;
        var downloader = package.CreateDownloader(["base"], 10, 3, 60);
        downloader.OnError = (_, error) => Assert.Fail(error);
        downloader.Begin();
        // Cancelling must wait until some bytes have arrived, or the next download would have
        // nothing to resume from.
        Game.AdvanceUntil(() => downloader.Progress > 0);

        downloader.Cancel();
        // A cancelled download counts as done but not as succeeded, and OnError stays silent.
        Assert.Equal((true, false, false), (downloader.IsDone, downloader.Succeeded, downloader.IsInProgress));

        Server.Script = _ => Fault.None;
        AssertFinishes(package);
        Assert.True(_content.ContentRequests[^1].RangeFrom > 0);
    }

    [Theory]
    [InlineData("*.version")]
    [InlineData("*.manifest")]
    public void A_damaged_record_costs_an_update_but_no_download(string record)
    {
        Game.Install(Server.Address);
        var data = App.DataFolder;
        // In UTF-32 the four characters become 20 bytes with the byte order mark, so the record is
        // wrong both in encoding and in content.
        foreach (var file in Directory.GetFiles(data, record, SearchOption.AllDirectories)) File.WriteAllText(file, "../x", Encoding.UTF32);

        using var next = TestGame.Start(options => options with { DataFolder = data });
        next.Install(Server.Address);

        Assert.True(Packages.Get(Packages.Res).Load<TextAsset>(Location).Succeeded);
        // The one request dates from the first installation; the second run replaced the record
        // but found the bundle on the disk.
        Assert.Single(_content.ContentRequests);
    }

    /// <summary>Only a stall has to meet the time-out, and a slow machine must not make another fault do so.</summary>
    private static double PatienceFor(Fault fault) => fault is Fault.Stall or Fault.StallInBody ? 0.2 : 60;

    private Downloader Download(Downloader downloader)
    {
        downloader.Begin();
        return Game.Finish(downloader);
    }

    /// <summary>
    /// Expects Server.Script to be back at Fault.None. An empty Error means success, and comparing
    /// the whole text proves that resumed pieces were joined correctly.
    /// </summary>
    private void AssertFinishes(Package package)
    {
        Assert.Equal("", Download(package.CreateDownloader(["base"], 10, 3, 60)).Error);
        Assert.Equal(Text, ((TextAsset)package.Load<TextAsset>(Location).Asset!).Text);
    }
}
