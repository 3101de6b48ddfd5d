using SkiaSharp;

namespace Glimmerfall.Packer;

/// <summary>Films moving layers of SVG pictures, as docs/movies.md describes.</summary>
internal static class MovieConverter
{
    /// <summary>Movies are too slow to make again whenever the program changes. Raise the number when the result changes.</summary>
    public static string Revision { get; } = $"1 {SvgConverter.Revision}";

    public static byte[] Convert(SourceFile source)
    {
        using var script = MovieScript.Read(source);
        List<SKBitmap> frames = [];
        try
        {
            while (frames.Count < script.FrameCount)
            {
                var time = frames.Count / script.Rate;
                frames.Add(new SKBitmap(script.Width, script.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
                using var canvas = new SKCanvas(frames[^1]);
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(script.Width / 2f, script.Height / 2f);
                foreach (var layer in script.Layers) layer.Draw(canvas, time);
            }

            using var file = SKWebpEncoder.EncodeAnimated(
                [.. frames.Select((frame, i) => new SKWebpEncoderFrame(frame, StartOf(i + 1) - StartOf(i)))],
                new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, script.Quality));
            return file?.ToArray() ?? throw source.Mistake("the movie could not be encoded");
        }
        finally
        {
            frames.ForEach(frame => frame.Dispose());
        }

        // The file counts whole milliseconds; rounding each start keeps the error from adding up.
        TimeSpan StartOf(int frame) => TimeSpan.FromMilliseconds(Math.Round(frame * 1000.0 / script.Rate));
    }
}
