namespace Glimmerfall.Testing;

/// <summary>A picture to probe, in pixels from the bottom left. Probe regions: single pixels at an edge differ between drivers.</summary>
public sealed class Screenshot(Texture picture)
{
    private const float Tolerance = 0.03f;

    public Texture Picture { get; } = picture is RenderTexture drawn ? drawn.Read() : picture;

    public Rect Whole => new(Vector2.Zero, Picture.Size);

    public Color this[int x, int y] => Picture.GetPixel(x, y);

    public Color Average(Rect region) => Pixels(region).Aggregate((sum, pixel) => sum + pixel) * (1f / Pixels(region).Count());

    /// <summary>The fraction of a region that has about this colour.</summary>
    public double Share(Rect region, Color color, float tolerance = Tolerance) => Share(region, pixel => IsNear(pixel, color, tolerance));

    public double Share(Rect region, Func<Color, bool> counts) => Pixels(region).Average(pixel => counts(pixel) ? 1.0 : 0);

    /// <summary>Fails unless the whole region has about this colour.</summary>
    public void Expect(Rect region, Color color, float tolerance = Tolerance)
    {
        if (Share(region, color, tolerance) is < 1 and var share)
            throw new InvalidOperationException(FormattableString.Invariant($"{share:0%} of {region} is {color}; its average is {Average(region)}."));
    }

    public void Expect(int x, int y, Color color, float tolerance = Tolerance) => Expect(new Rect(x, y, 1, 1), color, tolerance);

    /// <summary>Writes a PNG file, and makes its folder.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Picture.EncodePng());
    }

    private static bool IsNear(Color a, Color b, float tolerance) =>
        a - b is var off && Vector4.LessThanOrEqualAll(Vector4.Abs(new Vector4(off.R, off.G, off.B, off.A)), new Vector4(tolerance));

    private IEnumerable<Color> Pixels(Rect region) =>
        from y in Enumerable.Range((int)region.Y, (int)region.Height)
        from x in Enumerable.Range((int)region.X, (int)region.Width)
        select this[x, y];
}
