using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;

namespace Tarkel.Game.Popups;

/// <summary>The popup template: a bold label that rises and fades out over <see cref="Lifetime"/>.</summary>
public static class PassParentTemplate
{
    /// <summary>Seconds a popup lives: the length of its clip.</summary>
    public const float Lifetime = 1.5f;

    /// <summary>How far the label rises over its life, in logical pixels.</summary>
    public const float Rise = 140f;

    private const float Width = 420f;
    private const float Height = 200f;
    private const float FontSize = 64f;

    /// <summary>Rises at an even pace; stays opaque for the first third, then fades to nothing.</summary>
    public static AnimationClip Clip { get; } = new("FloatUp", Lifetime, (text, time) =>
    {
        var f = Math.Clamp(time / Lifetime, 0f, 1f);
        text.LocalPosition = new Vector3(0, Rise * f, 0);
        var label = text.Require<TextLabel>();
        label.Color = label.Color.WithAlpha(Math.Clamp(1.5f * (1f - f), 0f, 1f));
    });

    /// <summary>Builds the template; the runtime's resources keep it for the run.</summary>
    public static SceneObject Build()
    {
        var root = Widgets.Node(FloatingTextController.TemplateName, 0, 0, Width, Height);
        var text = root.AddChild(Widgets.GoldLabel("FloatingText", "", 0, 0, Width, Height, FontSize, bold: true));
        var animator = text.Add(new Animator());
        animator.Play(Clip);
        root.Add(new FloatingText { animator = animator });
        return root;
    }
}
