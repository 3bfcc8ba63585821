/*
 * Turns a request for a named clip into sound on a pooled SDL stream. The factory starts SDL audio
 * and opens the device, falling back to a silent output, so callers need no failure check. Each
 * play then clamps the volume, fetches the clip's samples from a cache or renders them, picks a
 * stream and hands both to the device.
 */
using SDL;
using Tarkel.Engine.Components;
using Tarkel.Engine.Services;
using static SDL.SDL3;

namespace Tarkel.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through SDL. Each one-shot goes to its own stream of a small
/// pool, so overlapping sounds mix instead of waiting for each other.
/// </summary>
public sealed class SdlAudioOutput : IAudioOutput, IDisposable
{
    internal const int SampleRate = 48000;
    /// <summary>
    /// With eight sounds still playing, a ninth cuts off the one started longest ago.
    /// </summary>
    internal const int StreamCount = 8;

    private readonly SdlPlaybackDevice _device;
    private readonly Log _log;
    private readonly Dictionary<string, float[]> _clips = [];
    private readonly StreamPool _pool = new(StreamCount);
    /// <summary>
    /// Shared by unknown clip names and device failures, so whichever comes first silences the log
    /// for both.
    /// </summary>
    private bool _failureLogged;
    private bool _disposed;

    private SdlAudioOutput(SdlPlaybackDevice device, Log log)
    {
        _device = device;
        _log = log;
    }

    /// <summary>
    /// Starts SDL audio (apart from video) on the default playback device. When it cannot,
    /// logs one line saying why and returns a silent output instead.
    /// </summary>
    public static IAudioOutput Open(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        AudioLibraryMessages.QuietAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Write($"Sound is off: audio could not start ({SDL_GetError()}).");
            return new SilentAudio();
        }

        var device = SdlPlaybackDevice.Open(SampleRate, StreamCount, out var error);
        if (device is null)
        {
            // No instance exists yet whose disposal would undo the successful start above, so it
            // is undone here.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            log.Write($"Sound is off: no playback device ({error}).");
            return new SilentAudio();
        }

        return new SdlAudioOutput(device, log);
    }

    public void Play(AudioClip clip, float volumeScale)
    {
        var gain = Gain(volumeScale);
        if (_disposed || clip is null || gain == 0f)
        {
            return;
        }

        float[] samples;
        try
        {
            samples = Samples(clip.Name);
        }
        catch (ArgumentException)
        {
            LogFailureOnce($"no clip is named '{clip.Name}'");
            return;
        }

        var stream = _pool.Take(_device.IsIdle);
        if (!_device.Play(stream, samples, gain, out var error))
        {
            LogFailureOnce($"'{clip.Name}': {error}");
        }
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            // Set first, so that later plays return early and a second disposal does not quit the
            // subsystem twice.
            _disposed = true;
            // The device closes its streams and itself while the audio subsystem is still running.
            _device.Dispose();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    private float[] Samples(string name)
    {
        if (!_clips.TryGetValue(name, out var samples))
        {
            // If rendering throws, nothing is cached, and the same name is tried again next time.
            samples = ClipSynth.Render(name, SampleRate);
            _clips[name] = samples;
        }

        return samples;
    }

    /// <summary>
    /// NaN and infinities become 0, which skips the sound; 1.5 becomes 1 and -0.2 becomes 0.
    /// </summary>
    private static float Gain(float volumeScale) => float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 0f;

    private void LogFailureOnce(string reason)
    {
        if (!_failureLogged)
        {
            _failureLogged = true;
            _log.Write($"A sound could not play: {reason}. Later sound failures are not logged.");
        }
    }
}
