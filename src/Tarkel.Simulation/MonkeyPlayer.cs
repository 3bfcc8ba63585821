using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Input;
using Tarkel.Engine.Services;
using Tarkel.Game.Table;

namespace Tarkel.Simulation;

/// <summary>
/// Taps at random: at random moments, a random point of a random button on the screen (cards,
/// panels, the end and sound buttons, the advert), never the back button. Off the table it
/// taps the menu's play button, so that it comes back to the table.
/// </summary>
public sealed class MonkeyPlayer(HeadlessRuntime game, IRandom random)
{
    /// <summary>One frame in this many carries a tap.</summary>
    private const int FramesPerTap = 3;

    public void PlayFrame()
    {
        if (random.Range(0, FramesPerTap) == 0 && NextTap() is Vector2 point)
        {
            game.Tap(point);
        }
        else
        {
            game.Step();
        }
    }

    private Vector2? NextTap()
    {
        var scene = game.Scene;
        if (scene.FindComponent<GameManager>() is null)
        {
            return scene.Find(TablePieces.MenuPlayButton) is { } play ? TapTarget.VisiblePoint(scene, play) : null;
        }
        var buttons = scene.AllObjects()
            .Where(o => o.Get<Button>() is not null && o.Name != TablePieces.BackButton && o.ActiveInHierarchy)
            .Where(o => TablePieces.OnScreen(scene, o))
            .ToArray();
        if (buttons.Length == 0)
        {
            return null;
        }
        var (left, bottom, right, top) = buttons[random.Range(0, buttons.Length)].Bounds;
        var point = new Vector2(Between(left, right), Between(bottom, top));
        return HitTest.TopmostButton(scene, point)?.Owner.Name == TablePieces.BackButton ? null : point;
    }

    private float Between(float low, float high) => low + ((high - low) * random.Range(0, 1001) / 1000f);
}
