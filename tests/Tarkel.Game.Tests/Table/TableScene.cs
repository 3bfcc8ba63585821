using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Settings;
using Tarkel.Game.Cards;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

/// <summary>The game scene after its start action, before its first frame (which deals), with handles on what the table tests look at.</summary>
internal sealed class TableScene
{
    private TableScene(HeadlessRuntime headless)
    {
        Headless = headless;
        Manager = headless.Scene.FindComponent<GameManager>() ?? throw new InvalidOperationException("The game scene has no GameManager.");
    }

    public HeadlessRuntime Headless { get; }
    public GameManager Manager { get; }

    /// <summary>The table after its first frame, the one that deals.</summary>
    public static TableScene Open(ISettings? settings = null, int width = 1080, int height = 1920, int seed = 1) =>
        new(GameHarness.Boot(GameScenes.Game, seed, settings, width: width, height: height));

    /// <summary>The table right after its start actions, before the first frame.</summary>
    public static TableScene Started(ISettings? settings = null, int width = 1080, int height = 1920, int seed = 1) =>
        new(GameHarness.Boot(GameScenes.Game, seed, settings, width: width, height: height));

    public Card Card(int index) => Manager.cards[index].Require<Card>();

    public Sprite? Shown(int index) => Manager.cards[index].Require<Image>().Sprite;

    public SceneObject Tagged(string tag) => Headless.Scene.FindWithTag(tag) ?? throw new InvalidOperationException($"Nothing is tagged '{tag}'.");

    public Vector2 PositionOf(string tag) => new(Tagged(tag).Position.X, Tagged(tag).Position.Y);

    public string Text(string tag) => Tagged(tag).Require<TextLabel>().Text;

    /// <summary>
    /// Gives card k the value k + 1 and puts it, face down, in slot k % 13 of seat k / 13 + 1:
    /// a deal without shuffling, enough for the checks of the frame loop, which then deals no more.
    /// </summary>
    public void DealInOrder()
    {
        Manager.init = true;
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            Manager.HandList(seat).Clear();
        }
        for (var index = 0; index < Manager.cards.Length; index++)
        {
            Manager.HandList((index / Seats.HandSize) + 1).Add(index);
            var card = Card(index);
            card.cardValue = index + 1;
            card.state = 0;
            card.setupGraphics();
        }
    }

    /// <summary>Sets the four card counters, seats 1 to 4.</summary>
    public void SetCounters(int me, int ai1, int ai2, int ai3)
    {
        Manager.myCardCtr = me;
        Manager.ai1CardCtr = ai1;
        Manager.ai2CardCtr = ai2;
        Manager.ai3CardCtr = ai3;
    }
}
