/*
 * Tests the packer from source files to the assets that a game loads: names and contents,
 * incremental packing, the place given for a mistake, links, and layers of sources. Most tests
 * share the Sources table, which ServedContent writes to a folder and packs at once. Changes
 * handed to Pack stay in that folder, so each later Pack in a test builds on the earlier ones. The
 * Files helper reduces an output to names and digests, by which two packs are compared.
 */
using Glimmerfall.Packer;

namespace Glimmerfall.Desktop.Tests;

public sealed class PackerTests : IDisposable
{
    private const string Root = "Assets/ABOriginal/";

    /// <summary>
    /// The sources lean on each other: Hall uses Lamp, Lamp uses Dot, and All.proto imports
    /// _base.proto. References use the packed name, so Dot.svg is asked for as Dot.png and
    /// Lamp.prefab.yaml as Lamp.prefab.
    /// </summary>
    private static readonly (string, string)[] Sources =
    [
        ("res/Art/Dot.svg", Svg("""data-pivot="0.5 0" data-pixels-per-unit="8" data-border="1 2 3 4" """)),
        ("res/Props/Lamp.prefab.yaml", $"children: [{{ name: Glow, components: {{ SpriteRenderer: {{ Sprite: {Root}Art/Dot.png }} }} }}]"),
        ("res/Rooms/Hall.prefab.yaml", $"template: {Root}Props/Lamp.prefab\noverrides: {{ Glow: {{ active: false }} }}"),
        ("res/Net/All.proto", "syntax = \"proto3\";\nimport \"_base.proto\";\nmessage Hello { Base base = 1; }"),
        ("res/Net/_base.proto", "syntax = \"proto3\";\nmessage Base { int32 first_name = 1; }"),
        ("res/Lua/A.lua", "return 1"),
        ("media/声音/a b.acb", "raw"),
    ];

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Sources_arrive_in_the_game_under_the_names_that_it_asks_for()
    {
        using var content = new ServedContent(Sources);
        Game.Install(content.Server.Address);
        var res = Packages.Get(Packages.Res).Store;

        var dot = res.Load<Sprite>(Root + "Art/Dot.png")!;
        // The SVG is 16 by 8, with a half transparent red square on its left 8 by 8 only. Pixel
        // (2, 2) therefore has alpha 0.5 and pixel (12, 2) has none.
        Assert.Equal((new Vector2(16, 8), new Vector2(0.5f, 0), 8), (dot.Texture.Size, dot.Pivot, dot.PixelsPerUnit));
        Assert.Equal(new Vector4(1, 2, 3, 4), dot.Border);
        Near.Equal(new Color(1, 0, 0, 0.5f), dot.Texture.GetPixel(2, 2));
        Assert.Equal(0, dot.Texture.GetPixel(12, 2).A);
        Assert.Contains("first_name", res.Load<TextAsset>(Root + "Net/All.bytes")!.Text);
        // A source whose name begins with an underscore gives no asset of its own, though its
        // field first_name has reached All.bytes through the import.
        Assert.DoesNotContain(res.Paths, path => path.Contains("_base"));
        Assert.Equal("raw", File.ReadAllText(Packages.Get(Packages.Media).LoadRawFile(Root + "声音/a b.acb").Path));
    }

    [Fact]
    public void Only_what_changed_is_written_and_the_result_is_that_of_a_fresh_pack()
    {
        using var content = new ServedContent(Sources);
        // ServedContent has already packed these sources, so a second pack without a change has
        // nothing to write.
        Assert.Empty(content.Pack().Written);
        // Assert.Collection fixes number and order too: the one changed bundle, then the manifest,
        // and the version last.
        Assert.Collection(content.Pack(("res/Lua/A.lua", "return 2")).Written,
            name => Assert.Contains("res_Lua", name), name => Assert.EndsWith(".manifest", name), name => Assert.EndsWith(".version", name));
        // The base file is no asset, but All.bytes is built from it, so its bundle has to be
        // written again.
        Assert.Contains("res_Net", content.Pack(("res/Net/_base.proto", "syntax = \"proto3\"; message Base { }")).Written[0]);

        // No source changed here. A file missing from the output is enough to have it written
        // again, and it alone.
        File.Delete(content.Packed.SettingsFile);
        Assert.Equal(["shipped/app.yaml"], content.Pack().Written);

        using var fresh = new TemporaryFolder();
        // After all these steps the output must equal one packed from the same sources into an
        // empty folder, so no leftover of an earlier state may remain.
        Assert.Equal(Files(ContentPacker.Pack([content.SourceFolder], fresh.Root)), Files(content.Packed));
    }

    [Theory]
    [InlineData("res/Bad.prefab.yaml", "name: A\nposition: [1, x, 3]", "res/Bad.prefab.yaml:2: position:")]
    [InlineData("builtin/Scenes/Bad.scene.yaml", "- name: A\n  template: Gone.prefab", "builtin/Scenes/Bad.scene.yaml:2: template:")]
    [InlineData("res/Props/Lamp.prefab.yaml", "name: WithoutGlow", "res/Rooms/Hall.prefab.yaml:2: Glow:")]
    [InlineData("res/Bad.svg", "<svg>\n<g>\n</svg>", "res/Bad.svg:3:")]
    [InlineData("res/Bad.svg", "<svg width='1' height='1'\ndata-pivot='1 2 3'/>", "res/Bad.svg:2: data-pivot:")]
    [InlineData("res/Net/_base.proto", "syntax = \"proto3\";\n\nmessage {", "res/Net/_base.proto:3:")]
    [InlineData("res/Lua/UI/Title.lua", "local title = {}\nend\nreturn title", "res/Lua/UI/Title.lua:2: <eof> expected near 'end'")]
    [InlineData("res/Art/Dot.png", "", "gives the same asset")]
    [InlineData("bundles.yaml", "res/Lua: { tags: [a] }\nres/Lau: { tags: [b] }", "bundles.yaml:2: res/Lau:")]
    public void A_mistake_names_its_source_and_leaves_the_output_alone(string name, string text, string mention)
    {
        using var content = new ServedContent(Sources);
        var before = Files(content.Packed);

        Assert.Contains(mention, Assert.Throws<PackException>(() => content.Pack((name, text))).Message);
        // The bad source is still in the folder, so packing again without a change must fail again
        // and not take the sources for finished.
        Assert.Throws<PackException>(() => content.Pack());
        Assert.Equal(before, Files(content.Packed));
    }

