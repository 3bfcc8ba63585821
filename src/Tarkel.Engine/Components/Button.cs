using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Components;

/// <summary>
/// A tappable object. A click runs the command set by the scene first, then the handlers added
/// by code, in the order they were added. A non-interactable button takes taps and ignores them.
/// </summary>
public sealed class Button(Action? command = null) : Component
{
    // Made with the first handler: most buttons have only their command.
    private List<Action>? _handlers;
    private bool _interactable = true;

    /// <summary>The command set by the scene.</summary>
    public Action? Command { get; set; } = command;

    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; Changed(); } }
    }

    /// <summary>
    /// Whether a tap would do something now, as the game judges it: hover, keyboard focus and
    /// the hand cursor show only where it says so. Taps still reach an interactable button
    /// either way, so a refused tap can answer. None: whenever the button is interactable.
    /// It is asked about the button it is set on, so that one answer can serve many buttons.
    /// </summary>
    public Func<Button, bool>? ActsNow { get; set; }

    /// <summary>Whether the button is interactable and a tap would act now.</summary>
    public bool WouldAct => _interactable && (ActsNow?.Invoke(this) ?? true);

    /// <summary>
    /// Whether the button belongs to the frame of the screen rather than its content, such as a
    /// back or sound button in a corner: Tab reaches it only after every content button, and
    /// only from the content, so that it never takes the focus while no content button can act.
    /// </summary>
    public bool Chrome { get; set; }

    /// <summary>
    /// Whether the button takes its taps also while a <see cref="Input.ModalPanel"/> is up, where it
    /// shows beside the panel, such as a back button that leaves at any time; its keys stay the panel's.
    /// </summary>
    public bool PastPanels { get; set; }

    /// <summary>What the button is called when read aloud, for a button that shows an icon rather than a caption.</summary>
    public string? Label { get; set; }

    /// <summary>Whether the host draws the button faded while it is not interactable.</summary>
    public bool DimWhenDisabled { get; set; } = true;

    public void AddListener(Action handler) => (_handlers ??= []).Add(handler);

    /// <summary>Runs the click actions when the button is interactable.</summary>
    public void Click()
    {
        if (!_interactable)
        {
            return;
        }
        // The actions as they stand at the click, though one of them adds another.
        var command = Command;
        Action[] handlers = _handlers is null ? [] : [.. _handlers];
        var runtime = Owner.Scene?.Runtime;
        if (command is not null)
        {
            Run(runtime, command);
        }
        foreach (var handler in handlers)
        {
            Run(runtime, handler);
        }
    }

    private static void Run(GameRuntime? runtime, Action action)
    {
        if (runtime is null)
        {
            action();
        }
        else
        {
            runtime.Guard(action);
        }
    }

    protected override void ResetClone() => _handlers = _handlers is null ? null : [.. _handlers];
}
