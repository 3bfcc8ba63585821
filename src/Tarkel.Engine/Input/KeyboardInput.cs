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
/// click the focused button, the same command path as a tap. Every other key, and Enter or
/// Space with nothing focused, goes to the scene's behaviours (<see cref="Behaviour.OnKey"/>).
/// </summary>
public sealed class KeyboardInput
{
    private readonly Queue<Key> _queue = new();

    /// <summary>The focused button, drawn with a focus ring; null when none is.</summary>
    public Button? Focused { get; private set; }

    public bool HasPending => _queue.Count > 0;

    public void Press(Key key) => _queue.Enqueue(key);

    internal void Process(Scene scene)
    {
        while (_queue.Count > 0)
        {
            var key = _queue.Dequeue();
            DropFocusThatCannotAct(scene);
            switch (key)
            {
                case Key.Next or Key.Previous or Key.Left or Key.Right or Key.Up or Key.Down:
                    MoveFocus(scene, key);
                    break;
                case Key.Enter or Key.Space when Focused is { } focused:
                    focused.Click();
                    break;
                default:
                    scene.OfferKey(key);
                    break;
            }
        }
        DropFocusThatCannotAct(scene);
    }

    /// <summary>Forgets the focus of a scene that is gone.</summary>
    internal void Reset() => SetFocus(null, null);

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

    private void MoveFocus(Scene scene, Key key)
    {
        var targets = Targets(scene);
        if (targets.Count == 0)
        {
            SetFocus(scene, null);
            return;
        }
        var current = targets.FindIndex(t => t.Button == Focused);
        if (current < 0)
        {
            // The focus enters at the content, never at the chrome: while nothing but a corner
            // button could act, as in another seat's turn, a Tab and an Enter must not take the
            // back button. The chrome has keys of its own (Escape, M) and comes after the content.
            var content = targets.FindAll(t => !t.Button.Chrome);
            SetFocus(scene, content.Count == 0 ? null : (key == Key.Previous ? content[^1] : content[0]).Button);
            return;
        }
        var from = targets[current].Point;
        var next = key switch
        {
            Key.Next => targets[(current + 1) % targets.Count],
            Key.Previous => targets[(current + targets.Count - 1) % targets.Count],
            _ => Nearest(targets, from, Direction(key)) ?? targets[current],
        };
        SetFocus(scene, next.Button);
    }

    /// <summary>The buttons that can take the focus: the content, then the chrome, each in reading order (top to bottom, then left to right).</summary>
    private static List<(Button Button, Vector2 Point)> Targets(Scene scene)
    {
        var (w, h) = (scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        var found = new List<(Button, Vector2)>();
        foreach (var obj in scene.AllObjects())
        {
            if (obj.Get<Button>() is { WouldAct: true } button && obj.ActiveInHierarchy && TapPoint(scene, button, w, h) is { } point)
            {
                found.Add((button, point));
            }
        }
        // Rows within a band of 40 pixels read as one line.
        return [.. found.OrderBy(t => t.Item1.Chrome).ThenBy(t => -MathF.Round(t.Item2.Y / 40f)).ThenBy(t => t.Item2.X)];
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

    private void DropFocusThatCannotAct(Scene scene)
    {
        if (Focused is { } focused && (focused.Owner.Scene != scene || !focused.WouldAct || !focused.Owner.ActiveInHierarchy
            || TapPoint(scene, focused, scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight) is null))
        {
            SetFocus(scene, null);
        }
    }

    private void SetFocus(Scene? scene, Button? button)
    {
        if (Focused != button)
        {
            Focused = button;
            scene?.MarkChanged();
        }
    }
}