    [Fact]
    public void A_link_is_followed_inside_the_sources_and_refused_by_name_where_it_leads_out_or_back()
    {
        using var content = new ServedContent(Sources);
        using var secret = new TemporaryFolder();
        secret.Write("key.txt", "not for players");
        var sources = content.SourceFolder;
        // B.lua points to its neighbour and is allowed. "Again" points to res, the folder above
        // Lua, and following it would never end.
        File.CreateSymbolicLink(Path.Combine(sources, "res/Lua/B.lua"), "A.lua");
        File.CreateSymbolicLink(Path.Combine(sources, "res/Lua/Key.txt"), secret.PathOf("key.txt"));
        Directory.CreateSymbolicLink(Path.Combine(sources, "served"), secret.Root);
        Directory.CreateSymbolicLink(Path.Combine(sources, "res/Lua/Again"), "..");

        // The real program is run here, since its exit status and its output are part of the
        // check. It must list all three refused links in one run and not stop at the first, while
        // B.lua is not mentioned.
        var refused = Command.Run("dotnet", [Repository.PathOf("artifacts/bin/Glimmerfall.Desktop/release/glimmerfall.dll"), "pack", sources, content.Packed.Folder]);
        Assert.Equal(
            [
                $"{sources}/res/Lua/Again: the link leads back into a folder that holds it",
                $"{sources}/res/Lua/Key.txt: the link leads out of the source folder, to '{secret.PathOf("key.txt")}'",
                $"{sources}/served: the link leads out of the source folder, to '{secret.Root}'",
            ],
            refused.Errors.TrimEnd().Split('\n'));
        Assert.Equal((1, ""), (refused.Status, refused.Output));

        // File.Delete removes the link itself and leaves its target alone, also where the target
        // is a folder.
        foreach (var link in new[] { "res/Lua/Again", "res/Lua/Key.txt", "served" }) File.Delete(Path.Combine(sources, link));
        content.Pack();
        Game.Install(content.Server.Address);
        Assert.Equal("return 1", Packages.Get(Packages.Res).Store.Load<TextAsset>(Root + "Lua/B.lua")!.Text);
    }

    [Fact]
    public void A_picture_that_is_whole_but_does_not_decode_is_a_mistake()
    {
        using var content = new ServedContent(Sources);
        var picture = new Texture(8, 8).EncodePng();
        // The four letters of the chunk's name and four bytes of its data are skipped, and every
        // bit of the fifth data byte is flipped. Length and chunk layout stay whole, so only
        // decoding can find the damage.
        picture[picture.AsSpan().IndexOf("IDAT"u8) + 8] ^= 0xff;
        File.WriteAllBytes(Path.Combine(content.SourceFolder, "res/Art/Cut.png"), picture);

        Assert.Matches("res/Art/Cut.png: .*this picture is damaged", Assert.Throws<PackException>(() => content.Pack()).Message);
    }

    [Fact]
    public void A_higher_layer_replaces_an_asset_and_a_foreign_folder_is_not_packed_into()
    {
        using var folder = new TemporaryFolder();
        folder.Write("low/app.yaml", "title: Low");
        folder.Write("low/builtin/Note.txt", "low");
        // The sources have different file names, but both give the asset Note.txt. The asset's
        // name decides what is replaced, and the later layer wins.
        folder.Write("high/builtin/Note.txt.yaml", "high");
        string[] layers = [folder.PathOf("low"), folder.PathOf("high")];

        Assert.Equal("high"u8.ToArray(), ContentPacker.Pack(layers, folder.PathOf("out")).OpenBuiltIns().Read("Note.txt"));
        // This folder already holds the sources and is not the output of an earlier pack, so the
        // packer must refuse it.
        Assert.Throws<PackException>(() => ContentPacker.Pack(layers, folder.Root));
    }

    [Fact]
    public void The_sample_packs_and_every_one_of_its_files_can_be_downloaded()
    {
        // This game runs inside the one that the class has started: it ends with the method, and
        // Dispose ends the other afterwards.
        using var game = TestGame.StartSample();
        var (res, media) = (Packages.Get(Packages.Res).Store, Packages.Get(Packages.Media).Store);

        Assert.NotEmpty(res.Paths);
        Assert.All(res.Paths, path => Assert.NotNull(res.Read(path)));
        Assert.All(media.Paths, path => Assert.NotNull(media.FindRawFile(path)));
    }

    private static string Svg(string settings) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="16" height="8" {settings}><path d="M0 0h8v8H0z" fill="red" opacity="0.5"/></svg>""";

    /// <summary>
    /// One line for each path with the digest of its content, over the shipped and the served
    /// folder. Equal lists thus mean equal names and equal bytes, in the same order.
    /// </summary>
    private static List<string> Files(PackedContent packed) =>
    [
        .. new[] { packed.ShippedFolder, packed.ServedFolder }.Select(folder => new FolderStore(folder))
            .SelectMany(store => store.Paths, (store, path) => $"{path} {Digest.Of(store.Read(path)!)}"),
    ];
}
