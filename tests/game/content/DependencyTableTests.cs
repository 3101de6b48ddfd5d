/*
 * Exercises how CMgrRes turns an asset path into a bundle: it looks the path up in the dependency
 * table, takes the bundle from the local folder or from the server, and keeps what it loaded. The
 * constructor serves the table and points the game's configuration at the server; a test then
 * places bundles on either side and loads them through Res. xUnit builds the class anew for each
 * test, so recorded requests and scripted faults do not carry over.
 */
using System.Text;

namespace Glimmerfall.Game.Tests;

public sealed class DependencyTableTests : IDisposable
{
    private const string Remote = "/v1/hotx/android/cn/ab/";

    /// <summary>
    /// Hall is the one entry with a dependency, and the lowName of Secret climbs out of the bundle
    /// folder.
    /// </summary>
    private const string Table = """
        {"assets":[
            {"fullPath":"Rooms/Hall.prefab","lowName":"hall_ab","deps":[{"fullPath":"Props/Lamp.prefab","lowName":"lamp_ab"}]},
            {"fullPath":"ABOriginal/Tale.txt","lowName":"tale_ab"},
            {"fullPath":"ABOriginal/Secret.txt","lowName":"../secret_ab"},
            {"fullPath":"Inn.scene","lowName":"inn_ab"},
            {"fullPath":"Gone.scene","lowName":"gone_ab"}]}
        """;

    private readonly FaultyServer _server = new() { ["/manifest.txt"] = "v1", [Remote + "dep"] = Table };
    private TestGame Game { get; } = TestGame.Start();

    public DependencyTableTests()
    {
        Game.BuiltIns["HotXConfig.data"] = $"HotXConfig: {{ AB_Url_Test: '{_server.Address}', AB_Manifest: manifest.txt }}";
        Game.Lua("");
    }

    private static CMgrRes Res => CMgrRes.Instance;

    public void Dispose()
    {
        Game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void An_asset_loads_with_its_dependency_from_the_server_and_the_disk_and_only_once()
    {
        // Hall lies only on the server and Lamp only on the disk, so a single load has to use both
        // sources.
        _server.Files[Remote + "hall_ab"] = BundleOf("Assets/Rooms/Hall.prefab", "children: [{ template: Assets/Props/Lamp.prefab }]");
        Store("lamp_ab", BundleOf("Assets/Props/Lamp.prefab", ""));

        var hall = Res.Load<SceneObject>("Rooms/Hall.prefab");
        Assert.NotNull(hall!.Transform.Find("Lamp"));
        Assert.Equal(["Props/Lamp.prefab", "Rooms/Hall.prefab"], Res.CacheListAb!.Keys);

        // With the earlier requests forgotten, an empty list proves that the second load needed no
        // server.
        _server.ForgetRequests();
        Assert.Same(hall, Res.Load<SceneObject>("Rooms/Hall.prefab"));
        Assert.Empty(_server.Requests);
        Assert.Null(Res.Load<SceneObject>("Unknown"));
        Assert.Equal(["获取资源异常：Unknown"], Game.Log.Errors);
    }

    [Theory]
    [InlineData(Fault.NotFound, "ProtocolError")]
    [InlineData(Fault.CutOff, "ConnectionError")]
    [InlineData(Fault.Corrupt, "DataProcessingError")]
    public void A_bundle_that_does_not_arrive_whole_is_not_filed(Fault fault, string kind)
    {
        _server.Files[Remote + "tale_ab"] = BundleOf("Tale.txt", "once");
        // Spares the table and the manifest, whose paths do not end in _ab; otherwise the load
        // would fail before it reached the bundle.
        _server.Script = request => request.Path.EndsWith("_ab", StringComparison.Ordinal) ? fault : Fault.None;

        Assert.Null(Res.LoadLuaText("Tale"));
        Assert.StartsWith($"<color=red>{_server.Address}{Remote}tale_ab获取失败{kind}:</color>", Assert.Single(Game.Log.Errors));

        _server.Script = _ => Fault.None;
        // Succeeds only if the failed attempt left neither a damaged bundle nor a lasting failure
        // behind.
        Assert.Equal("once", Res.LoadLuaText("Tale")!.Text);
    }

    [Fact]
    public void A_name_that_leads_out_of_the_folder_is_missing_and_nothing_is_fetched_when_that_is_off()
    {
        Store("dep", Encoding.UTF8.GetBytes(Table));
        // The file does exist, one level above the folder, so null means that the name was refused
        // and not that nothing was there.
        Store("../secret_ab", BundleOf("Secret.txt", "private"));
        Res.isOpenSA = false;

        Assert.Null(Res.LoadLuaText("Secret"));
        Assert.Contains("<color=red>获取资源路径异常：</color>Assets/../secret_ab", Game.Log.Messages);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_table_that_does_not_parse_leaves_the_old_one()
    {
        Res.GetDep();
        var table = Res.depInfo!;
        _server[Remote + "dep"] = "<html>";
        Res.GetDep();

        Assert.Same(table, Res.depInfo);
        Assert.Contains("下获取dep失败", Assert.Single(Game.Log.Errors));
        // lamp_ab has no entry of its own: the lookup also searches deps and returns the entry
        // that needs it, here Hall.
        Assert.Equal("hall_ab", table.GetData("lamp_ab")!.lowName);

        _server.Script = request => request.Path.EndsWith("/dep", StringComparison.Ordinal) ? Fault.NotFound : Fault.None;
        Res.GetDep();
        Assert.Same(table, Res.depInfo);
        Assert.StartsWith($"<color=red>在{_server.Address}{Remote}dep下获取dep失败ProtocolError</color>:", Game.Log.Errors[1]);
    }

    [Fact]
    public void A_scene_bundle_replaces_the_last_and_calls_back_even_when_absent()
    {
        Store("inn_ab", BundleOf("Assets/Inn.scene", "- name: Door"));
        var calls = 0;

        Res.LoadSceneAssets("Inn.scene", () => calls++);
        Assert.True(Game.Finish(Scenes.LoadAsync("Inn")!).Succeeded);
        Res.LoadSceneAssets("Gone.scene", () => calls++);
        Res.LoadSceneAssets("Unknown.scene", () => calls++);

        // Three requests give two calls though just one scene has a bundle, so an absent scene can
        // be answered too, but not in all cases.
        Assert.Equal(2, calls);
        Assert.Null(Scenes.LoadAsync("Inn"));
    }

    private static byte[] BundleOf(string path, string text) => BundleFile.Build([KeyValuePair.Create(path, Encoding.UTF8.GetBytes(text))]);

    /// <summary>
    /// GetFullPath resolves the dots in a name, so ../secret_ab lands beside the local folder and
    /// not inside it.
    /// </summary>
    private static void Store(string name, byte[] bytes) => AtomicFile.Write(Path.GetFullPath(name, CMgrRes.LocalFolder), bytes);
}
