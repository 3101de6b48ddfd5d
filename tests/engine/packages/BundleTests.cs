/*
 * Checks asset bundles and the package manifest, both in normal use and with damaged bytes. Build
 * makes a bundle in memory from paths and texts, which the tests open from a file, from bytes or
 * from a stream. The last two tests damage sound data at random and accept only two outcomes: a
 * correct result or the one expected kind of exception.
 */
using System.Text;
using CsCheck;

namespace Glimmerfall.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    private static byte[] Build(params (string Path, string Text)[] files) =>
        BundleFile.Build(files.Select(file => KeyValuePair.Create(file.Path, Encoding.UTF8.GetBytes(file.Text))));

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Assets_are_found_by_path_or_bare_name_and_may_refer_to_another_open_bundle()
    {
        using var folder = new TemporaryFolder();
        var props = Build(("Assets/Lamp.txt", "words"), ("Assets/Lamp.prefab", "tag: Light"), ("Assets/Rug.prefab", ""));
        // The bundle starts 32 bytes into the file, so opening it without that offset gives null.
        File.WriteAllBytes(folder.PathOf("props"), [.. new byte[32], .. props]);

        Assert.Null(Bundle.Open(folder.PathOf("props")));
        Assert.Null(Game.Finish(Bundle.OpenAsync(folder.PathOf("missing"))).Bundle);
        var bundle = Game.Finish(Bundle.OpenAsync(folder.PathOf("props"), 32)).Bundle!;
        var lamp = bundle.LoadAsset<SceneObject>("Assets/Lamp.prefab")!;
        // A bare name is matched without regard to case and yields the same object as the full
        // path. "Lamp" alone fits two files, and the requested type picks the text.
        Assert.Same(lamp, Game.Finish(bundle.LoadAssetAsync("lamp.prefab")).Asset);
        Assert.Equal("words", bundle.LoadAsset<TextAsset>("Lamp")!.Text);
        Assert.Equal(2, Game.Finish(bundle.LoadAllAsync(typeof(SceneObject))).All.Count);

        var rooms = Bundle.FromBytes(Build(("Assets/Inn.scene", "- template: Assets/Lamp.prefab")))!;
        Assert.Equal((false, true), (bundle.IsSceneBundle, rooms.IsSceneBundle));
        // The scene's template lies in the other bundle, which has to be open at this point.
        var placed = Game.Finish(Scenes.LoadAsync("Inn")!).Scene!.GetRootObjects().Single();

        rooms.Close(destroyLoaded: false);
        bundle.Close(destroyLoaded: true);
        Assert.Null(Scenes.LoadAsync("Inn"));
        // Destroying the loaded assets takes the lamp itself but not the copy placed in the scene.
        Assert.Equal((false, true), (lamp.IsAlive(), placed.IsAlive()));
    }

    [Fact]
    public void The_bundle_manifest_lists_indirect_dependencies_in_order()
    {
        // The two depend on each other, so the search must stop at what it has already seen, and
        // "a" must not appear among its own dependencies.
        var bundle = Bundle.FromBytes(Build(("AssetBundleManifest.data", "BundleManifest: { Dependencies: { a: [z], z: [b, a] } }")))!;

        Assert.Equal(["b", "z"], bundle.LoadAsset<BundleManifest>(BundleManifest.AssetName)!.GetAllDependencies("a"));
    }

    [Fact]
    public void A_damaged_bundle_never_gives_a_wrong_byte()
    {
        var files = new[] { ("a.txt", "the first file"), ("b/c.txt", ""), ("d.txt", "the last file") }.ToDictionary();
        var sound = Build([.. files.Select(file => (file.Key, file.Value))]);
        Gen.UInt.Uniform.Array[1, 3].Sample(seeds =>
        {
            // Measured on the current thread, since samples may run in parallel. The limit ensures
            // that a damaged length is not used to reserve memory before it has been checked.
            var before = GC.GetAllocatedBytesForCurrentThread();
            using var bundle = BundleFile.Open(new MemoryStream(Damage.To(sound, seeds)), 0);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
            foreach (var path in bundle?.Paths ?? [])
            {
                // The comparison runs inside the recorder, so a wrong text or an unknown path also
                // ends up as a failure, and anything but a ContentException fails the test.
                var failure = Record.Exception(() => Assert.Equal(files[path], Encoding.UTF8.GetString(bundle!.Read(path)!)));
                Assert.True(failure is null or ContentException, failure?.Message);
            }
        }, iter: 3000);
    }

    [Fact]
    public void A_garbled_manifest_is_refused_or_sound_even_under_its_own_version()
    {
        var hash = new string('a', 64);
        var sound = PackageManifest.Write(
            [new() { Name = "a", Hash = hash, Size = 5, Locations = ["x"], Dependencies = ["b"] }, new() { Name = "b", Hash = hash }]);
        Gen.UInt.Uniform.Array[1, 3].Sample(seeds =>
        {
            var bytes = Damage.To(sound, seeds);
            var failure = Record.Exception(() =>
            {
                // The version is computed from the damaged bytes and therefore matches them, so
                // the reading itself has to notice the damage. What it does accept must have
                // resolvable dependencies and names that stay inside the cache folder.
                var manifest = PackageManifest.Read(bytes, PackageManifest.VersionOf(bytes));
                Assert.All(manifest.WithDependencies(manifest.Files), file => Assert.NotNull(SafePath.Inside("cache", file.Name)));
            });
            Assert.True(failure is null or InvalidDataException, failure?.ToString());
        }, iter: 3000);
    }
}
