using Tarkel.Engine.Components;

namespace Tarkel.Engine.Services;

/// <summary>Where one-shot sounds go.</summary>
public interface IAudioOutput
{
    void Play(AudioClip clip, float volumeScale);
}

/// <summary>No sound at all.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(AudioClip clip, float volumeScale)
    {
    }
}
