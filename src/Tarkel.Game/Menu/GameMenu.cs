using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Menu;

/// <summary>
/// The game menu of a scene: the corner button and F10 open its panel over the scene, which
/// goes on beneath it untouched; an entry closes the panel and then does what it says. While
/// the panel is up it has the keys (<see cref="ModalPanel"/>): Escape and F10 close it, and the
/// keys it lists beside its entries take them. While it is down, those keys act in the scene
/// as the entries would: Ctrl+N, H and F1.
/// </summary>
public sealed class GameMenu(GameMenuCommands commands) : Behaviour
{
    public const string ButtonName = "menuBtn";
    public const string PanelName = "gameMenu";
    public const string CloseName = "gameMenuClose";

    private SceneObject _panel = null!;

    /// <summary>Whether the panel is up.</summary>
    public bool IsOpen => _panel.Active;

    public override void Start()
    {
        _panel = Scene.Find(PanelName) ?? throw new InvalidOperationException($"The scene has no '{PanelName}'.");
        _panel.Active = false;
    }

    /// <summary>Command of the corner button and of F10.</summary>
    public void Open()
    {
        _panel.Active = true;
        _panel.Require<DeferredContent>().Ensure();
    }

    /// <summary>Command of the panel's close button, of Escape and of F10 while the panel is up.</summary>
    public void Close() => _panel.Active = false;

    /// <summary>Command of an entry: the panel goes, then the entry acts.</summary>
    public void Choose(GameMenuEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Close();
        if (entry.Command?.Invoke(commands) is { } command)
        {
            command();
        }
        if (entry.Request != WindowRequest.None)
        {
            Runtime.Ask(entry.Request);
        }
    }

    /// <summary>Whether <paramref name="entry"/> does something in this scene.</summary>
    public bool Offers(GameMenuEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return entry.Command is null || entry.Command(commands) is not null;
    }

    public override bool OnKey(Key key)
    {
        if (key == Key.Menu)
        {
            Open();
            return true;
        }
        var entry = GameMenuEntry.All.FirstOrDefault(e => e.Key == key);
        if (entry is null || !Offers(entry))
        {
            return false;
        }
        Choose(entry);
        return true;
    }
}
