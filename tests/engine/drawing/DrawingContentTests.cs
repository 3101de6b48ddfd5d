/*
 * Covers the way pictures, sprites, shaders and materials get from content to use, and how
 * mistakes in them are reported. Content is put into Game.BuiltIns under a path and loaded again
 * by that path, so the tests go through the real loaders. Rows stands in for the graphics device
 * and collects the pixel rows that a texture hands out. Failed loads are then looked for in
 * Game.Log or as a ContentException.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class DrawingContentTests : IDisposable
{
    /// <summary>
    /// The defaults mix 1.0, 0 and .5 on purpose, and the block comment holds a uniform that spans
    /// two lines, so a reader of uniforms has to cope with both.
    /// </summary>
    private const string Bar = """
        uniform float _Fill = 0.5; // how full
        uniform vec4 _TopColor = vec4(1.0, 0, .5, 1);
        /* uniform float _Unused;
        */
        vec4 shade() { return _TopColor * _Fill; }
        """;

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void One_file_is_a_texture_and_a_sprite_with_its_settings()
    {
        Game.AddPicture("a.png", Color.White, 40, 20, "{ Pivot: [0.5, 0], PixelsPerUnit: 10, Border: [1, 2, 3, 4], Wrap: Repeat }");
        var sprite = Game.BuiltIns.Load<Sprite>("a.png")!;

        Assert.Same(Game.BuiltIns.Load<Texture>("a.png"), sprite.Texture);
        // At 10 pixels per unit 40 x 20 pixels become 4 x 2 units. The pivot is the origin of
        // Area, so half the width lies left of it and nothing below.
        Assert.Equal((new Rect(-2, 0, 4, 2), new Vector4(1, 2, 3, 4), TextureWrap.Repeat), (sprite.Area, sprite.Border, sprite.Texture.Wrap));
    }

    [Fact]
    public void Pixels_count_from_the_bottom_and_survive_cropping_and_encoding()
    {
        // The alpha of 3 is deliberately tiny: if colours were multiplied by alpha on the way, 200
        // would shrink to about 2 and could not be restored exactly.
        var (veil, dark) = (new ByteColor(200, 100, 50, 3), new ByteColor(0, 0, 0));
        var texture = new Texture(3, 2);
        // The bottom row comes first: dark, dark, veil, and above it dark, white, dark. Cropping
        // from column 1 moves veil to (1, 0) and white to (0, 1).
        texture.SetPixels(dark, dark, veil, dark, ByteColor.White, dark);
        var again = Texture.Decode(texture.Crop(1, 0, 2, 2).EncodePng())!;

        Assert.Equal<Color>([veil, Color.White], [again.GetPixel(1, 0), again.GetPixel(0, 1)]);
        // Only the size is compared, because JPEG is lossy and has no alpha.
        Assert.Equal(texture.Size, Texture.Decode(texture.EncodeJpg())!.Size);
        // Columns 2 and 3 are asked for, but the last column is 2.
        Assert.Throws<ArgumentException>(() => texture.Crop(2, 0, 2, 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_device_gets_a_pictures_rows_in_blocks_and_the_picture_keeps_its_pixels_and_a_later_write(int rowsPerBlock)
    {
        var (veil, dark) = (new ByteColor(200, 100, 50, 3), new ByteColor(0, 0, 0));
        var source = new Texture(2, 5);
        source.SetPixels(dark, veil, ByteColor.White, dark, veil, veil, dark, dark, veil, ByteColor.White);
        Game.BuiltIns.Add("a.png", source.EncodePng());
        var texture = Game.BuiltIns.Load<Texture>("a.png")!;
        var device = new Rows(texture);
        // The 3 spare bytes are less than a row, so the buffer is no whole number of rows. Five
        // rows arrive one by one, as 2 + 2 + 1, or in one block when the buffer has room for 9.
        var scratch = new byte[rowsPerBlock * texture.BytesPerRow + 3];

        Assert.True(texture.TakeChangedRows(scratch, device));
        Assert.Equal(source.Bytes.ToArray(), device.Pixels);
        // Taking the rows also marks them as taken, so a second call has nothing to deliver.
        Assert.False(texture.TakeChangedRows(scratch, device));
        Assert.Equal(source.Bytes.ToArray(), texture.Bytes.ToArray());

        texture.Write(0, 1, 1, 1, [1, 2, 3, 4]);
        // With the device wiped, whatever is non-zero after the next call was sent by that call.
        device.Pixels.AsSpan().Clear();
        Assert.True(texture.TakeChangedRows(scratch, device));
        Assert.Equal(new ByteColor(1, 2, 3, 4), device.Color(0, 1));
        // The texture has veil at (1, 0), so a zero here proves that the unchanged bottom row was
        // not sent again.
        Assert.Equal(default(ByteColor), device.Color(1, 0));
        Assert.True(texture.TakeChangedRows(scratch, device, all: true));
        Assert.Equal<Color>([new ByteColor(1, 2, 3, 4), veil, veil], [texture.GetPixel(0, 1), texture.GetPixel(1, 0), texture.GetPixel(1, 2)]);
        Assert.Equal(texture.Bytes.ToArray(), device.Pixels);
        // A buffer must hold at least one whole row.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.TakeChangedRows(new byte[texture.BytesPerRow - 1], device, all: true));
    }

    [Fact]
    public void A_damaged_or_oversized_picture_is_a_failed_load()
    {
        var good = new Texture(64, 64).EncodePng();
        using var wide = new SkiaSharp.SKBitmap(Texture.LargestSide + 1, 1);
        // The PNG signature and header take 33 bytes, so 40 bytes still tell the size but lack the
        // pixels. Dropping the last 30 removes the 12-byte end chunk and part of what precedes it.
        // The too wide picture has to stay last, as the final assertion reads the last error.
        byte[][] files = [[], [1, 2, 3], good[..40], good[..^30], wide.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray()];
        foreach (var file in files)
        {
            // The same path is used again each time, so a failed load must not be remembered once
            // the content is replaced.
            Game.BuiltIns.Add("bad.png", file);
            Assert.Null(Game.BuiltIns.Load<Sprite>("bad.png"));
            Assert.Null(Texture.Decode(file));
        }

        Assert.Equal(files.Length, Game.Log.Errors.Count(error => error.StartsWith("bad.png: ", StringComparison.Ordinal)));
        Assert.Contains("8193", Game.Log.Errors[^1]);
    }

    [Fact]
    public void A_whole_picture_whose_pixels_do_not_decode_is_reported_when_they_are_wanted()
    {
        var file = new Texture(64, 64).EncodePng();
        // The chunk's data starts 4 bytes after the start of its name, so this flips a byte inside
        // the compressed pixels. Length and chunk layout stay intact, which lets the load succeed
        // and delays the failure until the pixels are decoded.
        file[file.AsSpan().IndexOf("IDAT"u8) + 8] ^= 0xff;
        Game.BuiltIns.Add("bad.png", file);
        var texture = Game.BuiltIns.Load<Texture>("bad.png")!;

        // The call still returns true and does not throw; the damage goes to the log once, while
        // reading a pixel directly throws.
        Assert.True(texture.TakeChangedRows(new byte[4096], new Rows(texture)));
        Assert.Equal("Texture 'bad': this picture is damaged", Assert.Single(Game.Log.Errors));
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_renderer_copies_its_material_once_and_so_does_its_copy()
    {
        Game.BuiltIns["bar.glsl"] = Bar;
        Game.BuiltIns["bar.material"] = "{ shader: bar.glsl, _Fill: 0.25 }";
        var first = Game.Template("components: { MeshRenderer: { Material: bar.material } }").Copy().GetComponent<Renderer>()!;
        var shared = first.SharedMaterial!;

        // The first use of Material gives this renderer its own copy, so the shared material keeps
        // 0.25.
        first.Material.SetFloat("_Fill", 1);
        var second = first.SceneObject.Copy().GetComponent<Renderer>()!;
        // Written through Materials and read below through Material: both must lead to the same
        // copy, and the first renderer must keep its 1.
        second.Materials[0].SetFloat("_Fill", 0);

        Assert.Equal([0.25f, 1, 0], new[] { shared, first.Material, second.Material }.Select(material => material.GetFloat("_Fill")));
        // The material never sets _TopColor, so the default in the shader applies.
        Assert.Equal(new Color(1, 0, 0.5f), second.Material.GetColor("_TopColor"));
    }

    [Theory]
    [InlineData("a.glsl", "\n#pragma blend glow", "a.glsl:2: 'glow' is none of alpha")]
    [InlineData("a.glsl", "/*\n*/\nuniform mat4 _M;", "a.glsl:3: a uniform is")]
    [InlineData("a.glsl", "uniform vec3 _V = vec3(1, 2);", "a.glsl:1: 3 numbers")]
    [InlineData("a.material", "shader: Solid\n_Tnit: red", "a.material:2: _Tnit: Solid has no such property")]
    [InlineData("a.material", "shader: gone.glsl", "a.material:1: shader: there is no Shader")]
    [InlineData("a.prefab", "components:\n  Camera: { Shows: [Nope] }", "a.prefab:2: Shows: there is no layer 'Nope'")]
    [InlineData("a.prefab", "components:\n  MeshRenderer: { Mesh: Cube }", "a.prefab:2: Mesh: 'Cube'")]
    public void A_mistake_is_refused_with_its_file_and_line(string path, string text, string message)
    {
        Game.BuiltIns[path] = text;

        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Game.BuiltIns.LoadOrThrow(path, typeof(EngineObject))).Message);
    }

    /// <summary>Plays the device: keeps the blocks where they belong.</summary>
    private sealed class Rows(Texture texture) : IRowReceiver
    {
        public byte[] Pixels { get; } = new byte[texture.BytesPerRow * texture.Height];

        /// <summary>
        /// Pixels are four bytes each and rows run from the bottom up, so the index is y * width +
        /// x.
        /// </summary>
        public ByteColor Color(int x, int y) => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ByteColor>(Pixels)[y * texture.Width + x];

        /// <summary>
        /// The span is only valid during the call, so the rows are copied out, at the offset that
        /// firstRow gives.
        /// </summary>
        public void Receive(int firstRow, int rows, Span<byte> pixels)
        {
            Assert.Equal(rows * texture.BytesPerRow, pixels.Length);
            pixels.CopyTo(Pixels.AsSpan(firstRow * texture.BytesPerRow));
        }
    }
}
