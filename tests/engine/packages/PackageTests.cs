/*
 * Follows packages from the server to loaded assets: which bundles a tag brings, what a later run
 * finds on the disk, when assets are let go, and what happens when stored files are damaged or a
 * store raises. Content packs and serves a small set of files, Install downloads them, and the
 * assertions load through Packages.Get. Tests about restarts start several games in turn on one
 * temporary data folder. Requests are counted on the server, so a test calls ForgetRequests where
 * earlier downloads must not count.
 */
using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine.Tests;

public sealed class PackageTests : IDisposable
{
    private const string Root = "Assets/ABOriginal/";

    /// <summary>
    /// Folders without tags in bundles.yaml come with "base". Props has a tag of its own and is
    /// therefore reached from "base" just through Hall, which uses Lamp as a template; Later needs
    /// "extra".
    /// </summary>
    private static ServedContent Content() => new(
        ("res/Lua/A.lua", "return 1"),
        ("res/Props/Lamp.prefab.yaml", "children: [{ name: Flame }]"),
        ("res/Rooms/Hall.prefab.yaml", $"children: [{{ template: {Root}Props/Lamp.prefab }}]"),
        ("res/Rooms/Inn.scene.yaml", "- name: Door"),
        ("res/Later/Tale.txt", "once"),
        ("media/Movies/Intro.usm", "frames"),
        ("bundles.yaml", "res/Lua: { encrypted: true }\nres/Later: { tags: [extra] }\nres/Props: { tags: [props] }"));

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_tag_brings_its_files_and_their_dependencies_and_no_others()
    {
        using var content = Content();
        Game.Install(content.Server.Address, ["base"]);
        var res = Packages.Get(Packages.Res);

        Assert.Equal("return 1", ((TextAsset)Game.Finish(res.LoadAsync<TextAsset>(Root + "Lua/A.lua")).Asset!).Text);
        // Finding the lamp's child proves that the Props bundle came along as a dependency,
        // although its own tag was not asked for.
        Assert.NotNull(((SceneObject)res.Load<SceneObject>(Root + "Rooms/Hall.prefab").Asset!).Transform.Find("Lamp/Flame"));
        // The manifest knows this file, so the error speaks of a missing download and not of an
        // unknown path.
        Assert.Contains("has not been downloaded", res.Load<TextAsset>(Root + "Later/Tale.txt").Error);
        // The path holds a text, and asking for it as another type gives no asset.
        Assert.Null(res.Load<SceneObject>(Root + "Lua/A.lua").Asset);

        // A raw file is handed out as a path on the disk, which must keep the extension and the
        // unpacked bytes.
        var movie = Game.Finish(Packages.Get(Packages.Media).LoadRawFileAsync(Root + "Movies/Intro.usm")).Path;
        Assert.Equal((".usm", "frames"), (Path.GetExtension(movie), File.ReadAllText(movie)));

        var scene = res.LoadScene(Root + "Rooms/Inn.scene")!;
        scene.AllowActivation = false;
        // Five frames would be enough to finish the load, so still waiting shows that
        // AllowActivation holds it back.
        Game.Step(5);
        Assert.False(scene.IsDone);
        scene.AllowActivation = true;
        Assert.Equal("Inn", Game.Finish(scene).Scene!.Name);
    }

