using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Scenes;

/// <summary>The menu: the hub that opens the table, the help, the settings and the statistics, and the demo where there is one.</summary>
public sealed class MenuBehaviourScript : Behaviour
{
    /// <summary>Command of the three menu buttons: 0 the table, 1 the help, 2 the settings; other values do nothing.</summary>
    public void triggerButton(int i)
    {
        var target = i switch
        {
            0 => GameScenes.Game,
            1 => GameScenes.Help,
            2 => GameScenes.Settings,
            _ => null,
        };
        if (target is not null)
        {
            Runtime.LoadScene(target);
        }
    }

    /// <summary>Command of the statistics button.</summary>
    public void OpenStatistics() => Runtime.LoadScene(GameScenes.Statistics);

    /// <summary>Command of the "Watch" button: a round played by itself.</summary>
    public void Watch() => Runtime.LoadScene(GameScenes.Demo);
}
