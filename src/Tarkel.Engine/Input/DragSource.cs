using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// A button that a drag can carry onto another. A press on it that travels past the drag
/// threshold lifts it, while <see cref="CanLift"/> says a drag could act now; otherwise it is not
/// lifted and the press stays a press. The lifted button follows the pointer; the button under the
/// pointer that <see cref="Accepts"/> it is lit; on release it goes back to its place, and over
/// a button that accepts it <see cref="Drop"/> runs. A press that does not travel is a tap as before.
/// What the drags may do comes from <paramref name="rules"/>, which many sources can share.
/// </summary>
public sealed class DragSource(IDragRules rules) : Component
{
    /// <summary>Whether a drag of the button could act now.</summary>
    public bool CanLift() => rules.CanLift(Source);

    /// <summary>Whether a drop on <paramref name="target"/> would act.</summary>
    public bool Accepts(Button target) => rules.Accepts(Source, target);

    /// <summary>The drop on <paramref name="target"/>, which accepts it.</summary>
    public void Drop(Button target) => rules.Drop(Source, target);

    /// <summary>The button the drag carries.</summary>
    private Button Source => Owner.Require<Button>();
}
