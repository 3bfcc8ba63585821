using Tarkel.Engine.Components;
using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Audio;

/// <summary>
/// The game's sound output, opened once the window is on screen so that the audio device does not
/// delay the first frame. A sound asked for before then opens it at once.
/// </summary>
internal sealed class DeferredAudio(Func<IAudioOutput> open) : IAudioOutput, IDisposable
{
    private IAudioOutput? _output;

    /// <summary>Opens the output, if that has not happened yet.</summary>
    public void Open() => _output ??= open();

    public void Play(AudioClip clip, float volumeScale)
    {
        Open();
        _output!.Play(clip, volumeScale);
    }

    public void Dispose() => (_output as IDisposable)?.Dispose();
}
