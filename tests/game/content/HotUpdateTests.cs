/*
 * Exercises CMgrHot, which works through a queue of download jobs, and the version tables that go
 * with it. A test creates Loader jobs against a scripted server, adds them singly or as a group,
 * and steps the game until the queue is empty; nothing downloads unless frames advance. Results
 * are then read from the job, the saved file and the server's record of requests. The version
 * table tests need no server and compare the stored JSON instead.
 */
namespace Glimmerfall.Game.Tests;

public sealed class HotUpdateTests : IDisposable
{
    private const string Body = "0123456789";

    private readonly FaultyServer _server = new() { ["/file"] = Body };
    private TestGame Game { get; } = TestGame.Start();

    private static CMgrHot Hot => CMgrHot.Instance;

    private static string Saved => Path.Combine(App.DataFolder, "file");

    [Fact]
    public void A_script_reads_a_table_inside_its_handler_and_gets_its_own_value_back()
    {
        // A # in an address normally starts a fragment, so the reply is filed under the plain and
        // the escaped name. The script must get 3, the version of the ui entry, and not 7, that of
        // the whole table; the unknown key must not stop the parsing.
        _server["/a#b"] = _server["/a%23b"] = """{"ver":7,"list":[{"lowName":"ui","ver":3}],"unknown":1}""";
        Game.Lua("""
            local hot, token = Host.CMgrHot.Instance, {}
            local job = hot:Create(... .. "/a#b", token, 0, "", false, false)
            job:OnFinish(function(done, data) result = ("%s %d %s"):format(done.Name, done:GetVer():GetVer("ui"), data == token) end)
            hot:Add(job)
            """, _server.Address);
        Drain();

        Assert.Equal("a#b 3 true", Game.Lua("return result"));
    }

    /// <summary>
    /// The columns are the bytes already on disk, the fault, whether the job fails, the bytes
    /// afterwards and the offset asked for. With 0123 on disk the job asks from byte 4. If the
    /// server ignores the range and sends all ten bytes, they must replace the four and not follow
    /// them, which would give 01230123456789. A file longer than the remote one is kept and causes
    /// no GET, hence the null offset.
    /// </summary>
    [Theory]
    [InlineData("0123", Fault.None, false, Body, 4)]
    [InlineData("0123", Fault.IgnoreRange, false, Body, 4)]
    [InlineData("0123", Fault.ServerError, true, "0123", 4)]
    [InlineData(Body + "more", Fault.None, false, Body + "more", null)]
    public void A_resumed_job_leaves_the_right_bytes_whatever_the_server_does(string before, Fault fault, bool fails, string after, int? from)
    {
        File.WriteAllText(Saved, before);
        // Only GET is disturbed, so the HEAD probe can still report the size that the resume
        // depends on.
        _server.Script = request => request.Method == "GET" ? fault : Fault.None;
        var job = Hot.Create(_server.Address + "/file", null, 0, Saved, isLocal: false, isHeader: true);
        Hot.Add(job);
        Drain();

        Assert.Equal((fails, after), (job.IsError, File.ReadAllText(Saved)));
        Assert.Equal(from, _server.Requests.Find(request => request.Method == "GET")?.RangeFrom);
    }

    [Fact]
    public void An_empty_file_counts_as_complete_at_once_and_is_left_in_place()
    {
        _server["/empty"] = "";
        // The second job's target is a folder, so it cannot be written as a file. It is queued
        // first to show that its failure does not hold up the good job behind it.
        var (job, blocked) = (Hot.Create(_server.Address + "/empty", null, 0, Saved, false, isHeader: true),
            Hot.Create(_server.Address + "/empty", null, 0, App.DataFolder, false, isHeader: true));
        Hot.Add(blocked);
        Hot.Add(job);
        Drain();

        Assert.Equal((true, false, 0UL, ""), (job.IsFinish, job.IsError, job.Size, File.ReadAllText(Saved)));
        Assert.Equal((true, true), (blocked.IsFinish, blocked.IsError));
        // The probe already reports a size of 0, so there is no body to ask for.
        Assert.DoesNotContain(_server.Requests, request => request.Method == "GET");
    }

    [Fact]
    public void A_group_tries_each_job_32_times_and_no_kind_of_failure_blocks_the_queue()
    {
        // Three different failures come before the one good job: a missing file, a text that is no
        // address, and a save path that is a folder.
        List<Loader> jobs =
        [
            Hot.Create(_server.Address + "/missing", null, 0, null, false, isHeader: true),
            Hot.Create("not an address", null, 0, null, false, false),
            Hot.Create(_server.Address + "/file", null, 0, App.DataFolder, false, false),
            Hot.Create(_server.Address + "/file", null, 0, Saved, false, false),
        ];
        List<List<Loader>> reports = [];
        Hot.AddGroup(jobs, reports.Add);
        Drain();

        // The group reports once, after its retries, and lists just the failed jobs in the order
        // they were given.
        Assert.Equal(jobs[..3], Assert.Single(reports));
        // The missing file's job fails at its probe, so one attempt makes one request and the
        // request count equals the number of attempts.
        Assert.Equal((32, Body), (_server.Requests.Count(request => request.Path == "/missing"), File.ReadAllText(Saved)));
    }

