using SkiaSharp;

namespace Glimmerfall.Packer;

/// <summary>Films moving layers of SVG pictures, as docs/movies.md describes.</summary>
internal static class MovieConverter
{
    /// <summary>Movies are too slow to make again whenever the program changes. Raise the number when the result changes.</summary>
    public static string Revision { get; } = $"3 {SvgConverter.Revision}";

    public static byte[] Convert(SourceFile source)
    {
        using var script = MovieScript.Read(source);
        var (width, height) = (script.FilmedWidth, script.FilmedHeight);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var pixels = surface.PeekPixels();
        surface.Canvas.Translate(width / 2f, height / 2f);
        surface.Canvas.Scale(script.Density);

        var file = new WebPAnimation(width, height);
        for (var frame = 0; frame < script.FrameCount; frame++)
        {
            surface.Canvas.Clear(SKColors.Transparent);
            foreach (var layer in script.Layers) layer.Draw(surface.Canvas, frame / script.Rate, script.Density);
            using var still = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, script.Quality))!;
            file.Add(still.AsSpan(), StartOf(frame + 1) - StartOf(frame));
        }

        return file.ToBytes();

        // The file counts whole milliseconds; rounding each start keeps the error from adding up.
        int StartOf(int frame) => (int)Math.Round(frame * 1000.0 / script.Rate);
    }
}
