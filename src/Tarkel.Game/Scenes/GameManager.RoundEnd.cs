using Tarkel.Game.Scenes;

namespace Tarkel.Game.Table;

/// <summary>Round end, leaving the table, the sound switch and the advert panel.</summary>
public sealed partial class GameManager
{
    /// <summary>Command of the round-end panel's button.</summary>
    public void handleLO()
    {
    }

    /// <summary>Command of the back button: leaves for the menu.</summary>
    public void triggerBack() => Runtime.LoadScene(GameScenes.Menu);

    /// <summary>Command of the button shown while sound is on.</summary>
    public void handleSoundOff()
    {
    }

    /// <summary>Command of the button shown while sound is off.</summary>
    public void handleSoundOn()
    {
    }

    /// <summary>Hides the advert panel.</summary>
    public void closeAdPanel() => Hide(TableTags.AdPanel);
}
