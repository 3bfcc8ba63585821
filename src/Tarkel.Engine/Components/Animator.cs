using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Components;

/// <summary>A clip of an animation: a length and what it does to its object at each moment.</summary>
public sealed record AnimationClip(string Name, float Length, Action<SceneObject, float> Apply);

/// <summary>Plays one clip at a time on layer 0; a clip holds its last pose once it ends.</summary>
public sealed class Animator : Component
{
    private AnimationClip? _current;
    private float _time;

    /// <summary>Starts playing <paramref name="clip"/> from its beginning.</summary>
    public void Play(AnimationClip clip)
    {
        _current = clip;
        _time = 0f;
        if (Owner is not null)
        {
            clip.Apply(Owner, 0f);
            Changed();
        }
    }

    public bool IsPlaying => _current is not null && _time < _current.Length;

    /// <summary>The clips playing on a layer; only layer 0 exists.</summary>
    public IReadOnlyList<AnimationClip> GetCurrentClips(int layer) =>
        layer == 0 && _current is not null ? [_current] : [];

    internal void Step(float deltaTime)
    {
        if (_current is null || _time >= _current.Length)
        {
            return;
        }
        _time = Math.Min(_current.Length, _time + deltaTime);
        _current.Apply(Owner, _time);
        Changed();
    }
}
