using SDL;
using static SDL.SDL3;

namespace Glimmerfall.Desktop;

/// <summary>Plays the mixer's samples on the default sound device, a little behind the game so that an uneven frame is not heard.</summary>
internal sealed unsafe class Speakers : ISoundOutput, IDisposable
{
    /// <summary>In frames of sound: 70 ms.</summary>
    private const int Cushion = Mixer.SampleRate * 7 / 100;

    private static readonly Vector2[] Silence = new Vector2[Cushion];

    private readonly SDL_AudioStream* _stream;

    private Speakers(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when there is no device; the game then runs on silently.</summary>
    public static Speakers? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
            if (stream is not null)
            {
                SDL_ResumeAudioStreamDevice(stream);
                return new Speakers(stream);
            }

            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        Log.Info("There is no sound device, so the game is silent.");
        return null;
    }

    public void Write(ReadOnlySpan<Vector2> frames)
    {
        var queued = SDL_GetAudioStreamQueued(_stream) / sizeof(Vector2);
        if (queued > 4 * Cushion) return;
        if (queued == 0) Put(Silence);

        // The device's clock is not the frame loop's: an inaudible change of speed keeps the cushion from drifting.
        SDL_SetAudioStreamFrequencyRatio(_stream, 1 + 0.002f * Math.Clamp((float)queued / Cushion - 1, -1, 1));
        Put(frames);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void Put(ReadOnlySpan<Vector2> frames)
    {
        fixed (Vector2* first = frames) SDL_PutAudioStreamData(_stream, (nint)first, frames.Length * sizeof(Vector2));
    }
}
