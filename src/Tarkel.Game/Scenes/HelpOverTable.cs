using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Scenes;

/// <summary>
/// The help over the table: F1 or the game menu's "How to play" puts it up over the round, which
/// goes on beneath it, at the top of its text; its close button, Escape or F1 again take it away,
/// and the table is as the round has left it. The scene stays the table throughout. Its text is
/// laid out when it first opens, not with every table, and again for a new canvas while it is up.
/// </summary>
/// <param name="addText">Adds the text to the panel for the canvas of the runtime, returning what it added.</param>
public sealed class HelpOverTable(Func<SceneObject, GameRuntime, IReadOnlyList<SceneObject>> addText) : Behaviour
{
    public const string PanelName = "helpPanel";
    public const string CloseName = "helpClose";

    private IReadOnlyList<SceneObject> _text = [];

    /// <summary>Whether the help is up.</summary>
    public bool IsOpen => Owner.Active;

    public void Open()
    {
        Owner.Active = true;
        if (_text.Count == 0)
        {
            // Fresh text starts at its top.
            _text = addText(Owner, Runtime);
            return;
        }
        foreach (var scroll in Owner.SelfAndDescendants().Select(o => o.Get<HelpScroll>()).OfType<HelpScroll>())
        {
            scroll.ToTop();
        }
    }

    public void Close() => Owner.Active = false;

    /// <summary>The new layout has no text to match this one's: it goes, and comes back laid out anew if the help is up.</summary>
    public override void OnLayoutChanging()
    {
        foreach (var part in _text)
        {
            part.Destroy();
        }
        _text = [];
    }

    public override void OnLayoutChanged()
    {
        if (IsOpen)
        {
            _text = addText(Owner, Runtime);
        }
    }
}
