using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// Keyboard play. Keys queue up as they arrive and are handled in the input stage of the next
/// frame. Tab, Shift+Tab and the arrows move a focus over the buttons a tap would act on now
/// (<see cref="Button.WouldAct"/>) and that are not covered where they show: Tab over the
/// content in reading order and then over the chrome (<see cref="Button.Chrome"/>), the arrows to
/// the nearest button that way. With nothing focused, Tab starts at the first content button and
/// Shift+Tab at the last, so that no first key lands on a back button. Enter and Space
/// click the focused button, the same command path as a tap. When the focused button stops
/// acting (a card thrown), the focus moves to the nearest button that still acts. While a
/// <see cref="ModalPanel"/> is up, the focus stays on its buttons and the panel takes the other
/// keys, but for the keys of reading aloud, which go to the scene's behaviours. A scene with a
/// scroll view to scroll (while a panel is up, a view of the panel's own) scrolls it with the up
/// and down arrows, Page Up and Page Down, Home and End, and Space while nothing is focused. Every other key,
/// and Enter or Space with nothing focused, goes to the scene's behaviours (<see cref="Behaviour.OnKey"/>).
/// </summary>
public sealed class KeyboardInput
{
    /// <summary>How far an arrow scrolls, in logical pixels: a wheel line.</summary>
    public const float ArrowScroll = PointerInput.WheelStep;

    /// <summary>The share of the view that Page Up and Page Down scroll: a page, less a line to read on from.</summary>
    public const float PageShare = 0.9f;

    private readonly Queue<Key> _queue = new();

    /// <summary>Where the focused button took taps when last seen, and the panel it belonged to (null: the scene).</summary>
    private Vector2 _focusPoint;
    private ModalPanel? _focusPanel;

    /// <summary>The focused button, drawn with a focus ring; null when none is.</summary>
    public Button? Focused { get; private set; }

    /// <summary>
    /// The focus has moved: the button it is on now, or null; and whether a key moved it (true)
    /// or the focused button stopped acting and handed it on (false). For the live scene's
    /// behaviours: a new scene forgets the handlers of the one before, which would otherwise
    /// keep every scene that is gone alive with the keyboard.
    /// </summary>
    public event Action<Button?, bool>? FocusMoved;

    public bool HasPending => _queue.Count > 0;

    public void Press(Key key) => _queue.Enqueue(key);

    internal void Process(Scene scene)
    {
        while (_queue.Count > 0)
        {
            var key = _queue.Dequeue();
            var panel = ModalPanel.Topmost(scene);
            KeepFocusActing(scene, panel);
            if (key is Key.Next or Key.Previous or Key.Left or Key.Right || (key is Key.Up or Key.Down && ScrollViewFor(scene, panel) is null))
            {
                MoveFocus(scene, key, panel);
            }
            else if (key is Key.Enter or Key.Space && Focused is { } focused)
            {
                focused.Click();
            }
            else if (!Scroll(scene, key, panel))
            {
                // A panel that is up takes what is left; otherwise the scene's behaviours do.
                if (panel is not null && !SpeaksOnly(key))
                {
                    panel.TakeKey(key);
                }
                else
                {
                    scene.OfferKey(key);
                }
            }
        }
        if (Focused is not null)
        {
            KeepFocusActing(scene, ModalPanel.Topmost(scene));
        }
    }

    /// <summary>The keys of reading aloud, which change nothing on the screen: they reach the scene's behaviours also past a panel.</summary>
    private static bool SpeaksOnly(Key key) => key is Key.ReadAloud or Key.Repeat or Key.SayHand;

    /// <summary>Forgets the focus of a scene that is gone, and the handlers its behaviours gave <see cref="FocusMoved"/>.</summary>
    internal void Reset()
    {
        SetFocus(null, null, null, byKey: false);
        FocusMoved = null;
    }

