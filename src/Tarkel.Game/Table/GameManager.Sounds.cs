using Tarkel.Engine.Components;

namespace Tarkel.Game.Table;

/// <summary>The table's sounds.</summary>
public sealed partial class GameManager
{
    /// <summary>Volume scale of every sound of the table.</summary>
    public const float SoundVolume = 0.7f;

    /// <summary>Plays <paramref name="clip"/> once, while sound is on.</summary>
    public void PlaySound(AudioClip clip)
    {
        if (isSoundOn)
        {
            audioSource.PlayOneShot(clip, SoundVolume);
        }
    }
}
