namespace Glimmerfall.Engine;

/// <summary>A recording in memory, as 16-bit samples of one or two interleaved channels.</summary>
public sealed class Sound : Asset
{
    public Sound(short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new InvalidDataException($"a sound has one or two channels, not {channels}");
        if (sampleRate is < 4000 or > 192000) throw new InvalidDataException($"{sampleRate} is not a usable sampling rate");
        (Samples, Channels, SampleRate) = (samples, channels, sampleRate);
        Frames = samples.Length / channels;
    }

    public short[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The samples of one channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Reads a WAV or an Ogg Vorbis file.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or of another kind.</exception>
    public static Sound Decode(byte[] file) => Decode(new ArraySegment<byte>(file));

    /// <inheritdoc cref="Decode(byte[])"/>
    internal static Sound Decode(ArraySegment<byte> file) => file.AsSpan().StartsWith("OggS"u8) ? OggFile.Decode(file) : WavFile.Decode(file);

    internal static Sound Read(AssetFile file)
    {
        try
        {
            return Decode(file.Bytes);
        }
        catch (InvalidDataException damage)
        {
            throw file.Mistake(damage.Message);
        }
    }

    /// <summary>Left and right, from -1 to 1, at a position between two frames.</summary>
    internal Vector2 At(double position, bool loops)
    {
        var frame = (long)position;
        var here = FrameAt(frame, loops);
        return here + (FrameAt(frame + 1, loops) - here) * (float)(position - frame);
    }

    /// <summary>Outside the recording there is silence, or for a loop the recording again.</summary>
    internal Vector2 FrameAt(long frame, bool loops)
    {
        if ((ulong)frame >= (ulong)Frames)
        {
            if (!loops || frame < 0 || Frames == 0) return default;
            frame %= Frames;
        }

        var first = (int)frame * Channels;
        return new Vector2(Samples[first], Samples[first + Channels - 1]) * (1f / 32768);
    }
}