    [Fact]
    public void A_group_that_succeeds_reports_once_with_no_failures_and_a_job_without_a_probe_keeps_its_size()
    {
        List<Loader> jobs = [.. Enumerable.Range(0, 2).Select(_ => Hot.Create(_server.Address + "/file", null, 0, null, false, false))];
        List<List<Loader>> reports = [];
        Hot.AddGroup(jobs, reports.Add);
        Hot.AddGroup([], reports.Add);
        Drain();
        // Two more frames give a late second report, or one for the empty group, the chance to
        // show up.
        Game.Step(2);

        Assert.Empty(Assert.Single(reports));
        // Without a probe the size stays at 1, although the body has ten bytes.
        Assert.All(jobs, job => Assert.Equal((1ul, false), (job.Size, job.IsError)));
        Assert.DoesNotContain(_server.Requests, request => request.Method == "HEAD");
    }

    [Fact]
    public void A_version_table_knows_nothing_of_an_unknown_name()
    {
        var table = new HotXVersion { list = [new VerAssetData { fullName = "UI", lowName = "ui", hash = "h", ver = 3 }] };
        // Lookup goes by lowName; an unknown name gives version 0 and a null hash instead of an
        // exception.
        Assert.Equal((3, "h", 0, null), (table.GetVer("ui"), table.GetHash("ui"), table.GetVer("other"), table.GetHash("other")));
    }

    [Fact]
    public void Disposing_a_running_job_removes_its_partial_file_and_lets_the_next_one_run()
    {
        // Both jobs fetch the same path, so the query is what marks the one that has to stall.
        _server.Script = request => request.Query.Length > 0 ? Fault.StallInBody : Fault.None;
        var stalled = Hot.Create(_server.Address + "/file?stall", null, 0, Saved, false, false);
        var next = Hot.Create(_server.Address + "/file", null, 0, null, false, false);
        stalled.OnFinish((_, _) => Assert.Fail("A disposed job reports nothing."));
        Hot.Add(stalled);
        Hot.Add(next);
        // Waits until the partial file exists, or there would be nothing for Dispose to remove.
        Game.AdvanceUntil(() => File.Exists(Saved));

        stalled.Dispose();
        Drain();
        Assert.Equal((true, false, false), (stalled.IsError, File.Exists(Saved), next.IsError));
    }

    [Fact]
    public void A_bad_entry_leaves_the_queue_with_one_line_and_the_jobs_behind_it_still_run()
    {
        _server["/empty"] = "";
        // Three kinds of bad entry are tried: a nil passed to Add, which is refused with an error;
        // a nil put straight into the list, past that check; and a job whose save name holds a NUL
        // character, which no path may contain. The good job comes last, so its body arrives only
        // if the queue got past them.
        var problem = Game.Lua("""
            local hot, address = Host.CMgrHot.Instance, ...
            local _, problem = pcall(hot.Add, hot, nil)
            hot._downList:Add(nil)
            hot:Add(hot:Create(address .. "/empty", nil, 0, "no\0file", false, true))
            local last = hot:Create(address .. "/file", nil, 0, "", false, false)
            last:OnFinish(function(job) body = job:GetText() end)
            hot:Add(last)
            return problem
            """, _server.Address);
        // The second condition ends the wait if the bad job throws again on a later frame, so a
        // queue that is stuck fails the checks below instead of running on.
        Game.AdvanceUntil(() => Hot._downList!.Count == 0 || Game.Log.Entries.Count(entry => entry.Exception is not null) > 1);

        Assert.Contains("CMgrHot.Add: argument #1 'load': expected Loader, got nil", (string)problem!, StringComparison.Ordinal);
        Assert.Equal(Body, Game.Lua("return body"));
        Assert.Single(Game.Log.TakeFailures());
        Assert.Equal(
            ["CMgrHot: 1 empty entry was dropped from the queue.", "CMgrHot: the download of empty stopped without an end, and was dropped."],
            Game.Log.Errors.Where(line => line.StartsWith("CMgrHot", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_local_table_leaves_out_the_sub_packages_and_takes_changes_entry_by_entry()
    {
        // The filter Voice has to match role/voice, so the comparison ignores case and looks at
        // part of the name.
        Game.BuiltIns["HotXConfig.data"] = "HotXConfig: { SubPackageFilters: [{ Path: Voice, Enbale: false }] }";
        Assert.Null(Hot.GetLocalVer());
        AtomicFile.Write(
            Path.Combine(App.DataFolder, "hotx/android/cn/ab/ver"),
            """{"ver":9,"size":5,"lan":"cn","list":[{"fullName":"U","lowName":"ui","ver":1},{"fullName":"V","lowName":"role/voice"}]}""");
        Hot.CreateLocalVer();
        // The entry is found by lowName ui. Version and type are taken over, while fullName stays
        // U despite the change saying Renamed. The table's own version 9 is written as 0, but its
        // size and language are kept.
        Hot.ReLocalVer(Hot.GetLocalVer()!, new VerAssetData { fullName = "Renamed", lowName = "ui", ver = 2, type = VerAssetData.Type.Copy });

        Assert.Equal(
            """{"ver":0,"appver":0,"size":5,"platform":"","lan":"cn","list":[{"fullName":"U","lowName":"ui","hash":"","ver":2,"size":0,"type":2}]}""",
            File.ReadAllText(Path.Combine(App.DataFolder, "Assets/localVer")));
    }

    public void Dispose()
    {
        Game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// A job must leave the list on success and on failure alike, or this wait would not end by
    /// itself.
    /// </summary>
    private void Drain() => Game.AdvanceUntil(() => Hot._downList!.Count == 0);
}
