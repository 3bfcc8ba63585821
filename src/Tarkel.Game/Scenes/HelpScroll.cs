using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Scenes;

/// <summary>The help's text in its scroll view: it opens at the top, and the scroll bar's thumb shows where in the text the player is.</summary>
public sealed class HelpScroll(SceneObject thumb) : Behaviour
{
    /// <summary>Above the top on purpose: the scroll view brings it back to its top end.</summary>
    private const float OpenAboveTop = 2.0f;

    private ScrollView _view = null!;

    public override void Start()
    {
        _view = Owner.Require<ScrollView>();
        ToTop();
    }

    public override void Update() => ShowPlace();

    /// <summary>Back to the top of the text, as when the help opens.</summary>
    public void ToTop()
    {
        _view.VerticalNormalizedPosition = OpenAboveTop;
        ShowPlace();
    }

    /// <summary>Sizes the scroll bar's thumb to the share of the text in view and puts it where the view is.</summary>
    private void ShowPlace()
    {
        var track = thumb.Parent!.Size.Y;
        var content = _view.Content!.Size.Y;
        var shown = content <= 0 ? 1f : Math.Min(1f, _view.Owner.Size.Y / content);
        var length = track * shown;
        var travel = track - length;
        var y = (travel / 2) - ((1f - Math.Clamp(_view.VerticalNormalizedPosition, 0f, 1f)) * travel);
        var size = new Vector2(thumb.Size.X, length);
        if (thumb.Size != size)
        {
            thumb.Size = size;
        }
        if (thumb.LocalPosition.Y != y)
        {
            thumb.LocalPosition = new Vector3(0, y, 0);
        }
    }
}
