using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Game.Popups;

/// <summary>
/// The popup template: a bold label on a pill that rises and fades out over
/// <see cref="Durations.PopupLifetime"/>, placed so that it stays inside the canvas (<see cref="PopupPlacement"/>).
/// </summary>
public static class PassParentTemplate
{
    /// <summary>How far the label rises over its life, in pixels of a canvas 1080 pixels across its shorter side.</summary>
    public const float Rise = 140f;

    /// <summary>The pill holds its two lines, the longer "More Cards", with room above, below and clear of its round ends.</summary>
    private const float Width = 500f;
    private const float Height = 210f;
    private const float FontSize = 56f;
    private const float Margin = 16f;

    /// <summary>
    /// Rises at an even pace; stays opaque for the first third, then fades to nothing. The pill
    /// fades behind its text, opaque until the text is half gone, so that what the popup passes
    /// over (a seat's name plate) does not show through its letters.
    /// </summary>
    public static AnimationClip Clip { get; } = new("FloatUp", Durations.PopupLifetime, (text, time) =>
    {
        var f = Math.Clamp(time / Durations.PopupLifetime, 0f, 1f);
        var scale = text.Parent?.Get<PopupPlacement>()?.Scale ?? 1f;
        text.LocalPosition = new Vector3(0, Rise * scale * f, 0);
        var alpha = Math.Clamp(1.5f * (1f - f), 0f, 1f);
        var label = text.Require<TextLabel>();
        label.Color = label.Color.WithAlpha(alpha);
        var pill = text.Require<Image>();
        pill.Tint = pill.Tint.WithAlpha(Math.Min(1f, 2 * alpha));
    });

    /// <summary>Builds the template; the runtime's resources keep it for the run.</summary>
    public static SceneObject Build()
    {
        var root = Widgets.Node(FloatingTextController.TemplateName, 0, 0, Width, Height);
        var placement = root.AddChild(Widgets.Node("Placement", 0, 0, Width, Height));
        placement.Add(new PopupPlacement { Rise = Rise, Margin = Margin });
        var text = placement.AddChild(Widgets.GoldLabel("FloatingText", "", 0, 0, Width, Height, FontSize, bold: true));
        text.Add(new Image(Sprites.Pill) { BlocksTaps = false });
        var animator = text.Add(new Animator());
        animator.Play(Clip);
        root.Add(new FloatingText { animator = animator });
        return root;
    }
}