    [Fact]
    public void The_next_run_needs_no_server_and_after_a_change_fetches_one_bundle()
    {
        using var content = Content();
        using var data = new TemporaryFolder();
        Run(game => game.Install(content.Server.Address));
        Run(game =>
        {
            // Nothing can be fetched from this address, so the script below has to come from the
            // folder that the first run filled.
            game.Finish(Packages.Create(Packages.Res).Initialize(PlainHost.At(FaultyServer.Refusing)));
            Assert.Equal("return 1", Script());
        });

        content.Pack(("res/Lua/A.lua", "return 2"));
        content.Server.ForgetRequests();
        Run(game =>
        {
            // The new content is already published, but without an update the package keeps to its
            // stored manifest and gives the old script.
            game.Finish(Packages.Create(Packages.Res).Initialize(PlainHost.At(FaultyServer.Refusing)));
            Assert.Equal("return 1", Script());
            game.Install(content.Server.Address);
            Assert.Equal("return 2", Script());
        });
        // Of the changed package just the Lua bundle was fetched; the others were unchanged and
        // were taken from the disk.
        Assert.Contains("res_Lua", Assert.Single(content.ContentRequests).Path);

        Run(game => game.Install(content.Server.Address));
        // The count is still one, so this further installation fetched nothing.
        Assert.Single(content.ContentRequests);
        // One file left means that the bundle of the old script was removed when the new one took
        // its place.
        Assert.Single(Directory.GetFiles(data.Root, "*res_Lua*", SearchOption.AllDirectories));

        static string Script() => ((TextAsset)Packages.Get(Packages.Res).Load<TextAsset>(Root + "Lua/A.lua").Asset!).Text;

        // Each call is a fresh start on the same folder, and the game is disposed before the next
        // one begins.
        void Run(Action<TestGame> play)
        {
            using var game = TestGame.Start(options => options with { DataFolder = data.Root });
            play(game);
        }
    }

    [Fact]
    public void Unloading_spares_what_a_handle_holds_and_what_is_in_use_and_lets_the_rest_go()
    {
        using var content = Content();
        Game.Install(content.Server.Address);
        var res = Packages.Get(Packages.Res);
        var first = res.Load<SceneObject>(Root + "Rooms/Hall.prefab");
        var second = res.Load<SceneObject>(first.Location);

        first.Release();
        // Releasing a handle twice must count once. If it counted twice, it would use up the hold
        // of the second handle and the asset could be unloaded.
        first.Release();
        res.UnloadUnused();
        var third = res.Load<SceneObject>(first.Location);
        Assert.Same(first.Asset, third.Asset);

        // Still in use, so loaded again it is the same and not a second one.
        second.Release();
        third.Release();
        // No handle holds the asset now, but the test still refers to it through first.Asset.
        res.UnloadUnused();
        Assert.Same(first.Asset, res.Load<SceneObject>(first.Location).Asset);
        // Copying after the unloading shows that the template's dependency is still usable too.
        Assert.NotNull(((SceneObject)first.Asset!).Copy().Transform.Find("Lamp"));

        var unused = LoadAndLetGo(res, Root + "Lua/A.lua");
        res.UnloadUnused();
        // Unloading just drops the package's own reference; the object goes when the collector
        // runs, so it is run here before looking.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(unused.TryGetTarget(out _));
        Assert.Equal("return 1", ((TextAsset)res.Load<TextAsset>(Root + "Lua/A.lua").Asset!).Text);

        // Kept out of line so that no local or temporary in the test's own frame still refers to
        // the asset when the collector runs.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<EngineObject> LoadAndLetGo(Package package, string location)
        {
            var handle = package.Load<TextAsset>(location);
            handle.Release();
            return new(handle.Asset!);
        }
    }

    [Fact]
    public void A_shipped_file_is_used_and_not_downloaded()
    {
        using var content = Content();
        var bundle = Directory.GetFiles(content.Packed.ServedFolder, "*res_Later*", SearchOption.AllDirectories).Single();
        // The served bundle is placed in the shipped folder under its unchanged name. It is the
        // one bundle with the "extra" tag, so the installation below should have nothing to
        // request.
        AtomicFile.Write(Path.Combine(App.ShippedFolder, "packages", Packages.Res, Path.GetFileName(bundle)), File.ReadAllBytes(bundle));

        Game.Install(content.Server.Address, ["extra"]);

        Assert.Empty(content.ContentRequests);
        Assert.True(Packages.Get(Packages.Res).Load<TextAsset>(Root + "Later/Tale.txt").Succeeded);
    }

    [Fact]
    public void A_bundle_that_rots_on_the_disk_is_not_loaded_and_is_fetched_again()
    {
        using var content = Content();
        Game.Install(content.Server.Address);
        var file = Directory.GetFiles(App.DataFolder, "*res_Later*", SearchOption.AllDirectories).Single();
        // Replaces the last byte and keeps the length, so a check of the size alone would miss the
        // damage.
        File.WriteAllBytes(file, [.. File.ReadAllBytes(file)[..^1], (byte)'x']);

        Assert.Null(Packages.Get(Packages.Res).Load<TextAsset>(Root + "Later/Tale.txt").Asset);
        Assert.Contains("damaged", Assert.Single(Game.Log.Errors));

        Game.Install(content.Server.Address);
        Assert.True(Packages.Get(Packages.Res).Load<TextAsset>(Root + "Later/Tale.txt").Succeeded);
    }

