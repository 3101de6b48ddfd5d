/*
 * Exercises the loading side of CMgrRes: templates, text, sprites, textures, pictures, byte tables
 * and the configuration. Tests put assets into the game's in-memory packages or built-in files,
 * load them by a path without the leading Assets/, and check the returned object, the logged lines
 * or the number of open handles. Handles and sprites are held apart: unloading brings the handle
 * counts to zero, yet sprites already set stay alive.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ResourceManagerTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    private static CMgrRes Res => CMgrRes.Instance;

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// With no file the flag is off and a default file is written. Otherwise the part between the
    /// first and the second = counts: false=true reads as false, a line break after the word does
    /// no harm, False differs by its capital, and a text without = has no value to match.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("Other=false\r\n", false)]
    [InlineData("Localization=false=true", false)]
    [InlineData("Localization=False", true)]
    [InlineData("false", true)]
    public void The_localization_flag_is_off_only_for_the_exact_word(string? text, bool expected)
    {
        var file = Path.Combine(App.DataFolder, "version_l.txt");
        if (text is not null) File.WriteAllText(file, text);

        Assert.Equal(expected, Res.GetIsLocalized());
        Assert.Equal(text ?? "Localization=false", File.ReadAllText(file));
    }

    [Fact]
    public void Templates_come_as_they_are_or_as_copies_and_missing_ones_are_logged()
    {
        // Asked before Game.Res is first used, while there is no package, so that the log gives
        // this reason and not a missing asset.
        Assert.Null(Res.LoadEffectPerfab("Gate.prefab"));
        Assert.EndsWith("does not match type SceneObject.There is no package 'ResPackage'.", Game.Log.Errors[0]);

        Game.Res["Assets/Gate.prefab"] = "tag: Door";
        List<SceneObject> got = [];
        Res.LoadPrefab("Gate.prefab", got.Add);
        Res.LoadPrefabLua("Gate.prefab", true, got.Add);
        // Without copying, callers get the shared template itself, so a change made to it would
        // reach the other users.
        Assert.Same(got[0], Game.Await(Res.NimbraLoadAsync<SceneObject>("Gate.prefab")));
        Assert.NotSame(got[0], got[1]);

        Game.Log.Clear();
        Res.LoadPrefab("No.prefab", got.Add);
        // The callback is not called for a missing prefab, so the count stays at two.
        Assert.Equal(2, got.Count);
        Assert.Equal(
            [
                "<b>[Nimbra Warning]</b> Resource with path 'No.prefab' does not match type SceneObject.",
                "<color=red>当前实例化prefab对象不存在：</color>No.prefab",
            ],
            Game.Log.Messages);
    }

    [Fact]
    public void One_handle_is_kept_for_each_name_until_it_is_unloaded()
    {
        (Game.Res["Assets/A.txt"], Game.Res["Assets/B.txt"], Game.Media["Assets/ABOriginal/M.usm"]) = ("a", "b", "m");
        // Lua's collector is stopped while an unreachable object with a finalizer waits. Collected
        // can therefore turn true only if UnLoadImmediate runs a full collection itself.
        Game.Lua("collectgarbage('stop'); setmetatable({}, { __gc = function() Collected = true end })");
        // A.txt is loaded twice, but its count below must be 1.
        foreach (var name in new[] { "A.txt", "A.txt", "B.txt" }) Res.NimbraLoad<TextAsset>(name);
        Assert.Equal(Res.GetUsmBundlePath("M.usm"), Res.GetUsmBundlePath("M.usm"));
        Assert.Equal((1, 1, 1), Counts());

        Res.UnLoadAssetHandle("A.txt");
        // Unloading a name that is no longer held must do nothing, and must leave B.txt alone.
        Res.UnLoadAssetHandle("A.txt");
        Assert.Equal((0, 1, 1), Counts());

        Res.UnLoadImmediate();
        Assert.Equal((0, 0, 0), Counts());
        Assert.Equal(true, Game.Lua("return Collected"));

        static (int, int, int) Counts() => (Packages.Get(Packages.Res).CountHandles("Assets/A.txt"),
            Packages.Get(Packages.Res).CountHandles("Assets/B.txt"), Packages.Get(Packages.Media).CountHandles("Assets/ABOriginal/M.usm"));
    }

    [Fact]
    public void Sprites_are_set_cached_and_survive_an_unload()
    {
        const string Path = "ABOriginal/Altas/Dynamic/Skill/a.png";
        Game.Res.Add("Assets/" + Path, new Texture(8, 4).EncodePng());
        var image = NewImage();
        List<object?> calls = [];

        Res.SetSprite(image, "Skill/a", true, calls.Add);
        // The third argument was true, so the image took on the texture's size of 8 by 4.
        Assert.Equal(new Vector2(8, 4), image.RectTransform.Rect.Size);
        // Drops the handle and unused assets while the sprite is in use; the next call must still
        // deliver the same sprite.
        Res.UnLoadAssetHandle(Path);
        Res.UnLoadUnusedAssets(false);
        Res.SetSprite(image, "Skill/a", false, calls.Add);
        Res.SetSprite(image, "Skill/none", false, calls.Add);
        Res.SetHotSprite(image, "none.png", false, calls.Add);
        var sprite = image.Sprite!;
        // Four requests give three calls: one missing name is answered with null, the other not at
        // all. Neither clears the sprite that the image already shows.
        Assert.Equal([sprite, sprite, null], calls);

        Res.UnLoadImmediate();
        Assert.True(sprite.IsAlive() && sprite.Texture.IsAlive());
        // A hidden image, scaled to zero, is brought back to full scale by SetHotSprite, whose
        // callback receives the image and not the sprite.
        image.Transform.LocalScale = Vector3.Zero;
        Res.SetHotSprite(image, Path, false, calls.Add);
        Assert.Equal((image, Vector3.One), (calls[^1], image.Transform.LocalScale));
        Assert.Same(sprite, image.Sprite);
    }

    [Fact]
    public void Textures_reach_materials_and_scripts()
    {
        const string Path = "ABOriginal/Role/7/FightSpine/@NotBuild/body.png";
        Game.Res.Add("Assets/" + Path, new Texture(2, 2).EncodePng());
        var role = Game.Template("components: { MeshRenderer: }").Copy();

        Res.SetRoleMaterial(role, "7", "body", Material.MainTextureName);
        // The first query for this key gives null and the second gives the texture, the same
        // object that the role's material uses.
        Assert.Null(Res.CheckSpineTex("role", Path));
        Assert.Same(role.GetComponent<MeshRenderer>()!.Material.MainTexture!, Res.CheckSpineTex("role", Path));
        // The script returns w right after the call, so the callback has to run before LoadTexture
        // returns. Lua integers arrive as long, hence 2L.
        Assert.Equal(2L, Game.Lua("local w; Host.CMgrRes.Instance:LoadTexture(..., function(t) w = t.Width end); return w", Path));
    }

    /// <summary>
    /// A picture has to cover 1920 by 1080. The large one, 2000 wide, is cut to that size; the
    /// small one is a single row too short and is not shown.
    /// </summary>
    [Theory]
    [InlineData("large", false, true)]
    [InlineData("large", true, false)]
    [InlineData("small", false, false)]
    [InlineData("missing", false, false)]
    public void A_full_picture_is_shown_only_when_it_and_its_image_are_there(string name, bool destroysImage, bool isShown)
    {
        using var server = new FaultyServer();
        Game.BuiltIns.Add("large.png", server.Files["/large"] = new Texture(2000, 1080).EncodePng());
        Game.BuiltIns.Add("small.png", server.Files["/small"] = new Texture(1920, 1079).EncodePng());
        Image[] images = [NewImage(), NewImage()];
        List<Image> shown = [];

        Res.SetUrlSprite(images[0], $"{server.Address}/{name}", shown.Add);
        Res.SetResourceSprite(images[1], name, shown.Add);
        // Destroyed after the request but before the picture is applied, so the image has to be
        // checked again on arrival.
        if (destroysImage) Array.ForEach(images, image => image.DestroyNow());
        // A request ends either in its callback or in one logged error, so two of these together
        // mean that both are done.
        Game.AdvanceUntil(() => shown.Count + Game.Log.Errors.Count == 2);

        Assert.Equal(isShown ? 2 : 0, shown.Count);
        Assert.All(shown, image => Assert.Equal(new Rect(0, 0, 1920, 1080), image.Sprite!.Rect));
    }

    [Theory]
    [InlineData("0F 01000000 03000000 02 010203 0B", "010203")]
    [InlineData("0F 01000000 00000000 02 0B", "")]
    [InlineData("0F 01000000 FFFFFF7F 02 010203 0B", null)]
    [InlineData("0F 01000000 FFFFFFFF 02 010203 0B", null)]
    [InlineData("0F 01000000 01000000 08 01000000 0B", null)]
    [InlineData("06 01000000 05 68656C6C6F 0B", null)]
    [InlineData("", null)]
    public void Only_a_serialized_byte_array_gives_bytes(string record, string? expected)
    {
        // The row's record is put behind the same leading bytes, so the empty last row tests those
        // bytes alone. An empty array must come back as an empty result and not as null, which
        // stands for failure.
        Game.Res.Add("Assets/Table.bytes", Convert.FromHexString(("00 01000000 FFFFFFFF 01000000 00000000" + record).Replace(" ", "")));

        Assert.Equal(expected, Res.LoadBytes("Table.bytes") is { } bytes ? Convert.ToHexString(bytes) : null);
        Assert.Null(Res.LoadBytes("Missing.bytes"));
    }

    [Fact]
    public void The_schema_replaces_its_copy_unless_it_is_missing()
    {
        // The old schema is longer than the new one. Writing over it without cutting the rest
        // would leave "newold schema" in the file.
        Game.Res["Assets/Old.bytes"] = "an old schema";
        Game.Res["Assets/New.bytes"] = "new";
        Res.LoadProtoFile("Old.bytes");

        Assert.Equal(App.DataFolder + "/ProtoAll.bytes", Res.LoadProtoFile("New.bytes"));
        Assert.Null(Res.LoadProtoFile("Missing.bytes"));
        Assert.Equal("new", File.ReadAllText(App.DataFolder + "/ProtoAll.bytes"));
    }

    [Fact]
    public void A_missing_configuration_is_logged_and_looked_for_again()
    {
        // The failed lookup must not be remembered: the next one finds the configuration added in
        // between, and the error is logged only once.
        Assert.Null(HotXConfig.Instance);
        Game.BuiltIns["HotXConfig.data"] = "HotXConfig: { CurChannel: 2, SubPackageFilters: [{ Path: voice }] }";

        // The entry gives only a Path, so the filter falls back to its default.
        Assert.Equal("*.prefab", HotXConfig.Instance!.SubPackageFilters[0].Filter);
        Assert.Equal(["未找到HotXBuildConfig配置，请检查"], Game.Log.Errors);
    }

    [Fact]
    public void A_load_that_fails_with_an_error_is_logged_with_it_and_holds_nothing()
    {
        Packages.Create(Packages.Res).Initialize(new UnreadableStore());

        Assert.Null(Res.NimbraLoad<TextAsset>("A.txt"));
        Assert.Equal(["<b>[Nimbra Warning]</b> Resource with path 'A.txt' does not match type TextAsset.The disk is gone."], Game.Log.Errors);
        // A handle left over from the failed load would keep the asset counted as in use.
        Assert.Equal(0, Packages.Get(Packages.Res).CountHandles("Assets/A.txt"));
    }

    private Image NewImage() => Game.Template("components: { Image: }").Copy().GetComponent<Image>()!;

    /// <summary>
    /// Lists the asset but throws on reading, so the load gets past the lookup and fails with an
    /// exception instead of a missing path.
    /// </summary>
    private sealed class UnreadableStore : PackageStore
    {
        public override IEnumerable<string> Paths => ["Assets/A.txt"];

        public override byte[] Read(string path) => throw new IOException("The disk is gone.");

        public override string? FindRawFile(string location) => null;
    }
}
