using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// A panel that takes the screen while it is up (active, and over the canvas rather than parked
/// off it): it owns the keys. Tab and the arrows move the focus over its own buttons only, Enter
/// with nothing focused clicks its main button, Escape its way out, and no key reaches the
/// behaviours behind it; nor does a tap reach a button behind it (<see cref="TakesTap"/>). Of two
/// panels up, the one drawn on top has the keys and the taps.
/// </summary>
public sealed class ModalPanel : Component
{
    private string[]? _keyButtonNames;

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

    /// <summary>
    /// Whether a tap on the panel's own backdrop, beside everything on it (the shade around a menu's
    /// plate), takes its way out, as a desktop menu closes on a click beside it. The tap goes no further.
    /// </summary>
    public bool BackdropCancels { get; init; }

    /// <summary>The panel drawn on top of those up in <paramref name="scene"/>, or null while none is.</summary>
    public static ModalPanel? Topmost(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (w, h) = (scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        ModalPanel? up = null;
        // Hover and the keys ask on every frame.
        foreach (var panel in scene.ModalPanels)
        {
            if (!panel.IsUp(w, h))
            {
                continue;
            }
            if (up is not null)
            {
                return DrawnLast(scene, w, h);
            }
            up = panel;
        }
        return up;
    }

    /// <summary>Of two panels up at once (the game menu over the leave question), the one drawn later.</summary>
    private static ModalPanel? DrawnLast(Scene scene, int screenWidth, int screenHeight)
    {
        var objects = scene.AllObjects();
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i].Get<ModalPanel>() is { } panel && panel.IsUp(screenWidth, screenHeight))
            {
                return panel;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a tap on <paramref name="button"/> reaches it while the panel is up: the panel's own
    /// buttons take taps, and so do a button that goes <see cref="Button.PastPanels"/> and a button
    /// outside the panel that one of its keys clicks (the way out that <see cref="CancelName"/>
    /// names, a button of <see cref="KeyNames"/>, such as the round-end panel's game menu button);
    /// any other lies behind the panel, and a tap there does nothing, as a key does nothing behind it.
    /// </summary>
    public bool TakesTap(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.PastPanels || Holds(button))
        {
            return true;
        }
        // Past the panel only a button that one of its keys clicks: the way out, the panel's keys.
        foreach (var name in KeyButtonNames)
        {
            if (Owner.Scene?.Find(name) == button.Owner)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The names of the buttons the panel's keys click, gathered once: a tap is judged against
    /// them on every frame the pointer rests on a button behind the panel.
    /// </summary>
    private string[] KeyButtonNames => _keyButtonNames ??=
        [.. (CancelName is null ? [] : new[] { CancelName }).Concat(MainNames).Concat(KeyNames.Values.SelectMany(names => names))];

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