    [Fact]
    public void A_raw_file_damaged_on_the_disk_is_not_handed_out_and_the_next_update_fetches_it_again()
    {
        using var content = Content();
        using var data = new TemporaryFolder();
        using (var first = TestGame.Start(options => options with { DataFolder = data.Root })) first.Install(content.Server.Address);
        var file = Directory.GetFiles(data.Root, "*Movies_Intro*", SearchOption.AllDirectories).Single();
        // Six characters like "frames", so the damage does not show in the length.
        File.WriteAllText(file, "frXXes");

        using var game = TestGame.Start(options => options with { DataFolder = data.Root });
        // Initialized without an update, so the damage has to be noticed when the file is asked
        // for.
        game.Finish(Packages.Create(Packages.Media).Initialize(PlainHost.At(content.Server.Address)));
        var handle = Packages.Get(Packages.Media).LoadRawFile(Root + "Movies/Intro.usm");
        Assert.Equal((false, ""), (handle.Succeeded, handle.Path));
        Assert.Contains(Path.GetFileName(file), Assert.Single(game.Log.Warnings));
        // The damaged file is deleted at once, which makes the next installation see it as missing
        // and fetch it.
        Assert.False(File.Exists(file));

        content.Server.ForgetRequests();
        game.Install(content.Server.Address);
        Assert.Equal(Path.GetFileName(file), Path.GetFileName(Assert.Single(content.ContentRequests).Path));
        Assert.Equal("frames", File.ReadAllText(Packages.Get(Packages.Media).LoadRawFile(Root + "Movies/Intro.usm").Path));
    }

    [Theory]
    [InlineData("files")]
    [InlineData("partial")]
    public void A_folder_where_a_file_of_the_cache_belongs_is_logged_and_removed_and_the_download_goes_on(string place)
    {
        using var content = Content();
        var package = Game.Update(Packages.Media, content.Server.Address);
        var served = Directory.GetFiles(content.Packed.ServedFolder, "*Movies_Intro*", SearchOption.AllDirectories).Single();
        var folder = Path.Combine(App.DataFolder, "packages", Packages.Media, place, Path.GetFileName(served));
        // A folder inside makes the obstacle non-empty, so a plain delete of the directory would
        // fail.
        Directory.CreateDirectory(Path.Combine(folder, "inside"));

        // No retries are allowed, so the obstacle must be cleared within the first attempt.
        var downloader = package.CreateDownloader(["base"], 10, 0, 60);
        downloader.Begin();
        Assert.Equal("", Game.Finish(downloader).Error);

        Assert.Contains(folder, Assert.Single(Game.Log.Warnings));
        Assert.Equal("frames", File.ReadAllText(package.LoadRawFile(Root + "Movies/Intro.usm").Path));
    }

    /// <summary>
    /// True raises while the load is being prepared. False lets that pass, so that Read raises
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_asynchronous_load_that_raises_fails_with_the_cause_and_is_not_also_unhandled(bool whilePreparing)
    {
        var package = Packages.Create("broken");
        package.Initialize(new RaisingStore(whilePreparing));

        var handle = Game.Finish(package.LoadAsync<TextAsset>("Tale.txt"));

        Assert.Equal((false, RaisingStore.Cause), (handle.Succeeded, handle.Error));
        // The cause already went into the handle, so the same exception must not turn up again as
        // an unhandled failure.
        Assert.Empty(Game.Log.TakeFailures());
    }

    private sealed class RaisingStore(bool whilePreparing) : PackageStore
    {
        public const string Cause = "the disk has gone";

        public override IEnumerable<string> Paths => ["Tale.txt"];

        public override string? FindRawFile(string location) => null;

        public override byte[]? Read(string path) => throw new IOException(Cause);

        internal override async Task Prepare(string location)
        {
            // Makes Prepare return an unfinished task, so the failure arrives later and not during
            // the call.
            await Task.Yield();
            if (whilePreparing) throw new IOException(Cause);
        }
    }
}
