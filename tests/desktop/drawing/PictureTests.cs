/*
 * Renders small scenes and checks the colours of the pixels that come out, from sprite order and
 * blending to textures, masks and a globe in perspective. xUnit builds a new instance for each
 * case, so each one starts its own game through Studio and ends it in Dispose. A test puts objects
 * into the scene, takes a screenshot and compares areas of it, with positions counted from the
 * lower left corner. Camera.Main, Graphics and World.Current are static and used while that game
 * runs. Where pixels alone cannot tell, a test also asks the device which textures or mipmaps it
 * holds.
 */
using static Glimmerfall.Desktop.Tests.Studio;

namespace Glimmerfall.Desktop.Tests;

public sealed class PictureTests : IDisposable
{
    private TestGame Game { get; } = Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The camera stands at z -10, so the larger z is farther away. Each row lets a later criterion
    /// speak against an earlier one: layer Chara wins with order -9 against 9, and only equal
    /// orders leave it to distance. The last row guards the range: 40000 wrapped to 16 bits would
    /// be -25536 and fall below 32766.
    /// </summary>
    [Theory]
    [InlineData("SortingOrder: 1", 5, "SortingOrder: 0", 0)]
    [InlineData("SortingLayer: Chara, SortingOrder: -9", 5, "SortingOrder: 9", 0)]
    [InlineData("SortingOrder: 0", 0, "SortingOrder: 0", 1)]
    [InlineData("SortingOrder: 40000", 5, "SortingOrder: 32766", 0)]
    public void Layer_then_order_then_distance_decide_what_is_on_top(string top, int topZ, string below, int belowZ)
    {
        Game.Square($"Color: red, {top}", $"position: [0, 0, {topZ}]");
        Game.Square($"Color: blue, {below}", $"position: [0, 0, {belowZ}]");

        Game.Screenshot().Expect(Middle, Red);
        // Both squares use the same picture and differ only in colour and place, so they have to
        // go out in one draw call.
        Assert.Equal(1, Graphics.DrawCalls);
    }

    /// <summary>
    /// The source is (1, 0, 0) at alpha 0.5, the ground 0.5 in each channel. Alpha gives red 0.5 +
    /// 0.25 = 0.75 and 0.25 for the rest; Additive 0.5 + 0.5 = 1. Multiply keeps red at 0.5 and
    /// halves the rest, Screen gives 1 - 0.5 * 0.5 = 0.75 for red. Opaque ignores the ground but
    /// still has the colour weighted by alpha, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData("Alpha", 0.75f, 0.25f)]
    [InlineData("Additive", 1f, 0.5f)]
    [InlineData("Multiply", 0.5f, 0.25f)]
    [InlineData("Screen", 0.75f, 0.5f)]
    [InlineData("Opaque", 0.5f, 0f)]
    public void Half_transparent_red_blends_over_grey(string blend, float red, float rest)
    {
        Game.AddPicture("red.png", Red with { A = 0.5f }, 99, 99);
        Camera.Main!.ClearColor = new Color(0.5f, 0.5f, 0.5f);
        Game.Put($"components: {{ SpriteRenderer: {{ Sprite: red.png, Material: {{ blend: {blend} }} }} }}");

        Game.Screenshot().Expect(Middle, new Color(red, rest, rest));
    }

    /// <summary>
    /// The steps build on each other, so their order matters: each row lists what the three areas
    /// show after its change and all those before it. A result kept from an earlier frame would
    /// show the old colours. A position of NaN or a scale of zero draws nothing, while a mirrored
    /// picture with no depth, scale (-1, 1, 0), still shows.
    /// </summary>
    [Fact]
    public void Every_change_to_what_was_drawn_before_shows()
    {
        var first = Game.Square("Color: red", "position: [-1, 0, 0]");
        var second = Game.Square("Color: blue");
        (Action Change, Color Left, Color Middle, Color Right)[] steps =
        [
            (() => { }, Red, Blue, Color.Black),
            (() => second.Transform.Position = Vector3.UnitX, Red, Color.Black, Blue),
            (() => second.Color = Green, Red, Color.Black, Green),
            (() => first.Enabled = false, Color.Black, Color.Black, Green),
            (() => first.Enabled = true, Red, Color.Black, Green),
            (() => first.Transform.Position = new Vector3(float.NaN), Color.Black, Color.Black, Green),
            (() => (first.Transform.Position, first.Transform.LocalScale) = (Vector3.Zero, Vector3.Zero), Color.Black, Color.Black, Green),
            (() => first.Transform.LocalScale = new Vector3(-1, 1, 0), Color.Black, Red, Green),
            (() => Camera.Main!.CullingMask = Layers.Mask("Role"), Color.Black, Color.Black, Color.Black),
            (() => first.SceneObject.Layer = Layers.Find("Role"), Color.Black, Red, Color.Black),
            (() => first.Sprite!.Texture.DestroyNow(), Color.Black, Color.Black, Color.Black),
        ];
        foreach (var (change, left, middle, right) in steps)
        {
            change();
            // A frame is drawn after every single change, so that each change meets a scene that
            // was already drawn without it.
            var shot = Game.Screenshot();
            shot.Expect(Left, left);
            shot.Expect(Middle, middle);
            shot.Expect(Right, right);
        }
    }

