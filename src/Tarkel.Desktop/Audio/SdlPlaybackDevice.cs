using SDL;
using static SDL.SDL3;

namespace Tarkel.Desktop.Audio;

/// <summary>
/// The default playback device with a fixed set of bound mono float streams; the device mixes
/// whatever the streams hold. All of the audio code's native calls live here.
/// </summary>
internal sealed unsafe class SdlPlaybackDevice : IDisposable
{
    private readonly SDL_AudioDeviceID _device;
    private readonly SDL_AudioStream*[] _streams;

    private SdlPlaybackDevice(SDL_AudioDeviceID device, SDL_AudioStream*[] streams)
    {
        _device = device;
        _streams = streams;
    }

    /// <summary>Opens the device, binds <paramref name="streamCount"/> streams fed at <paramref name="sampleRate"/> and starts it; null with SDL's reason when any step fails.</summary>
    public static SdlPlaybackDevice? Open(int sampleRate, int streamCount, out string error)
    {
        var sampleFormat = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &sampleFormat);
        if (device == 0)
        {
            error = SDL_GetError() ?? "";
            return null;
        }

        var streams = new SDL_AudioStream*[streamCount];
        var opened = new SdlPlaybackDevice(device, streams);
        for (var i = 0; i < streamCount; i++)
        {
            streams[i] = SDL_CreateAudioStream(&sampleFormat, &sampleFormat);
            if (streams[i] == null || !SDL_BindAudioStream(device, streams[i]))
            {
                error = SDL_GetError() ?? "";
                opened.Dispose();
                return null;
            }
        }

        if (!SDL_ResumeAudioDevice(device))
        {
            error = SDL_GetError() ?? "";
            opened.Dispose();
            return null;
        }

        error = "";
        return opened;
    }

    /// <summary>True when the stream has nothing left to play.</summary>
    public bool IsIdle(int stream) => SDL_GetAudioStreamQueued(_streams[stream]) <= 0;

    /// <summary>Replaces whatever the stream holds with <paramref name="samples"/> at <paramref name="gain"/>; false with SDL's reason on failure.</summary>
    public bool Play(int stream, float[] samples, float gain, out string error)
    {
        var s = _streams[stream];
        bool ok;
        fixed (float* data = samples)
        {
            ok = SDL_ClearAudioStream(s)
                && SDL_SetAudioStreamGain(s, gain)
                && SDL_PutAudioStreamData(s, (IntPtr)data, samples.Length * sizeof(float));
        }

        error = ok ? "" : SDL_GetError() ?? "";
        return ok;
    }

    public void Dispose()
    {
        for (var i = 0; i < _streams.Length; i++)
        {
            if (_streams[i] != null)
            {
                SDL_DestroyAudioStream(_streams[i]);
                _streams[i] = null;
            }
        }

        SDL_CloseAudioDevice(_device);
    }
}
