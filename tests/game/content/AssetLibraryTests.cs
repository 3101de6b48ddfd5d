/*
 * Tests the asset library from its manifest to loaded assets and scenes. Start writes a manifest
 * and a few small bundles into the shipped folder, sets a profile for the platform and runs
 * NimbraLoader.Init, after which assets can be looked up by path or guid. The loaders share static
 * state, namely the current settings, the manifest and the table of open bundles, so the order of
 * load and unload calls within a test is part of what it checks. Pure helpers for sizes, paths and
 * platforms are tested beside them.
 */
using System.Globalization;
using System.Text;
using Nimbra;
using Nimbra.Async;
using Nimbra.Core;
using Nimbra.Exception;
using Nimbra.Model.Manifest;
using Nimbra.Settings;
using Nimbra.Utilities;
using Tallgrove.Async.Tasks.Extensions;

namespace Glimmerfall.Game.Tests;

public sealed class AssetLibraryTests : IDisposable
{
    /// <summary>With '|' for the separator.</summary>
    private const string Entries =
        "g1|UI/a.txt||ui|0|0|" + "g2|UI/Town.scene||town|1|0|" + "g3|UI/Sub/note.txt|note||0|1|" + "g4|Tool.txt|||0|2|" + "g5|Lost.txt||lost|0|0|";

    private TestGame Game { get; } = Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_manifest_keeps_whole_first_entries_and_encodes_back_to_the_same_bytes()
    {
        var manifest = new NimbraManifest();
        // An entry is six fields, each closed by the separator. The second g1 repeats a guid and
        // is dropped, and the g9 entry is dropped because its last field is never closed.
        manifest.LoadFromBinary(Encode(Entries + "g1|Twin.txt|||0|0|g9|Half.txt|||0|tail"));
        // This entry is complete but its last field is no number, so it throws. The checks below
        // then show that the failed load left the earlier entries in place.
        Assert.Throws<FormatException>(() => manifest.LoadFromBinary(Encode("g|a|||0|x|")));

        Assert.Equal(Encode(Entries), NimbraMLAPI.EncodeManifest(manifest));
        // UI/Sub/note.txt is missing from the result because subfolders are not searched.
        Assert.Equal(["UI/a.txt", "UI/Town.scene"], manifest.GetAllAssetsAtDirectory("UI"));
        Assert.Equal("UI/Town", manifest.GetAssetByGuid("g2").GetScenePath());
        Assert.Equal("<b>[Nimbra]</b> x not found in manifest.", Assert.Throws<AssetNotFoundException>(() => manifest.GetAsset("x")).Message);
        // The path is cut after the resources folder, matched without regard to case, and loses
        // its extension.
        Assert.Equal("UI/Icon", PathUtilities.ToResourcePath("Assets/Art/resources/UI/Icon.png"));
    }

    [Fact]
    public void The_settings_need_a_profile_with_an_entry_for_the_platform()
    {
        using var game = TestGame.Start(options => options with { Platform = RunningPlatform.Switch });
        Assert.Throws<ProfileNotFoundException>(NimbraSettings.Load);

        // A profile now exists but covers Linux alone, so the failure moves from a missing profile
        // to missing settings for Switch.
        game.BuiltIns["Nimbra/RuntimeProfile.data"] = "NimbraProfile: { settings: [{ platform: Linux }] }";
        Assert.EndsWith("for Switch not found", Assert.Throws<SettingsNotFoundException>(NimbraSettings.Load).Message);
        Assert.DoesNotContain(NimbraPlatform.NoTarget, Enum.GetValues<RunningPlatform>().Select(PlatformUtilities.ToNimbraPlatform));
    }

