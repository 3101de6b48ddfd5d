using SkiaSharp;

namespace Glimmerfall.Engine;

/// <summary>A glyph's picture: its pixels from the pen, with y running up, and where they lie in the atlas.</summary>
internal readonly record struct GlyphPicture(Rect Area, Rect Uv);

/// <summary>
/// The one texture that all texts draw from, filled as glyphs are needed. When it is full an empty one takes its place, into which
/// the texts that still show put their glyphs again; the old one stays valid for the rest of the frame.
/// </summary>
internal sealed class GlyphAtlas
{
    /// <summary>In pixels. Larger glyphs are magnified.</summary>
    public const float LargestGlyph = 256;

    private const int FirstSide = 1024;
    private const int LargestSide = 4096;

    /// <summary>A texture that fills up in fewer frames than this is too small for what shows at once.</summary>
    private const int ShortLife = 30;

    /// <summary>Clear pixels around each glyph, which filtering fades into.</summary>
    private const int Margin = 1;

    private const int ShelfStep = 4;
    private const int SolidSide = 4;

    private readonly Dictionary<(Glyph Glyph, float Size, float Shift), GlyphPicture> _pictures = [];
    private readonly Dictionary<int, (int X, int Y)> _shelvesByHeight = [];
    private readonly List<Texture> _replaced = [];
    private int _top;
    private long _firstFrame;

    public GlyphAtlas()
    {
        Texture = Begin(FirstSide);
        World.Current.On(FramePhase.Input, DestroyReplaced);
    }

    public Texture Texture { get; private set; }

    /// <summary>An opaque point, for underlines.</summary>
    public Rect SolidUv => new(SolidSide / 2 * Texture.TexelSize, Vector2.Zero);

    public bool CanGrow => Texture.Width < LargestSide;

    /// <summary>False when the glyph is new and there is no room for it.</summary>
    /// <param name="shift">How far into a pixel the pen stands.</param>
    public bool TryGet(Glyph glyph, float size, float shift, out GlyphPicture picture)
    {
        if (_pictures.TryGetValue((glyph, size, shift), out picture)) return true;

        var bounds = SKRectI.Inflate(glyph.Bounds(size, shift), Margin, Margin);
        if (FindRoom(bounds.Width, bounds.Height) is not var (x, y)) return false;

        using var bitmap = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        glyph.Paint(canvas, size, new SKPoint(shift - bounds.Left, -bounds.Top));
        Texture.Write(x, y, bounds.Width, bounds.Height, bitmap.GetPixelSpan(), topRowFirst: true);

        var area = new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height);
        picture = _pictures[(glyph, size, shift)] = new(area, new Rect(new Vector2(x, y) / Texture.Size, area.Size / Texture.Size));
        return true;
    }

    public void StartAfresh()
    {
        _replaced.Add(Texture);
        Texture = Begin(CanGrow && Clock.Frame - _firstFrame < ShortLife ? Texture.Width * 2 : Texture.Width);
    }

    private Texture Begin(int side)
    {
        _pictures.Clear();
        _shelvesByHeight.Clear();
        (_top, _firstFrame) = (SolidSide + Margin, Clock.Frame);

        var texture = new Texture(side, side, PixelFormat.Alpha) { Name = "Glyphs" };
        Span<byte> solid = stackalloc byte[SolidSide * SolidSide];
        solid.Fill(byte.MaxValue);
        texture.Write(0, 0, SolidSide, SolidSide, solid);
        return texture;
    }

    private (int X, int Y)? FindRoom(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_shelvesByHeight.TryGetValue(height, out var place) || place.X + width > Texture.Width)
        {
            if (_top + height > Texture.Height || width > Texture.Width) return null;
            place = (0, _top);
            _top += height;
        }

        _shelvesByHeight[height] = (place.X + width, place.Y);
        return place;
    }

    private void DestroyReplaced()
    {
        foreach (var texture in _replaced) texture.DestroyNow();
        _replaced.Clear();
    }
}
