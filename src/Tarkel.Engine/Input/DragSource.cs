using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// A button that a drag can carry onto another. A press on it that travels past the drag
/// threshold lifts it, while <see cref="CanLift"/> says a drag could act now; otherwise it is not
/// lifted and the press stays a press. The lifted button follows the pointer; the button under the
/// pointer that <see cref="Accepts"/> it is lit; on release it goes back to its place, and over
/// a button that accepts it <see cref="Drop"/> runs. A press that does not travel is a tap as before.
/// </summary>
public sealed class DragSource : Component
{
    /// <summary>Whether a drag of the button could act now.</summary>
    public required Func<bool> CanLift { get; init; }

    /// <summary>Whether a drop on the button given would act.</summary>
    public required Func<Button, bool> Accepts { get; init; }

    /// <summary>The drop on the button given, which accepts it.</summary>
    public required Action<Button> Drop { get; init; }
}
