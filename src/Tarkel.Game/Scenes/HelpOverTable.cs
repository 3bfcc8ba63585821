using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Scenes;

/// <summary>
/// The help over the table: F1 or the game menu's "How to play" puts it up over the round, which
/// goes on beneath it, at the top of its text; its close button, Escape or F1 again take it away,
/// and the table is as the round has left it. The scene stays the table throughout. Its text is
/// laid out when it first opens (<see cref="DeferredContent"/>).
/// </summary>
public sealed class HelpOverTable : Behaviour
{
    public const string PanelName = "helpPanel";
    public const string CloseName = "helpClose";

    /// <summary>Whether the help is up.</summary>
    public bool IsOpen => Owner.Active;

    public void Open()
    {
        Owner.Active = true;
        if (Owner.Require<DeferredContent>().Ensure())
        {
            // Fresh text starts at its top.
            return;
        }
        foreach (var scroll in Owner.SelfAndDescendants().Select(o => o.Get<HelpScroll>()).OfType<HelpScroll>())
        {
            scroll.ToTop();
        }
    }

    public void Close() => Owner.Active = false;
}