    /// <summary>
    /// A point where <paramref name="button"/> is the topmost tap target, or null where it is
    /// covered everywhere or off the canvas. Points are tried from the left edge inwards, the
    /// part a row of overlapping cards leaves uncovered.
    /// </summary>
    public static Vector2? TapPoint(Scene scene, Button button, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(button);
        var (left, bottom, right, top) = button.Owner.Bounds;
        for (var i = 0; i < 5; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var p = new Vector2(left + ((right - left) * (0.08f + (0.21f * i))), bottom + ((top - bottom) * (0.5f + (0.3f * (j - 1)))));
                if (p.X >= 0 && p.Y >= 0 && p.X <= screenWidth && p.Y <= screenHeight && HitTest.TopmostButton(scene, p) == button)
                {
                    return p;
                }
            }
        }
        return null;
    }

    private void MoveFocus(Scene scene, Key key, ModalPanel? panel)
    {
        var targets = Targets(scene, panel);
        if (targets.Count == 0)
        {
            SetFocus(scene, null, panel, byKey: true);
            return;
        }
        var current = targets.FindIndex(t => t.Button == Focused);
        if (current < 0)
        {
            // The focus enters at the content, never at the chrome: while nothing but a corner
            // button could act, as in another seat's turn, a Tab and an Enter must not take the
            // back button. The chrome has keys of its own (Escape, M) and comes after the content.
            var content = targets.FindAll(t => !t.Button.Chrome);
            var entry = content.Count == 0 ? ((Button, Vector2)?)null : key == Key.Previous ? content[^1] : content[0];
            SetFocus(scene, entry, panel, byKey: true);
            return;
        }
        var from = targets[current].Point;
        var next = key switch
        {
            Key.Next => targets[(current + 1) % targets.Count],
            Key.Previous => targets[(current + targets.Count - 1) % targets.Count],
            _ => Nearest(targets, from, Direction(key)) ?? targets[current],
        };
        SetFocus(scene, next, panel, byKey: true);
    }

    /// <summary>
    /// The buttons that can take the focus, those of <paramref name="panel"/> alone while it is
    /// up: the content, then the chrome, each in reading order (top to bottom, then left to right).
    /// </summary>
    private static List<(Button Button, Vector2 Point)> Targets(Scene scene, ModalPanel? panel)
    {
        var (w, h) = (scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        var found = new List<(Button Button, Vector2 Point)>();
        foreach (var obj in scene.AllObjects())
        {
            if (obj.Get<Button>() is { WouldAct: true } button && obj.ActiveInHierarchy && (panel is null || panel.Holds(button))
                && TapPoint(scene, button, w, h) is { } point)
            {
                found.Add((button, point));
            }
        }
        var content = ReadingOrder(found.FindAll(t => !t.Button.Chrome));
        content.AddRange(ReadingOrder(found.FindAll(t => t.Button.Chrome)));
        return content;
    }

    /// <summary>
    /// <paramref name="targets"/> line by line from the top, each line from the left. Buttons
    /// read as one line where their heights overlap by half the lower one's at least, so a card
    /// that stands out above its row (the one chosen) keeps its place in the row.
    /// </summary>
    private static List<(Button Button, Vector2 Point)> ReadingOrder(List<(Button Button, Vector2 Point)> targets)
    {
        var ordered = new List<(Button Button, Vector2 Point)>(targets.Count);
        var left = targets.OrderByDescending(t => t.Button.Owner.Bounds.Top).ToList();
        while (left.Count > 0)
        {
            var (_, lineBottom, _, lineTop) = left[0].Button.Owner.Bounds;
            var line = left.FindAll(t => OneLine(t.Button.Owner.Bounds, lineBottom, lineTop));
            ordered.AddRange(line.OrderBy(t => t.Point.X));
            left.RemoveAll(line.Contains);
        }
        return ordered;
    }

    private static bool OneLine((float Left, float Bottom, float Right, float Top) bounds, float lineBottom, float lineTop)
    {
        var overlap = MathF.Min(bounds.Top, lineTop) - MathF.Max(bounds.Bottom, lineBottom);
        return overlap >= 0.5f * MathF.Min(bounds.Top - bounds.Bottom, lineTop - lineBottom);
    }

    /// <summary>The target nearest <paramref name="from"/> in <paramref name="direction"/>, straying sideways costing double.</summary>
    private static (Button Button, Vector2 Point)? Nearest(List<(Button Button, Vector2 Point)> targets, Vector2 from, Vector2 direction)
    {
        (Button, Vector2)? best = null;
        var bestCost = float.MaxValue;
        foreach (var target in targets)
        {
            var d = target.Point - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var cost = along + (2 * across);
            if (cost < bestCost)
            {
                (best, bestCost) = (target, cost);
            }
        }
        return best;
    }

    private static Vector2 Direction(Key key) => key switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    /// <summary>
    /// Keeps the focus on a button that acts where it shows, within the panel that has the keys.
    /// A focused button that stops acting hands the focus to the nearest content button that
    /// still acts there, as the next card of a row after a pair is thrown; a panel that comes up
    /// or goes away takes the focus with it.
    /// </summary>
    private void KeepFocusActing(Scene scene, ModalPanel? panel)
    {
        if (Focused is not { } focused)
        {
            return;
        }
        var samePanel = panel == _focusPanel;
        if (samePanel && focused.Owner.Scene == scene && focused.WouldAct && focused.Owner.ActiveInHierarchy
            && TapPoint(scene, focused, scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight) is { } point)
        {
            _focusPoint = point;
            return;
        }
        (Button, Vector2)? heir = null;
        if (samePanel && focused.Owner.Scene == scene)
        {
            var content = Targets(scene, panel).FindAll(t => !t.Button.Chrome);
            heir = content.Count == 0 ? null : content.MinBy(t => Vector2.Distance(t.Point, _focusPoint));
        }
        SetFocus(scene, heir, panel, byKey: false);
    }

    private void SetFocus(Scene? scene, (Button Button, Vector2 Point)? target, ModalPanel? panel, bool byKey)
    {
        var button = target?.Button;
        _focusPanel = panel;
        if (target is { } t)
        {
            _focusPoint = t.Point;
        }
        if (Focused != button)
        {
            Focused = button;
            scene?.MarkChanged();
            FocusMoved?.Invoke(button, byKey);
        }
    }

    /// <summary>The scroll view of <paramref name="scene"/> that has something to scroll, if there is one; while <paramref name="panel"/> is up, one of its own.</summary>
    private static ScrollView? ScrollViewFor(Scene scene, ModalPanel? panel)
    {
        foreach (var view in scene.ScrollViews)
        {
            if (view.Owner.ActiveInHierarchy && view.ScrollRange > 0f && (panel is null || panel.Contains(view.Owner)))
            {
                return view;
            }
        }
        return null;
    }

    /// <summary>Scrolls the scene's scroll view for a scrolling key; false when the key does not scroll or there is nothing to scroll.</summary>
    private bool Scroll(Scene scene, Key key, ModalPanel? panel)
    {
        if (ScrollViewFor(scene, panel) is not { } view || (key == Key.Space && Focused is not null))
        {
            return false;
        }
        var page = view.Owner.Size.Y * PageShare;
        switch (key)
        {
            case Key.Up:
                view.ScrollBy(-ArrowScroll);
                return true;
            case Key.Down:
                view.ScrollBy(ArrowScroll);
                return true;
            case Key.PageUp:
                view.ScrollBy(-page);
                return true;
            case Key.PageDown or Key.Space:
                view.ScrollBy(page);
                return true;
            case Key.Home:
                view.VerticalNormalizedPosition = 1f;
                return true;
            case Key.End:
                view.VerticalNormalizedPosition = 0f;
                return true;
            default:
                return false;
        }
    }
}
