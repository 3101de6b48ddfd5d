/*
 * Converts between a Sound's 16-bit samples and the bytes of a WAV file. Encode writes a 44-byte
 * header, then the samples as they lie in memory. Decode finds the format and data through Chunk,
 * which searches from the first chunk each time, so their order is free and unknown chunks are
 * passed over.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Glimmerfall.Engine;

/// <summary>WAV files with integer samples of 8 to 32 bits, or with 32-bit reals.</summary>
public static class WavFile
{
    private const int IntegerFormat = 1;
    private const int RealFormat = 3;
    private const int ExtensibleFormat = 0xfffe;

    public static byte[] Encode(Sound sound)
    {
        var data = MemoryMarshal.AsBytes(sound.Samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk and 8 for the
        // data chunk's header, then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)IntegerFormat);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * sound.Channels * sizeof(short));
        writer.Write((short)(sound.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    internal static Sound Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("this is neither a WAV nor an Ogg file");

        var format = Chunk(file, "fmt "u8);
        if (format.Length < 16) throw new InvalidDataException("the sound's format is cut off");
        int kind = ReadUInt16LittleEndian(format), bits = ReadUInt16LittleEndian(format[14..]);
        // An extensible format holds its actual code in the two bytes at offset 24.
        if (kind == ExtensibleFormat && format.Length >= 26) kind = ReadUInt16LittleEndian(format[24..]);
        if ((kind, bits) is not ((IntegerFormat, 8 or 16 or 24 or 32) or (RealFormat, 32)))
            throw new InvalidDataException($"WAV format {kind} with {bits} bits cannot be read");

        var data = Chunk(file, "data"u8);
        var width = bits / 8;
        // The division drops an incomplete last sample: 7 bytes at 16 bits give 3 samples.
        var samples = new short[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            // Wider integers keep their top two bytes, which come last in little-endian order.
            // 8-bit samples are unsigned around 128, so 128 becomes 0 and 255 becomes 32512.
            samples[i] = kind == RealFormat ? ToSample(ReadSingleLittleEndian(sample))
                : width == 1 ? (short)((sample[0] - 128) << 8)
                : ReadInt16LittleEndian(sample[^2..]);
        }

        return new Sound(samples, ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
    }

    /// <summary>Clips what lies beyond -1 to 1.</summary>
    public static short ToSample(float level) => short.CreateSaturating(level * 32768);

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[12..]; rest.Length >= 8;)
        {
            var size = ReadUInt32LittleEndian(rest[4..]);
            // A chunk that claims more than is left ends the search in the exception, so below
            // this line the size fits an int.
            if (size > rest.Length - 8) break;
            if (rest.StartsWith(name)) return rest.Slice(8, (int)size);
            // Odd chunks are padded to even length: size 5 moves on by 14. The minimum allows for
            // a last chunk without its padding.
            rest = rest[Math.Min(8 + (int)(size + size % 2), rest.Length)..];
        }

        throw new InvalidDataException("the WAV file is cut off");
    }
}
