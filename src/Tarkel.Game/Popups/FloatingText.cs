using System.Globalization;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Popups;

/// <summary>
/// One popup: when it becomes live it removes itself after the length of the clip its
/// animator plays, and shows its text on the label beside that animator.
/// </summary>
public sealed class FloatingText : Behaviour
{
    /// <summary>Plays the popup's clip on layer 0; its object also carries the label.</summary>
    public Animator animator = null!;

    /// <summary>The label of the popup's text; found when the popup becomes live.</summary>
    public TextLabel? damageText;

    public override void OnActivate()
    {
        var clips = animator.GetCurrentClips(0);
        Runtime.Log.Write(clips.Count.ToString(CultureInfo.InvariantCulture));
        if (clips.Count == 0)
        {
            throw new InvalidOperationException($"The popup '{Owner.Name}' plays no clip, so it would never be removed.");
        }
        Owner.Destroy(clips[0].Length);
        damageText = animator.Owner.Require<TextLabel>();
    }

    public void SetText(string text) =>
        (damageText ?? throw new InvalidOperationException($"The popup '{Owner.Name}' is not live.")).Text = text;

    protected override void OnCloned(Component original, CloneMap map) =>
        animator = map.Remap(((FloatingText)original).animator)!;
}
