using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Components;

/// <summary>A sound by name; the host synthesises or loads what it plays.</summary>
public sealed record AudioClip(string Name);

/// <summary>Plays one-shot clips through the runtime's audio output.</summary>
public sealed class AudioSource : Component
{
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Owner.Scene?.Runtime.Audio.Play(clip, volumeScale);
}
