/*
 * Plays sound through an SDL stream on the default playback device. Open starts SDL's audio and
 * wraps the stream, or returns null. SDL opens such a stream paused, so the constructor connects
 * the engine's mixer before resuming it; from then on SDL calls Feed whenever it wants more data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Plays the engine's mix. It is mixed on the device's own thread, so a slow frame is not heard.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int framesAtOnce = 256;

    readonly SDL_AudioStream* stream;

    SoundDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        AudioOutput.Connect();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public bool isPaused
    {
        get;
        set
        {
            // Only a change reaches SDL, since the game loop sets this on each pass.
            if (value != field)
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            field = value;
        }
    }

    /// <summary>None, with a warning, on a system that has no sound.</summary>
    public static SoundDevice? Open()
    {
        AlsaMessages.Silence();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.sampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is not null)
            return new SoundDevice(stream);
        Log.Warning($"There is no sound device, so the game runs silent ({SDL_GetError()}).");
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, so that Feed is no longer called once the mixer is disconnected.
        SDL_DestroyAudioStream(stream);
        AudioOutput.Disconnect();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint _, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var frames = stackalloc Vector2[framesAtOnce];
        var bytesAtOnce = framesAtOnce * sizeof(Vector2);
        // Whole blocks are mixed, so a request is rounded up: 3000 bytes take two blocks of 256
        // frames at 8 bytes, 4096 in all, and the stream keeps the surplus for later.
        for (; bytesNeeded > 0; bytesNeeded -= bytesAtOnce)
        {
            AudioOutput.Mix(new Span<Vector2>(frames, framesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)frames, bytesAtOnce);
        }
    }
}
