/*
 * Renders graphics, particles and meshes and checks pixels, vertices or material values against
 * sizes set in the scene text. Screenshots are 1280 by 720 with y counted upwards, and Share times
 * 1280 * 720 turns a fraction of the picture into a number of pixels. Tests with objects in the
 * world add the Film camera, whose view is 720 units high, so that one unit covers one pixel.
 */
namespace Glimmerfall.Game.Tests;

public sealed class MaterialWidgetTests : WidgetBench
{
    private const string Film = "{ position: [0, 0, -500], components: { Camera: { Orthographic: true, OrthographicSize: 360 } } }";

    [Fact]
    public void Keyed_values_reach_the_material_together_and_only_after_a_change()
    {
        var keyed = Make<MaterialImage>("""
            components:
              Image: { Material: { _Tint: red } }
              MaterialImage: { ColorKey6: _Tint, FloatKey2: _Cut }
              ClipPlayer: { Clips: { Glow: { keys: { .: { MaterialImage.Color6: { 0: black, 0.1: blue } } } } } }
            """);
        var material = keyed.GraphicImage!.Material!;
        Game.Screenshot().Expect(Around(0, 0), new Color(1, 0, 0));
        keyed.GetComponent<ClipPlayer>()!.Play();
        Game.Advance(0.2);
        Game.Screenshot().Expect(Around(0, 0), new Color(0, 0, 1));

        // Writing to the material behind the widget's back shows whether SetDirty writes: with no
        // keyed value changed, white stays.
        material.SetColor("_Tint", Color.White);
        Call(keyed, "SetDirty()");
        Assert.Equal(Color.White, material.GetColor("_Tint"));
        keyed.Float2 = 3;
        Call(keyed, "SetDirty()");
        // One changed float sends the colour along as well, so the white set by hand gives way to
        // the clip's last blue.
        Assert.Equal((3, new Color(0, 0, 1)), (material.GetFloat("_Cut"), material.GetColor("_Tint")));
    }

    /// <summary>
    /// The expected numbers are the red of the top left, top right and bottom right corners,
    /// running from white at 1 to black at 0. A slope spreads over width plus height: in a box of
    /// 600 by 200, LeftSlope has used 600 of 800 at the top right, leaving 0.25, and RightSlope has
    /// used 200 of 800 at the bottom right, leaving 0.75.
    /// </summary>
    [Theory]
    [InlineData("TopToDown", 1, 1, 0)]
    [InlineData("DownToTop", 0, 0, 1)]
    [InlineData("LeftToRight", 1, 0, 0)]
    [InlineData("RightToLeft", 0, 1, 1)]
    [InlineData("LeftSlope", 1, 0.25, 0)]
    [InlineData("RightSlope", 0.25, 1, 0.75)]
    public void A_gradient_starts_at_the_named_edge_or_corner(string kind, float topLeft, float topRight, float bottomRight)
    {
        Make<Image>($"components: {{ RectTransform: {{ SizeDelta: [600, 200] }}, Image: , MYGradient: {{ m_GradientType: {kind} }} }}");
        var shot = Game.Screenshot();
        Near.Equal(new Vector3(topLeft, topRight, bottomRight), new Vector3(shot[340, 459].R, shot[939, 459].R, shot[939, 260].R), 0.02f);
    }

    [Fact]
    public void Each_character_has_its_own_gradient_and_a_flat_box_the_first_colour()
    {
        var text = Make<Text>("components: { Text: { Text: abc }, MYGradient: { m_GradientType: LeftToRight } }");
        int Whites(Graphic graphic) => graphic.Mesh.Vertices.ToArray().Count(vertex => vertex.Color == ByteColor.White);
        // A character is two triangles, so its left edge owns three of the six vertices: three
        // characters give 9. With m_Whole set, only the first character's left edge is still
        // white.
        Assert.Equal(9, Whites(text));
        Game.Lua("(...):GetComponent('MYGradient').m_Whole = 1", text.SceneObject);
        Assert.Equal(3, Whites(text));

        var flat = Make<RawImage>("components: { RectTransform: { SizeDelta: [50, 0] }, RawImage: { Color: red }, MYGradient: }");
        // With no height there is no range to spread the colours over, so all six vertices take
        // the first colour, which also replaces the red of the image.
        Assert.Equal(6, Whites(flat));
    }