    [Fact]
    public void A_part_written_to_an_alpha_texture_shows_where_it_was_written()
    {
        // At one pixel a unit the texture covers 150 by 100 screen pixels, x from 25 to 175, so
        // each texel is a square of 50.
        var glyphs = new Texture(3, 2, PixelFormat.Alpha) { Filter = TextureFilter.Point };
        Game.Square("Color: lime").Sprite = new Sprite(glyphs, pixelsPerUnit: 1);
        // A new alpha texture is transparent throughout. Drawing it here also means that the later
        // write has to reach a texture already in use.
        Game.Screenshot().Expect(Middle, Color.Black);

        // Texel (2, 1) is the upper right one and covers x 125 to 175 and y 50 to 100. An alpha of
        // 128 is about half, so lime over black gives 0.5 green, and the texel below it stays
        // black.
        glyphs.Write(2, 1, 1, 1, [128]);
        var shot = Game.Screenshot();
        shot.Expect(new Rect(130, 55, 40, 40), new Color(0, 0.5f, 0));
        shot.Expect(new Rect(130, 5, 40, 40), Color.Black);
    }

    [Fact]
    public void Fine_stripes_drawn_small_turn_grey_and_take_no_colour_from_transparent_pixels()
    {
        var stripes = new Texture(256, 256) { HasMipmaps = true };
        // The width is even, so i % 2 makes upright stripes one texel wide. The transparent ones
        // are red on purpose: weighted by alpha, the average is white at half alpha, which is grey
        // over black. A plain average of the channels would leave a red tinge.
        stripes.SetPixels([.. Enumerable.Range(0, 256 * 256).Select(i => i % 2 == 0 ? ByteColor.White : new ByteColor(255, 0, 0, 0))]);
        Game.Square("", "scale: 0.23").Sprite = new Sprite(stripes);

        Game.Screenshot().Expect(Middle, new Color(0.5f, 0.5f, 0.5f));
    }

    [Theory]
    [InlineData(true, TextureFilter.Bilinear, true)]
    [InlineData(true, TextureFilter.Point, false)]
    [InlineData(false, TextureFilter.Bilinear, false)]
    public void A_picture_gets_mipmaps_only_once_it_is_drawn_at_less_than_half_its_size(bool mipmaps, TextureFilter filter, bool madeSmall)
    {
        var device = (GlDevice)World.Current.Find<IGraphicsDevice>()!;
        var stripes = new Texture(256, 256) { HasMipmaps = mipmaps, Filter = filter };
        stripes.SetPixels([.. Enumerable.Range(0, 256 * 256).Select(i => i % 2 == 0 ? ByteColor.White : new ByteColor(0, 0, 0))]);
        // Turned by 30 degrees, the picture's axes do not match those of the screen, so its size
        // has to be judged along its own sides.
        var square = Game.Square("", "rotation: [0, 0, 30]");
        // With 50 texels a unit, scale 1 draws one texel on one pixel, and the scale is then the
        // number of pixels a texel gets.
        square.Sprite = new Sprite(stripes, pixelsPerUnit: 50);

        foreach (var scale in new[] { 1, 0.6f, 1.5f })
        {
            square.Transform.LocalScale = new Vector3(scale);
            Game.Screenshot();
            Assert.False(device.Drawing.HoldsMipmaps(stripes));
        }

        // Shrinking one side is enough: at 0.4 the width has 2.5 texels to a pixel, while the
        // height stays at one.
        square.Transform.LocalScale = new Vector3(0.4f, 1, 1);
        var shot = Game.Screenshot();
        Assert.Equal(madeSmall, device.Drawing.HoldsMipmaps(stripes));
        // The level drawn has black and white stripes averaged. The other two rows need no
        // mipmaps, so only what the device holds is checked for them.
        if (madeSmall) shot.Expect(Middle, new Color(0.5f, 0.5f, 0.5f));
    }

