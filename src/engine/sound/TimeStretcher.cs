namespace Glimmerfall.Engine;

/// <summary>
/// Changes a sound's length and keeps its pitch, by waveform-similarity overlap-add: a read head plays at the recording's own
/// speed, and every 20 ms it fades over to a head near the place where the stretched sound should be by now. The new head is
/// put where the wave looks most like the old head's, so the two do not cancel.
/// </summary>
internal sealed class TimeStretcher
{
    /// <summary>In output frames.</summary>
    private const int Hop = Mixer.SampleRate / 50;

    /// <summary>In the sound's frames. Both cover a period of any tone above 100 Hz.</summary>
    private const int Reach = 256;

    private const int Window = 512;

    private readonly float[] _wanted = new float[Window];
    private readonly float[] _candidates = new float[Window + 2 * Reach];
    private double _oldHead;
    private double _newHead;
    private int _done;

    public void Restart() => _done = -1;

    /// <param name="position">Where the stretched sound should be.</param>
    /// <param name="pitch">The sound's frames for each output frame, at its own speed.</param>
    public Vector2 Next(Sound sound, double position, double pitch, bool loops)
    {
        if (_done is < 0 or Hop)
        {
            _oldHead = _done < 0 ? position : _newHead + Hop * pitch;
            _newHead = _done < 0 ? position : BestMatch(sound, (long)position, loops) + _oldHead % 1;
            _done = 0;
        }

        var travelled = _done * pitch;
        return Vector2.Lerp(sound.At(_oldHead + travelled, loops), sound.At(_newHead + travelled, loops), (float)_done++ / Hop);
    }

    private static void ReadMono(Sound sound, long start, bool loops, Span<float> into)
    {
        for (var i = 0; i < into.Length; i++) into[i] = Vector2.Sum(sound.FrameAt(start + i, loops));
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        for (var i = 0; i < Window; i += Vector<float>.Count) sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        return Vector.Sum(sum);
    }

    private long BestMatch(Sound sound, long around, bool loops)
    {
        var first = Math.Max(around - Reach, 0);
        ReadMono(sound, (long)_oldHead, loops, _wanted);
        ReadMono(sound, first, loops, _candidates);

        var (best, bestScore) = (around, 0f);
        var energy = Dot(_candidates, _candidates);
        for (var offset = 0; offset < 2 * Reach; offset++)
        {
            var score = Dot(_wanted, _candidates.AsSpan(offset)) / MathF.Sqrt(MathF.Max(energy, 1e-6f));
            if (score > bestScore) (best, bestScore) = (first + offset, score);
            var (entering, leaving) = (_candidates[offset + Window], _candidates[offset]);
            energy += entering * entering - leaving * leaving;
        }

        return best;
    }
}
