/*
 * Checks that an overlay root keeps its place above ordinary roots. All three buttons lie on the
 * same spot, so a tap there reaches only the topmost and the clicked list tells which that was.
 */
using Tarkel.Engine.Components;
using Tarkel.Engine.Tests.Fixtures;

namespace Tarkel.Engine.Tests.Scenes;

public sealed class OverlayTests
{
    [Fact]
    public void An_overlay_stays_above_roots_added_or_moved_last_after_it()
    {
        var clicked = new List<string>();
        var game = TestGame.Boot(scene => scene.Add(TestGame.Box("early", 500, 500).With(new Button(() => clicked.Add("early")))));
        var overlay = game.Scene.AddOverlay(TestGame.Box("overlay", 500, 500).With(new Button(() => clicked.Add("overlay"))));
        game.Scene.Add(TestGame.Box("late", 500, 500).With(new Button(() => clicked.Add("late"))));
        // Last among the ordinary roots only: "early" passes "late" but stays below the overlay.
        game.Find("early").SetAsLastSibling();

        game.Tap(game.Find("late"));
        Assert.Equal(["late", "early", "overlay"], game.Scene.Roots.Select(r => r.Name));
        Assert.Equal(["overlay"], clicked);

        overlay.Destroy();
        game.Step();
        game.Tap(game.Find("late"));
        Assert.Equal(["overlay", "early"], clicked);
        Assert.Equal(["late", "early"], game.Scene.Roots.Select(r => r.Name));
    }
}