    /// <summary>
    /// HeldLevel is the finest level the device still keeps, where 0 is the whole picture. The
    /// steps share one picture and depend on their order, because the largest size it was drawn at
    /// limits what is dropped later.
    /// </summary>
    [Fact]
    public void A_picture_drawn_small_for_a_while_holds_only_the_levels_it_is_drawn_with_and_is_whole_and_sharp_when_drawn_large()
    {
        var device = (GlDevice)World.Current.Find<IGraphicsDevice>()!;
        const int Side = 1024;
        var checks = new Texture(Side, Side);
        checks.SetPixels([.. Enumerable.Range(0, Side * Side).Select(i => (i % Side / 8 + i / Side / 8) % 2 == 0 ? ByteColor.White : new ByteColor(0, 0, 0))]);
        // Encoded and decoded again, the picture is one that came from PNG data, not one filled
        // through SetPixels.
        var picture = Texture.Decode(checks.EncodePng())!;
        var square = Game.Square("");
        square.Sprite = new Sprite(picture, pixelsPerUnit: Side);

        // A unit is 50 pixels, so the picture is drawn at about 20 texels a pixel, where the device reads its third mipmap.
        var whole = Game.Screenshot();
        Assert.Equal(0, device.Drawing.HeldLevel(picture));
        Assert.Equal(3, HeldAfterSettling(1));
        // Dropping the finer levels must not change the image at the size that led to it.
        Assert.Equal(whole.Average(Middle), Game.Screenshot().Average(Middle));

        // At 10 texels a pixel the device reads the second: the picture is whole again, and later held from that one at most.
        Assert.Equal(0, HeldAfter(2));
        Assert.Equal(2, HeldAfterSettling(1));
        // Drawn smaller still, the picture keeps level 2, because one frame does not change what
        // is held.
        Assert.Equal(2, HeldAfter(0.3f));

        // At 8 pixels a texel the squares of 8 texels are 64 pixels across, white and black, as the whole picture has them.
        Assert.Equal(0, HeldAfter(Side * 8 / 50f));
        var large = Game.Screenshot();
        // From level 3 each square of 8 texels would be a single texel, so large areas of pure
        // white and pure black show that the whole picture was read.
        Assert.True(large.Share(large.Whole, Color.White) > 0.3 && large.Share(large.Whole, Color.Black) > 0.3);
        // Having been needed at level 0 once, the picture is kept whole even after it has been
        // small for a while.
        Assert.Equal(0, HeldAfterSettling(1));

        int HeldAfter(float scale)
        {
            square.Transform.LocalScale = new Vector3(scale);
            Game.Screenshot();
            return device.Drawing.HeldLevel(picture);
        }

        // The frame drawn otherwise counts against the first second after it.
        int HeldAfterSettling(float scale)
        {
            for (var frame = 0; frame < 120; frame++) HeldAfter(scale);
            return device.Drawing.HeldLevel(picture);
        }
    }

    /// <summary>
    /// A texture is let go at a scene change if nothing drew it since the change before. It takes
    /// one change with a drawing behind it and one without to see both sides of that rule.
    /// </summary>
    [Fact]
    public void The_device_lets_go_of_a_picture_that_no_scene_since_the_last_change_drew_and_shows_it_again_when_asked()
    {
        var device = (GlDevice)World.Current.Find<IGraphicsDevice>()!;
        // Without this the camera would go with its scene, and the later screenshots would have
        // nothing to look through.
        Camera.Main!.SceneObject.KeepAcrossScenes();
        Game.AddPicture("red.png", Red);
        var picture = Game.Put("components: { SpriteRenderer: { Sprite: red.png } }");
        var written = new Texture(1, 1);
        written.SetPixels(new ByteColor(0, 0, 255));
        // At x 2 the square covers pixels 175 to 225, so it is drawn in part without touching the
        // middle.
        var square = Game.Square("", "position: [2, 0, 0]");
        square.Sprite = new Sprite(written, pixelsPerUnit: 1);
        square.SceneObject.KeepAcrossScenes();
        picture.KeepAcrossScenes();
        var red = picture.GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        Game.Screenshot();

        Change();
        Game.Screenshot();
        picture.SetActive(false);
        square.Enabled = false;
        Change();
        // Both are hidden by now, but the screenshot after the first change still drew them, so
        // this change keeps the texture.
        Assert.Contains(red, device.Drawing.Textures);
        Game.Screenshot();
        Change();

        Assert.DoesNotContain(red, device.Drawing.Textures);
        // The texture filled through SetPixels was undrawn just as long, yet it stays, unlike the
        // one that came from a picture file.
        Assert.Contains(written, device.Drawing.Textures);
        picture.SetActive(true);
        Game.Screenshot().Expect(Middle, Red);

        // The kept objects must not count among the roots of the new scene, so Stage has to be the
        // only one.
        void Change() => Assert.Equal("Stage", Assert.Single(Game.LoadScene("- name: Stage", "Next").GetRootObjects()).Name);
    }

