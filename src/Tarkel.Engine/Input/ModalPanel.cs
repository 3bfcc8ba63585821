using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// A panel that takes the screen while it is up (active, and over the canvas rather than parked
/// off it): it owns the keys. Tab and the arrows move the focus over its own buttons only, Enter
/// with nothing focused clicks its main button, Escape its way out, and no key reaches the
/// behaviours behind it. Of two panels up, the one drawn on top has the keys.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>
    /// Names of the buttons Enter clicks while nothing is focused, the first of them that would act
    /// taking it, such as "Play again" before the panel's own button, which leads to the menu then; none for none.
    /// </summary>
    public string[] MainNames { get; init; } = [];

    /// <summary>Name of the button Escape clicks, such as "Not now" or "Stay"; it may lie outside the panel. Null for none.</summary>
    public string? CancelName { get; init; }

    /// <summary>
    /// Further keys the panel answers, each with the names of the buttons it may click, such as the
    /// keys a menu lists beside its entries: the first of them that would act takes the key.
    /// </summary>
    public IReadOnlyDictionary<Key, string[]> KeyNames { get; init; } = new Dictionary<Key, string[]>();

    /// <summary>The panel drawn on top of those up in <paramref name="scene"/>, or null while none is.</summary>
    public static ModalPanel? Topmost(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var objects = scene.AllObjects();
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i].Get<ModalPanel>() is { } panel && panel.IsUp(scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight))
            {
                return panel;
            }
        }
        return null;
    }

    /// <summary>Whether the panel is active and shows on a canvas of the given size.</summary>
    public bool IsUp(int screenWidth, int screenHeight)
    {
        var (left, bottom, right, top) = Owner.Bounds;
        return Owner.ActiveInHierarchy && right > 0 && top > 0 && left < screenWidth && bottom < screenHeight;
    }

    /// <summary>Whether <paramref name="button"/> is one of the panel's own.</summary>
    public bool Holds(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return Contains(button.Owner);
    }

    /// <summary>Whether <paramref name="element"/> is the panel or lies within it.</summary>
    public bool Contains(SceneObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        for (var obj = element; obj is not null; obj = obj.Parent)
        {
            if (obj == Owner)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A key the focus did not take: Enter clicks the first main button that would act, Escape the way out, a key of <see cref="KeyNames"/> its button; any other does nothing.</summary>
    internal void TakeKey(Key key)
    {
        string[] names = key switch
        {
            Key.Enter when MainNames.Length > 0 => MainNames,
            Key.Back when CancelName is not null => [CancelName],
            _ => KeyNames.GetValueOrDefault(key) ?? [],
        };
        foreach (var name in names)
        {
            if (Owner.Scene?.Find(name) is { ActiveInHierarchy: true } target && target.Get<Button>() is { WouldAct: true } button)
            {
                button.Click();
                return;
            }
        }
    }
}