    /// <summary>
    /// The unit is chosen before rounding: 1,048,575 bytes are still below a megabyte, so 1023.999
    /// KB is printed as 1,024.00 KB and not as 1.00 MB. Exactly one byte takes the singular.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00 Bytes")]
    [InlineData(1, "1.00 Byte")]
    [InlineData(1023, "1,023.00 Bytes")]
    [InlineData(1024, "1.00 KB")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1_048_575, "1,024.00 KB")]
    [InlineData(1_048_576, "1.00 MB")]
    [InlineData(1_073_741_824, "1.00 GB")]
    [InlineData(1L << 40, "1.00 TB")]
    public void A_size_has_two_decimals_and_a_unit_in_steps_of_1024(long bytes, string text)
    {
        // The separators in the expected text depend on the culture, so it is pinned here and
        // restored even if the assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(text, SizeUtilities.ToSizeString(bytes));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_platform_is_capable_only_with_its_own_target()
    {
        Assert.True(PlatformUtilities.IsCapableWith(RunningPlatform.WindowsEditor, NimbraPlatform.Editor));
        Assert.True(PlatformUtilities.IsCapableWith(RunningPlatform.Android, NimbraPlatform.Android));
        Assert.False(PlatformUtilities.IsCapableWith(RunningPlatform.Android, NimbraPlatform.Editor));
        Assert.DoesNotContain(Enum.GetValues<RunningPlatform>(), platform => PlatformUtilities.IsCapableWith(platform, NimbraPlatform.NoTarget));
    }

    [Theory]
    [InlineData(RunningPlatform.Linux)]
    [InlineData(RunningPlatform.Android)]
    public void Handles_load_from_bundles_with_their_dependencies_and_from_the_resources(RunningPlatform platform)
    {
        using var game = Start(platform);
        // Both loads need the bundle "ui" and start before either is awaited, so they must share
        // one opened bundle instead of opening it twice.
        var (first, second) = (NimbraResource.Get("UI/a.txt")!.LoadAsync<TextAsset>(), NimbraMLAPI.LoadAsync("ui"));
        Assert.Equal("from the bundle", game.Await(first).Text);
        Assert.Same(BundleLoader.I["ui"], game.Await(second));
        var all = game.Finish(BundleLoader.I["ui"]!.LoadAllAsync(typeof(TextAsset)));
        Assert.Equal((all.All[0], 1), (all.GetResult<TextAsset>(), all.GetResult<TextAsset[]>()!.Length));
        // Nothing here asks for "shared"; it is open because the bundle manifest lists it as a
        // dependency of "ui".
        Assert.True(NimbraMLAPI.IsLoaded("shared"));
        // Entry g3 has a resource name and no bundle, so its text comes from the built-in
        // "note.txt".
        Assert.Equal("built in", game.Await(NimbraResource.GetByGuidAsync("g3"))!.Load<TextAsset>()!.Text);

        // Forcing the unload also destroys the asset already handed out, while the dependency
        // stays open.
        NimbraMLAPI.UnloadBundleOfAsset("UI/a.txt", force: true);
        Assert.Equal((false, false, true), (game.Await(first).IsAlive(), NimbraMLAPI.IsLoaded("ui"), NimbraMLAPI.IsLoaded("shared")));

        File.Delete(NimbraSettings.Current.NimbraManifestPath);
        Assert.Throws<FileNotFoundException>(() => game.Await(NimbraResource.LoadManifest()));
    }

    [Fact]
    public void Each_misuse_has_its_error_and_a_failed_open_is_remembered_only_when_it_was_synchronous()
    {
        Assert.Throws<LoadSceneAsAssetException>(() => NimbraResource.Get("UI/Town.scene")!.Load());
        Assert.Throws<LoadAssetAsSceneException>(() => NimbraResource.Get("UI/a.txt")!.LoadAsScene(SceneMode.Single));
        // Tool.txt is in the manifest, with 2 in its last field, yet asking for it is an error
        // already at Get, before any load.
        Assert.Throws<NimbraException>(() => NimbraResource.Get("Tool.txt"));
        var wrongType = Assert.Throws<EngineAssetLoadException>(() => Game.Await(NimbraResource.Get("UI/a.txt")!.LoadAsync<Sound>()));
        Assert.Equal("Failed to load Glimmerfall.Engine.Sound.", wrongType.Message);

        // The bundle "lost" is listed but was not shipped. The asynchronous load throws and leaves
        // no trace, while the synchronous one returns null and marks the bundle as loaded.
        Assert.Throws<InvalidOperationException>(() => Game.Await(NimbraResource.Get("Lost.txt")!.LoadAsync()));
        Assert.False(NimbraMLAPI.IsLoaded("lost"));
        Assert.Null(NimbraResource.Get("Lost.txt")!.Load());
        // A plain unload does not clear that mark; UnloadBundles does.
        NimbraMLAPI.Unload("lost", force: false);
        Assert.True(NimbraMLAPI.IsLoaded("lost"));

        NimbraResource.UnloadBundles(false);
        Assert.False(BundleLoader.HasBundleLoaded);
    }

    [Fact]
    public void A_scene_with_a_progress_callback_waits_to_be_shown()
    {
        List<double> progress = [];
        Action? show = null;
        var loading = NimbraResource.Get("UI/Town.scene")!.LoadAsSceneAsync(SceneMode.Single, report =>
        {
            progress.Add(report.Progress);
            show = report.ShowScene;
        });
        Game.AdvanceUntil(() => progress.Contains(1));
        // Extra frames after progress reached 1 prove that the scene is held back until ShowScene
        // is called, not merely slow.
        Game.Step(5);
        Assert.Equal((false, null), (loading.IsCompleted, SceneObject.Find("Well")));

        show!();
        Game.Await(loading);
        // The two reports are compared as a whole list, so a repeated or intermediate value would
        // fail.
        Assert.Equal([0, 1], progress);
        Assert.NotNull(SceneObject.Find("Well"));
    }

    [Fact]
    public void What_arrives_after_its_task_was_cancelled_is_released()
    {
        using var cancellation = new CancellationTokenSource();
        var request = NimbraMLAPI.Load("ui")!.LoadAssetAsync("UI/a.txt");
        var town = NimbraMLAPI.Load("town")!;
        Task[] tasks = [request.ToTask<TextAsset>(cancellation.Token), town.LoadSceneTaskAsync(SceneMode.Additive, "", cancellation.Token)];
        // Both operations have already begun and cannot be called back. Their tasks end as
        // cancelled, and the results arriving in the following frames must be destroyed or
        // unloaded.
        cancellation.Cancel();
        Game.Step(5);

        Assert.All(tasks, task => Assert.True(task.IsCanceled));
        Assert.Equal((true, null), (request.Asset!.IsDestroyed, Scenes.Find("Town")));
        // Loading the same scene again shows that the cancelled attempt did not block the bundle.
        Assert.Equal("Town", Game.Await(town.LoadSceneTaskAsync(SceneMode.Additive)).Name);
    }

    /// <summary>
    /// The manifest separates its fields with the bell character, which the tests write as '|' to
    /// stay readable.
    /// </summary>
    private static byte[] Encode(string text) => Encoding.UTF8.GetBytes(text.Replace('|', '\a'));

    private static TestGame Start(RunningPlatform platform = RunningPlatform.Linux)
    {
        // The files and the profile must be in place before Init runs at the end, because the
        // manifest is read from them. The bundle "lost" is left out on purpose of the
        // missing-bundle test.
        var game = TestGame.Start(options => options with { Platform = platform });
        void Ship(string name, byte[] bytes) => AtomicFile.Write(Path.Combine(App.ShippedFolder, "Packages", name), bytes);
        void ShipBundle(string name, string path, string text) => Ship(name, BundleFile.Build([new(path, Encode(text))]));

        game.BuiltIns["note.txt"] = "built in";
        game.BuiltIns["Nimbra/RuntimeProfile.data"] = $"NimbraProfile: {{ settings: [{{ platform: {platform}, basePath: StreamingAssetsPath }}] }}";
        Ship("manifest.nimbra", Encode(Entries));
        ShipBundle("Packages", "AssetBundleManifest.data", "BundleManifest: { Dependencies: { ui: [shared] } }");
        ShipBundle("ui", "UI/a.txt", "from the bundle");
        ShipBundle("shared", "Shared/b.txt", "");
        ShipBundle("town", "UI/Town.scene", "- name: Well");
        game.Await(NimbraLoader.Init());
        return game;
    }
}
