using Tarkel.Engine.Components;

namespace Tarkel.Engine.Input;

/// <summary>
/// What drags of the <see cref="DragSource"/> buttons that share it may do: one object answers
/// for a whole set of sources, each question naming the source it is about.
/// </summary>
public interface IDragRules
{
    /// <summary>Whether a drag of <paramref name="source"/> could act now.</summary>
    bool CanLift(Button source);

    /// <summary>Whether a drop of <paramref name="source"/> on <paramref name="target"/> would act.</summary>
    bool Accepts(Button source, Button target);

    /// <summary>The drop of <paramref name="source"/> on <paramref name="target"/>, which accepts it.</summary>
    void Drop(Button source, Button target);
}
