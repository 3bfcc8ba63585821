using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;

namespace Tarkel.Game.Scenes;

/// <summary>The help page: opens at the top of its text, shows where in it the player is, leads back to the menu.</summary>
public sealed class HelpBehaviourScript(GameConfig config) : Behaviour
{
    /// <summary>Above the top on purpose: the scroll view brings it back to its top end.</summary>
    private const float OpenAboveTop = 2.0f;

    private ScrollView _view = null!;
    private SceneObject _thumb = null!;

    public override void Start()
    {
        _view = Scene.FindWithTag("scrollBG")!.Require<ScrollView>();
        _view.VerticalNormalizedPosition = OpenAboveTop;
        _thumb = Scene.Find(HelpLayout.ScrollThumbName)!;
        ShowPlace();
    }

    public override void Update() => ShowPlace();

    /// <summary>Command of the back button.</summary>
    public void triggerButton() => Runtime.LoadScene(GameScenes.Menu);

    /// <summary>Command of the privacy link: the page opens in the browser, the game stays here.</summary>
    public void OpenURL() => Runtime.Browser.Open(config.PrivacyPolicyUrl);

    /// <summary>Sizes the scroll bar's thumb to the share of the text in view and puts it where the view is.</summary>
    private void ShowPlace()
    {
        var track = _thumb.Parent!.Size.Y;
        var content = _view.Content!.Size.Y;
        var shown = content <= 0 ? 1f : Math.Min(1f, _view.Owner.Size.Y / content);
        var length = track * shown;
        var travel = track - length;
        var y = (travel / 2) - ((1f - Math.Clamp(_view.VerticalNormalizedPosition, 0f, 1f)) * travel);
        var size = new Vector2(_thumb.Size.X, length);
        if (_thumb.Size != size)
        {
            _thumb.Size = size;
        }
        if (_thumb.LocalPosition.Y != y)
        {
            _thumb.LocalPosition = new Vector3(0, y, 0);
        }
    }
}
