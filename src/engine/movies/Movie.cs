/*
 * Walks the chunks of a WebP file for the canvas size and each frame's duration, and keeps the raw
 * bytes for the decoder. Read is the way to get a Movie; it refuses a file whose frames take no
 * time, so there is at least one end time and Duration is above 0. FrameAt searches those end
 * times.
 */
using System.Buffers.Binary;

namespace Glimmerfall.Engine;

/// <summary>An animated WebP file. Only its size and timing are read here, so that it can play without a picture being decoded.</summary>
public sealed class Movie : Asset
{
    private const int LongestSide = 4096;
    private const int FileHeader = 12;
    private const int ChunkHeader = 8;

    /// <summary>The time at which each frame ends.</summary>
    private readonly double[] _ends;

    private Movie(string path, byte[] bytes, int width, int height, double[] ends) =>
        (Path, Bytes, Width, Height, _ends) = (path, bytes, width, height, ends);

    public int Width { get; }

    public int Height { get; }

    public int FrameCount => _ends.Length;

    /// <summary>In seconds.</summary>
    public double Duration => _ends[^1];

    internal string Path { get; }

    internal byte[] Bytes { get; }

    /// <exception cref="ContentException">The bytes are no movie.</exception>
    public static Movie Read(string path, byte[] bytes)
    {
        var file = bytes.AsSpan();
        if (file.Length < FileHeader || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WEBP"u8)) throw Mistake("this is not a WebP file");
        // The size field leaves out the first 8 bytes of the file. Adding them as a long keeps a
        // size near the limit of uint from wrapping.
        var length = BinaryPrimitives.ReadUInt32LittleEndian(file[4..]) + (long)ChunkHeader;
        if (length > file.Length) throw Mistake("the movie is cut short");

        var (width, height, milliseconds) = (0, 0, 0L);
        List<double> ends = [];
        for (long at = FileHeader; at + ChunkHeader <= length;)
        {
            var chunk = file[(int)at..(int)length];
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            // Must come before the slice: it proves that the size fits the remaining bytes, and so
            // an int.
            if (size > chunk.Length - ChunkHeader) throw Mistake("the movie is cut short");

            var body = chunk.Slice(ChunkHeader, (int)size);
            // The file stores width and height less one, in three bytes each.
            if (chunk.StartsWith("VP8X"u8) && size >= 10) (width, height) = (ThreeBytes(body[4..]) + 1, ThreeBytes(body[7..]) + 1);
            // Durations of 100 and 50 ms give ends of 0.1 and 0.15 s; summing whole milliseconds
            // keeps rounding errors from piling up.
            if (chunk.StartsWith("ANMF"u8) && size >= 16) ends.Add((milliseconds += ThreeBytes(body[12..])) / 1000.0);
            // Chunks are padded to an even length: a body of 5 bytes moves on by 14.
            at += ChunkHeader + size + size % 2;
        }

        if (milliseconds == 0 || width == 0) throw Mistake("this WebP file is not animated");
        if (Math.Max(width, height) > LongestSide) throw Mistake($"a movie is at most {LongestSide} pixels wide and high");
        return new Movie(path, bytes, width, height, [.. ends]) { Name = System.IO.Path.GetFileNameWithoutExtension(path) };

        ContentException Mistake(string problem) => new(path, problem);
        static int ThreeBytes(ReadOnlySpan<byte> bytes) => bytes[0] | bytes[1] << 8 | bytes[2] << 16;
    }

    /// <summary>From 0; the last frame for any time past the end.</summary>
    public int FrameAt(double time)
    {
        // Halves the range until it holds the first frame whose end has not been reached. With
        // ends 0.1, 0.2 and 0.3, time 0.15 rules out frame 2, then frame 0, and gives 1.
        var (low, high) = (0, _ends.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (Clock.HasReached(time, _ends[middle])) low = middle + 1;
            else high = middle;
        }

        return low;
    }
}
