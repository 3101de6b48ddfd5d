namespace Glimmerfall.Engine;

/// <summary>A rectangle of a texture, with the point that it hangs on and its size in the world.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        if (!(pixelsPerUnit > 0)) throw new ArgumentException("A unit has more than 0 pixels.");
        if (!(rect is { X: >= 0, Y: >= 0, Width: >= 0, Height: >= 0 } && Vector2.LessThanOrEqualAll(rect.Max, texture.Size)))
            throw new ArgumentException($"{rect} does not lie inside a texture of {texture.Width} by {texture.Height}.");

        (Texture, Rect, Pivot, PixelsPerUnit, Border) = (texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>The whole texture, hung on its middle.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(texture, new Rect(Vector2.Zero, texture.Size), new Vector2(0.5f), pixelsPerUnit)
    {
    }

    public Texture Texture { get; }

    /// <summary>In pixels of the texture.</summary>
    public Rect Rect { get; }

    /// <summary>As a fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The edges that slicing does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary><see cref="Rect"/> as fractions of the texture.</summary>
    public Rect Uv => new(Rect.Min / Texture.Size, Rect.Size / Texture.Size);

    /// <summary>What it covers in the space of its object.</summary>
    public Rect Area => new(-Pivot * Rect.Size / PixelsPerUnit, Rect.Size / PixelsPerUnit);

    internal Mesh Mesh => field ??= Shapes.Quad(Area, Uv);

    internal static Sprite Read(AssetFile file)
    {
        var settings = PictureSettings.Of(file);
        var texture = file.Store.LoadOrThrow(file.Path, typeof(Texture)) as Texture ?? PictureCodec.ReadTexture(file);
        return new Sprite(texture, new Rect(Vector2.Zero, texture.Size), settings.Pivot, settings.PixelsPerUnit, settings.Border);
    }
}