    [Fact]
    public void A_strip_is_mitred_and_closed_also_through_points_on_one_slanted_line()
    {
        var mesh = Game.Lua<Mesh>("""
            local v = Host.Vector2.new
            return Host.LinePolygon.CreateMesh({ v(0, 0), v(1, 0), v(1, 1), v(0, 1), v(0, 0) }, 0.1)
            """);
        // Each of the five points gives two vertices, and each of the four segments six indices.
        Assert.Equal((10, 24), (mesh.Vertices.Length, mesh.Indices.Length));
        Assert.Equal([2, 3, 4, 4, 3, 5], mesh.Indices[6..12].ToArray());
        // The path's x and y become x and z. At a corner the offset of 0.1 applies along both
        // axes, so the outer vertex of (0, 0) is (-0.1, -0.1) and the inner one of (1, 0) is (0.9,
        // 0.1).
        Near.Equal(new Vector3(-0.1f, 0, -0.1f), mesh.Vertices[0].Position);
        Near.Equal(new Vector3(0.9f, 0, 0.1f), mesh.Vertices[3].Position);
        Assert.Equal(mesh.Vertices[1].Position, mesh.Vertices[9].Position);
        // Along the strip, u is the point's index over the number of points, 1 / 5 here, but the
        // last point gets 1 and not 4 / 5.
        Assert.Equal((new Vector2(0.2f, 1), Vector2.UnitX), (mesh.Vertices[2].Uv, mesh.Vertices[9].Uv));

        Vector2[] sides = [new(5, 3), new(4, 4)], later = [new(7, 5), new(6, 6)];
        // The two directions differ only in the last digit, so crossing the lines would be
        // unstable. The result is the midpoint of each pair: (5, 3) and (7, 5) give (6, 4).
        Assert.Equal([new(6, 4), new(5, 5)], LinePolygon.CalculateMidiumPoint(sides, later, 0.7071068f, 0.7071067f, 0.7071067f, 0.7071068f));
        Assert.Null(LinePolygon.CreateLineVerticies([Vector2.One], 1));
        Assert.Equal((0, 0), (LinePolygon.CreateMesh([], 1).Vertices.Length, LinePolygon.CreateTriangles(-3).Length));
    }

    [Fact]
    public void Particles_are_clipped_to_the_viewport_also_where_it_has_moved_since_the_first_scrolling()
    {
        MakeInWorld<Camera>(Film);
        Game.AddPicture("white.png", Color.White);
        var view = MakeInWorld<ScrollRect>("""
            components: { RectTransform: { SizeDelta: 200 }, ScrollRect: { Content: ./Content }, MaskParticle: }
            children:
              - name: Content
                components: { RectTransform: { SizeDelta: 600 }, ParticleEmitter: { Burst: 1, Life: 99, Size: 600, Sprite: white.png } }
            """);
        // The second round moves the viewport without scrolling, and the third scrolls after the
        // move, so a clip area kept from the first round would show up.
        foreach (var (x, place) in new[] { (0f, 0.4f), (50f, 0.4f), (50f, 0.6f) })
        {
            view.Transform.Position = new Vector3(x, 0, 0);
            view.VerticalPosition = place;
            Game.Step(2);
            var shot = Game.Screenshot();
            shot.Expect(Around(x, 0, side: 198), Color.White);
            // A tolerance of 401 allows one extra row and column of pixels: 201 * 201 - 200 * 200.
            Near.Equal(200.0 * 200, shot.Share(shot.Whole, Color.White) * 1280 * 720, 401);
        }
    }

    [Fact]
    public void A_picture_is_cropped_to_its_area_again_once_the_layout_has_settled()
    {
        Game.AddPicture("wide.png", Color.White, 400, 100);
        var picture = Make<RawImage>("""
            components: { RectTransform: { SizeDelta: 200 } }
            children:
              - { name: Full, components: { RectTransform: { Margin: 0 }, RawImage: { Texture: wide.png }, ImgUVFix: { Parent: / } } }
              - { name: Empty, components: { RectTransform: { Margin: 0 }, RawImage: , ImgUVFix: { Parent: / } } }
            """);
        Game.Step(3);
        // The crop is the area over the texture size, at most 1, and centred: 200 / 400 = 0.5
        // across, while 200 / 100 is cut to 1.
        Assert.Equal(new Rect(0.25f, 0, 0.5f, 1), picture.UvRect);
        Reopen(picture);
        // The size changes after the reopening, so a crop measured at once would keep the old
        // area. The new one is 100 / 400 by 50 / 100.
        picture.RectTransform.Parent!.SizeDelta = new Vector2(100, 50);
        Game.Step(3);
        Assert.Equal(new Rect(0.375f, 0.25f, 0.25f, 0.5f), picture.UvRect);
    }

    [Fact]
    public void Greying_comes_and_goes_with_its_switch()
    {
        var gray = Make<CollectGray>("""
            components: { Image: { Material: { _Tint: yellow }, Color: red }, CollectGray: { Enabled: false, grayObj: [.], grayText: [./Label] } }
            children: [{ name: Label, components: { Text: { Color: blue } } }]
            """);
        var (label, own) = (Part<Text>(gray, "Label"), gray.GetComponent<Image>()!.Material);
        Game.Screenshot().Expect(Around(0, 0), new Color(1, 0, 0));
        // Black differs from the blue of the scene text, so the last assertion shows that the
        // colour held at switching on is what comes back.
        label.Color = Color.Black;
        gray.Enabled = true;
        // Pure red turns into its luma weight, 0.299, in all three channels.
        Game.Screenshot().Expect(Around(0, 0), new Color(0.299f, 0.299f, 0.299f));
        Assert.Equal(Color.FromBytes(208, 208, 208), label.Color);
        gray.Enabled = false;
        Assert.Equal((Color.Black, own), (label.Color, gray.GetComponent<Image>()!.Material));
    }

