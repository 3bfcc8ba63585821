using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Scenes;

/// <summary>The help page: leads back to the menu, and to the privacy policy. Its text scrolls with <see cref="HelpScroll"/>.</summary>
public sealed class HelpBehaviourScript(GameConfig config) : Behaviour
{
    /// <summary>Command of the back button.</summary>
    public void triggerButton() => Runtime.LoadScene(GameScenes.Menu);

    /// <summary>Command of the privacy link: the page opens in the browser, the game stays here.</summary>
    public void OpenURL() => Runtime.Browser.Open(config.PrivacyPolicyUrl);
}
