using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Scenes;

/// <summary>The help page: opens at the top of its text, leads back to the menu.</summary>
public sealed class HelpBehaviourScript(GameConfig config) : Behaviour
{
    /// <summary>Above the top on purpose: the scroll view brings it back to its top end.</summary>
    private const float OpenAboveTop = 2.0f;

    public override void Start() =>
        Scene.FindWithTag("scrollBG")!.Require<ScrollView>().VerticalNormalizedPosition = OpenAboveTop;

    /// <summary>Command of the back button.</summary>
    public void triggerButton() => Runtime.LoadScene(GameScenes.Menu);

    /// <summary>Command of the privacy link: the page opens in the browser, the game stays here.</summary>
    public void OpenURL() => Runtime.Browser.Open(config.PrivacyPolicyUrl);
}
