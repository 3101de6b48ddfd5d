using NVorbis;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Glimmerfall.Engine;

/// <summary>
/// Ogg Vorbis files. The pages are checked here first, because the decoder can hang on damage and its seeking, which it would
/// use to find the length, is unreliable. Only the opening is decoded at once; a worker does the rest, far ahead of playback.
/// </summary>
internal static class OggFile
{
    private const int HeaderSize = 27;
    private const int ChecksumAt = 22;
    private const int LastPageFlag = 4;

    /// <summary>Twenty minutes of stereo at 48 kHz.</summary>
    private const long MostSamples = 20 * 60 * 48000 * 2;

    private const int OpeningSamples = 1 << 17;

    private static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(value =>
        Enumerable.Range(0, 8).Aggregate((uint)value << 24, (sum, _) => sum << 1 ^ (sum >> 31) * 0x04c11db7))];

    public static Sound Decode(ArraySegment<byte> file)
    {
        var frames = CheckPages(file);
        try
        {
            var reader = new VorbisReader(new MemoryStream(file.Array!, file.Offset, file.Count, writable: false), closeOnDispose: true);
            if (frames < 0 || frames > MostSamples / reader.Channels) throw new InvalidDataException("the sound is too long");

            var sound = new Sound(new short[frames * reader.Channels], reader.Channels, reader.SampleRate);
            var opening = Math.Min(OpeningSamples, sound.Samples.Length);
            Fill(sound.Samples.AsSpan(0, opening), reader);
            if (opening < sound.Samples.Length) Task.Run(() => Fill(sound.Samples.AsSpan(opening), reader)).Forget();
            return sound;
        }
        catch (Exception damage) when (damage is not InvalidDataException)
        {
            throw new InvalidDataException($"the Ogg file cannot be decoded ({damage.Message})");
        }
    }

    private static void Fill(Span<short> samples, VorbisReader reader)
    {
        var block = new float[4096];
        while (!samples.IsEmpty && reader.ReadSamples(block, 0, Math.Min(block.Length, samples.Length)) is > 0 and var count)
        {
            for (var i = 0; i < count; i++) samples[i] = WavFile.ToSample(block[i]);
            samples = samples[count..];
        }
    }

    /// <summary>Returns the number of frames, which the last page states.</summary>
    private static long CheckPages(ReadOnlySpan<byte> rest)
    {
        while (rest.Length >= HeaderSize && rest.StartsWith("OggS"u8))
        {
            var size = HeaderSize + rest[HeaderSize - 1];
            if (size > rest.Length) break;
            foreach (var segment in rest[HeaderSize..size]) size += segment;
            if (size > rest.Length || Checksum(rest[..size]) != ReadUInt32LittleEndian(rest[ChecksumAt..])) break;
            if ((rest[5] & LastPageFlag) != 0) return ReadInt64LittleEndian(rest[6..]);
            rest = rest[size..];
        }

        throw new InvalidDataException("the Ogg file is damaged or cut off");
    }

    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        var sum = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            sum = sum << 8 ^ ChecksumTable[sum >> 24 ^ (i is >= ChecksumAt and < ChecksumAt + 4 ? 0u : page[i])];
        }

        return sum;
    }
}
