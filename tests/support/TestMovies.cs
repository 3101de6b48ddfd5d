using SkiaSharp;

namespace Glimmerfall.Testing;

/// <summary>Movie files, made on the spot.</summary>
public static class TestMovies
{
    /// <summary>A movie 8 pixels high, in which each frame paints one more column of 8 pixels red, in the upper half, over nothing.</summary>
    public static byte[] Counting(int frames, double framesPerSecond = 10) =>
        Painted(frames * 8, 8, frames, framesPerSecond, SKWebpEncoderCompression.Lossless, (canvas, frame) =>
        {
            canvas.ClipRect(new SKRect(0, 0, (frame + 1) * 8, 4));
            canvas.Clear(SKColors.Red);
        });

    public static byte[] Painted(
        int width, int height, int frames, double framesPerSecond, SKWebpEncoderCompression compression, Action<SKCanvas, int> paint)
    {
        var bitmaps = Enumerable.Range(0, frames).Select(frame =>
        {
            var bitmap = new SKBitmap(width, height);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            paint(canvas, frame);
            return bitmap;
        }).ToList();

        using var file = SKWebpEncoder.EncodeAnimated(
            [.. bitmaps.Select(bitmap => new SKWebpEncoderFrame(bitmap, TimeSpan.FromSeconds(1 / framesPerSecond)))],
            new SKWebpEncoderOptions(compression, 75))!;
        bitmaps.ForEach(bitmap => bitmap.Dispose());
        return file.ToArray();
    }
}