    /// <summary>
    /// The white mask covers the middle and the clear one the right, under a square that fills the
    /// screen. If the shape alone counted, both areas would look the same.
    /// </summary>
    [Theory]
    [InlineData("InsideMask", true)]
    [InlineData("OutsideMask", false)]
    public void A_sprite_mask_counts_only_where_it_is_not_transparent(string masking, bool showsInside)
    {
        Game.AddPicture("clear.png", Color.Clear);
        Game.Square($"Color: red, Masking: {masking}", "scale: 4");
        Game.Put("components: { SpriteMask: { Sprite: white.png } }");
        Game.Put("{ position: [1, 0, 0], components: { SpriteMask: { Sprite: clear.png } } }");

        var shot = Game.Screenshot();
        shot.Expect(Middle, showsInside ? Red : Color.Black);
        shot.Expect(Right, showsInside ? Color.Black : Red);
    }

    /// <summary>
    /// Push(n) raises the stencil from n to n + 1 within its area, and Pop(n) takes it back to n.
    /// The first two fills overlap at x 80 to 120, so only there is Inside(2) met. Their white
    /// never shows, since masks write no colour.
    /// </summary>
    [Fact]
    public void The_overlay_nests_masks_and_clips()
    {
        Graphics.Add(new Overlay(list =>
        {
            Fill(new Rect(0, 0, 120, 100), Color.White, new() { Stencil = Stencil.Push(0) });
            Fill(new Rect(80, 0, 120, 100), Color.White, new() { Stencil = Stencil.Push(1) });
            Fill(new Rect(0, 0, 200, 100), Red, new() { Stencil = Stencil.Inside(2) });
            Fill(new Rect(80, 0, 120, 100), Color.White, new() { Stencil = Stencil.Pop(1) });
            var lowerPart = list.ToPixels(new Rect(0, 0, 100, 15), Matrix4x4.CreateScale(2));
            // After the pop, x 0 to 120 is at level 1 again. The clip is scaled by 2 to 200 by 30
            // pixels, so blue covers the lowest 30 rows and leaves the red above them.
            Fill(new Rect(0, 0, 200, 100), Blue, new() { Stencil = Stencil.Inside(1), Clip = lowerPart });

            void Fill(Rect area, Color color, DrawStyle style)
            {
                var mesh = new Mesh();
                mesh.AddQuad(area, default, color);
                list.Add(mesh, Matrix4x4.Identity, style);
            }
        }));

        var shot = Game.Screenshot();
        shot.Expect(new Rect(80, 30, 40, 70), Red);
        shot.Expect(new Rect(0, 0, 120, 30), Blue);
        shot.Expect(new Rect(0, 30, 80, 70), Color.Black);
        shot.Expect(new Rect(120, 0, 80, 100), Color.Black);
    }

    /// <summary>
    /// A mirrored scale turns the winding of the triangles round, so the case of -1 shows whether
    /// the front is still the side drawn. Red and green then change places.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_globe_in_perspective_shows_its_front_and_hides_what_is_behind_it(int mirror)
    {
        (Camera.Main!.Orthographic, Camera.Main.FieldOfView) = (false, 12);
        var map = new Texture(4, 2) { Filter = TextureFilter.Point };
        // Rows run from the bottom up: the two middle columns face the camera, blue below, red and
        // green above. The black columns belong to the back and must not show.
        map.SetPixels(Color.Black, Blue, Blue, Color.Black, Color.Black, Red, Green, Color.Black);
        var globe = Game.Put("components: { MeshRenderer: { Mesh: Sphere, Material: { shader: Solid } } }");
        globe.Transform.LocalScale = 1.5f * new Vector3(mirror, 1, 1);
        globe.GetComponent<MeshRenderer>()!.Material.MainTexture = map;
        // By sorting order this white square would cover the globe; only its greater depth keeps
        // it behind.
        Game.Square("SortingOrder: 5", "position: [0, 0, 3], scale: 9");

        var shot = Game.Screenshot();
        shot.Expect(100 - 15 * mirror, 65, Red);
        shot.Expect(100 + 15 * mirror, 65, Green);
        shot.Expect(100, 35, Blue);
        shot.Expect(Right, Color.White);
        // The globe has a radius of 0.75, so this point lies on its edge: two pixels inward is
        // globe, two outward is the square behind.
        var rim = Camera.Main.WorldToScreen(new Vector3(0.75f, -0.05f, 0));
        shot.Expect((int)rim.X - 2, (int)rim.Y, Blue);
        shot.Expect((int)rim.X + 2, (int)rim.Y, Color.White);
    }

    private sealed class Overlay(Action<DrawList> draw) : IDrawable
    {
        /// <summary>
        /// Only the pass without a camera gets a place, so the list is not drawn again for the
        /// scene's camera.
        /// </summary>
        public DrawOrder? PlaceIn(Camera? camera) => camera is null ? new DrawOrder(0, 0) : null;

        public void Draw(DrawList list) => draw(list);
    }
}