    [Fact]
    public void A_missing_texture_of_a_flip_book_leaves_the_one_before_it()
    {
        // Each texture is as wide as its number, so the width tells which one is shown.
        foreach (var number in new[] { 1, 2, 4 }) Game.Res.Add($"Assets/Flame{number}.png", new Texture(number, 1).EncodePng());
        var (book, material) = (Make<TextureAnimation>("components: { TextureAnimation: }"), new Material(Shader.Plain));
        Call(book, "SetMaterialAnimation(a, 'Flame', 10)", material);
        // An offset of 0.04 s keeps the samples away from the moments of change.
        Game.Advance(0.04);
        var widths = Enumerable.Range(0, 15).Select(_ =>
        {
            Game.Advance(0.1);
            return material.MainTexture!.Width;
        });
        // Numbers 3 and 5 to 15 have no texture, so 2 and 4 stay on in their place. The sample at
        // 1.54 s is past fifteen steps of 0.1 s and is back at 1.
        Assert.Equal([2, 2, .. Enumerable.Repeat(4, 12), 1], widths);
    }

    [Fact]
    public void A_planet_its_air_and_its_rings_are_lit_from_the_suns_side()
    {
        AddShaders("Planet", "PlanetAir", "PlanetRings");
        MakeInWorld<Camera>(Film);
        var light = MakeInWorld<LightSource>("""
            components: { LightSource: { Sun: ./Sun } }
            children:
              - { name: Sun }
              - { name: Planet, scale: 200, components: { MeshRenderer: { Mesh: Sphere, SharedMaterial: { shader: Planet.glsl } } } }
              - { name: Atmosphere, scale: 260, components: { MeshRenderer: { Mesh: Sphere, SharedMaterial: { shader: PlanetAir.glsl } } } }
              - { name: Rings, scale: 500, components: { MeshRenderer: { Mesh: Quad, SharedMaterial: { shader: PlanetRings.glsl } } } }
            """);
        foreach (var side in new[] { 1, -1 })
        {
            light.Sun!.Transform.Position = new Vector3(900 * side, 0, 0);
            Game.Step();
            var shot = Game.Screenshot();
            // Half the scales are 100, 130 and 250, so 60 falls on the planet, 110 on the air
            // outside it and 180 on the rings alone.
            Assert.All([60, 110, 180], (int x) => Assert.True(shot.Average(Around(x * side, 0)).G > 2 * shot.Average(Around(-x * side, 0)).G));
        }
    }

    [Fact]
    public void An_invisible_graphic_takes_hits()
    {
        var catcher = Make<RaycastEx>("components: { RaycastEx: , Button: }");
        var clicked = false;
        catcher.GetComponent<Button>()!.Clicked.Add(() => clicked = true);
        Game.Click(catcher);
        Assert.True(clicked);
        Game.Screenshot().Expect(Around(0, 0), Color.Black);
    }

    [Fact]
    public void The_tutorial_mask_shows_an_element_with_its_children_but_lets_only_the_element_be_clicked()
    {
        var mask = Make<NoviceMask>("""
            components: { RectTransform: { Margin: 0 } }
            children:
              - name: Goal
                components: { RectTransform: { SizeDelta: 100 } }
                children: [{ name: Badge, components: { RectTransform: { SizeDelta: 40, AnchoredPosition: [80, 0] } } }]
              - { name: Below, components: { RectTransform: { Margin: 0 }, Image: , Button: { Transition: None } } }
              - { name: Mask, components: { RectTransform: { Margin: 0 }, NoviceMask: { inner_trans: ../Goal, Color: blue } } }
            """);
        var clicks = 0;
        Part<Button>(mask.Transform.Parent!, "Below").Clicked.Add(() => clicks++);
        foreach (var x in new[] { 0, 80, 300 }) Game.Click(Around(x, 0).Center);
        // Only the click at 0 hits Goal itself; the one at 80 lands on Badge, which is visible
        // through the mask but still blocked.
        Assert.Equal(1, clicks);
        var shot = Game.Screenshot();
        // Goal spans -50 to 50 and Badge 60 to 100, so the opening is their common box, 150 by
        // 100, with its left edge at 640 - 50 = 590.
        shot.Expect(new Rect(590, 310, 150, 100), Color.White);
        Near.Equal(150.0 * 100, shot.Share(shot.Whole, Color.White) * 1280 * 720, 1);

        mask.inner_trans!.AnchoredPosition = new Vector2(-300, 0);
        Game.Step();
        Game.Screenshot().Expect(Around(-300, 0), Color.White);
        (mask.realtimeRefresh, mask.inner_trans.AnchoredPosition) = (false, Vector2.Zero);
        Game.Step();
        // Without realtimeRefresh the opening stays at -300 although Goal has gone back to the
        // middle.
        Game.Screenshot().Expect(Around(-300, 0), Color.White);

        mask.realtimeRefresh = true;
        mask.inner_trans.SceneObject.DestroyNow();
        Game.Click(Around(0, 0).Center);
        // Once its element is destroyed the mask has no opening: it takes the click and hides
        // everything white.
        Assert.Equal((1, 0), (clicks, Game.Screenshot().Share(shot.Whole, Color.White)));
    }
}
