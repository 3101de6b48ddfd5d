namespace Glimmerfall.Packer;

/// <summary>A sound as a person writes it: see docs/sound.md. A sound effect is a score with a note or two.</summary>
[Setting]
internal sealed record Score
{
    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init => field = value is >= 10 and <= 1000 ? value : throw new ArgumentException("a tempo is 10 to 1000"); } = 60;

    /// <summary>What rings on past the last beat is laid over the first, so that the sound repeats without a seam.</summary>
    public bool Loop { get; init; }

    public float Reverb { get; init; }

    /// <summary>The level of the loudest sample.</summary>
    public float Peak { get; init; } = 0.7f;

    public List<Track> Tracks { get; init; } = [];
}

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>An instrument and its notes. Times are in seconds unless they say otherwise.</summary>
[Setting]
internal sealed record Track
{
    public Phrase Notes { get; init; } = new([new Note(0, 1, 440)], 1);

    /// <summary>The beats that each word of the notes lasts.</summary>
    public float Step { get; init; } = 1;

    /// <summary>In beats.</summary>
    public float Start { get; init; }

    public int Repeat { get; init; } = 1;

    public Wave Wave { get; init; }

    public float Volume { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    public float Attack { get; init; } = 0.004f;

    /// <summary>In this time the level falls two thirds of the way to <see cref="Sustain"/>; so do the cut-off and the modulation.</summary>
    public float Decay { get; init; } = 0.3f;

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.08f;

    /// <summary>Semitones that the pitch moves over the note.</summary>
    public float Slide { get; init; }

    /// <summary>In semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>Semitones between the left and the right channel, which makes one voice sound like several.</summary>
    public float Spread { get; init; }

    /// <summary>The frequency ratio and the depth of a modulator, for bells and metal.</summary>
    public Vector2 Modulation { get; init; }

    /// <summary>A low-pass filter's frequency at the start of a note and once it has decayed.</summary>
    public Vector2 Cutoff { get; init; } = new(20000);

    /// <summary>From 0 to 0.95: how much the filter rings at its frequency.</summary>
    public float Resonance { get; init; }
}
