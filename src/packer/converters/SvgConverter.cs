/*
 * Turns an SVG into a PNG, a JPG or an image in memory by drawing it with Skia. Each way in loads
 * the picture through SvgDocument, which resolves links to other SVGs, and ends in the private
 * Draw, whose image the caller must dispose. Only Convert reads the settings: ReadSetting checks
 * them one by one, and they are embedded in the PNG as lines of YAML.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Glimmerfall.Packer;

/// <summary>Draws an SVG at its own size. The "data-" attributes of its root become the picture's settings.</summary>
internal static class SvgConverter
{
    private const string SettingPrefix = "data-";
    private const int LargestSide = 8192;

    /// <summary>Art is too slow to draw again whenever the program changes. Raise the number when the result changes.</summary>
    public static string Revision { get; } = $"2 {typeof(SKSvg).Module.ModuleVersionId} {typeof(SKBitmap).Module.ModuleVersionId}";

    public static byte[] Convert(SourceFile source)
    {
        var root = SvgDocument.Load(source);
        var settings = root.Attributes().Where(attribute => attribute.Name.LocalName.StartsWith(SettingPrefix, StringComparison.Ordinal));
        var yaml = string.Join('\n', settings.Select(attribute => ReadSetting(attribute, source)));

        using var image = Draw(root, source);
        // These are the image's own pixels, not a copy, so the image has to outlive them; the
        // using declarations dispose in reverse order.
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, zLibLevel: 4))!;
        return yaml.Length == 0 ? png.ToArray() : PictureSettings.Embed(png.AsSpan(), yaml);
    }

    public static byte[] ConvertToJpg(SourceFile source)
    {
        using var image = Draw(source);
        using var jpg = image.Encode(SKEncodedImageFormat.Jpeg, quality: 92);
        return jpg.ToArray();
    }

    /// <param name="scale">Pixels of the result for each pixel of the picture's own size.</param>
    public static SKImage Draw(SourceFile source, float scale = 1) => Draw(SvgDocument.Load(source), source, scale);

    private static SKImage Draw(XElement root, SourceFile source, float scale = 1)
    {
        using var svg = new SKSvg();
        // Written without formatting, since added indentation could show up as spaces in a text.
        var picture = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting)) ?? throw source.Mistake("this is not an SVG picture");
        // Sides are rounded up so that a fraction of a pixel is not cut off: 10.2 by 20 becomes 11
        // by 20. The limit holds for this size, not for the scaled one.
        var size = new SKSizeI((int)MathF.Ceiling(picture.CullRect.Width), (int)MathF.Ceiling(picture.CullRect.Height));
        if (size is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide })
            throw new ContentException(source.Path, SvgDocument.LineOf(root), "width", $"width and height must lie between 1 and {LargestSide}");

        // Rounded up again: a side of 11 at a scale of 1.5 gives 17 pixels, while the drawing
        // itself is scaled by exactly 1.5.
        var (width, height) = ((int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        // The snapshot stays valid after its surface is disposed.
        return surface.Snapshot();
    }

    /// <summary>data-pixels-per-unit="64" gives "pixelsperunit: 64", and data-pivot="0.5 0" gives "pivot: [0.5, 0]".</summary>
    private static string ReadSetting(XAttribute attribute, SourceFile source)
    {
        var name = attribute.Name.LocalName;
        var words = attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // One word stands as it is; several, or none, become a list, so an empty value gives "[]".
        var line = $"{name[SettingPrefix.Length..].Replace("-", "")}: {(words is [var single] ? single : $"[{string.Join(", ", words)}]")}";
        try
        {
            // Parsed only as a check, and each setting alone, so that a mistake can be reported
            // with the line and name of its attribute.
            PictureSettings.Parse(line, source.Path);
            return line;
        }
        catch (ContentException mistake)
        {
            throw new ContentException(source.Path, SvgDocument.LineOf(attribute), name, mistake.Problem);
        }
    }
}
