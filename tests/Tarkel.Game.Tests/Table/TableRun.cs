using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Settings;
using Tarkel.Game.Cards;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

/// <summary>
/// The game scene in a headless runtime, started but before its first frame (the frame that
/// deals), with the table at hand.
/// </summary>
internal sealed class TableRun
{
    /// <summary>Frames from the deal's frame to the 52nd card at 60 frames per second: one card every 3 frames.</summary>
    public const int DealFrames = 52 * 3;

    private TableRun(HeadlessRuntime game)
    {
        Game = game;
        Manager = game.Scene.FindComponent<GameManager>() ?? throw new InvalidOperationException("The game scene has no GameManager.");
    }

    public HeadlessRuntime Game { get; }
    public GameManager Manager { get; }

    public static TableRun Open(int seed = 1, float frameTime = 1f / 60f, int width = 1080, int height = 1920, ISettings? settings = null) =>
        new(GameHarness.Boot(GameScenes.Game, seed, settings, width: width, height: height, frameTime: frameTime));

    /// <summary>A table whose first deal has run to its end: the message is up and every card has landed.</summary>
    public static TableRun Dealt(int seed = 1, int width = 1080, int height = 1920)
    {
        var run = Open(seed, width: width, height: height);
        run.Game.Step(DealFrames + 10);
        return run;
    }

    /// <summary>A dealt table whose message has been dismissed by a tap.</summary>
    public static TableRun Playing(int seed = 1)
    {
        var run = Dealt(seed);
        run.DismissMessage();
        return run;
    }

    /// <summary>The hand list of <paramref name="seat"/>.</summary>
    public List<int> Hand(int seat) => Manager.HandList(seat);

    /// <summary>The card counter of <paramref name="seat"/>, to read or to set.</summary>
    public ref int CountOf(int seat) => ref Manager.CardCounterRef(seat);

    public Card Card(int index) => Manager.cards[index].Require<Card>();

    public SceneObject Tagged(string tag) => Game.Scene.FindWithTag(tag) ?? throw new InvalidOperationException($"Nothing is tagged '{tag}'.");

    public string Text(string tag) => Tagged(tag).Require<TextLabel>().Text;

    public static Vector2 Plane(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    public Vector2 PlaneOf(string tag) => Plane(Tagged(tag));

    /// <summary>Closes the advert panel that opens the table, then taps the deal message.</summary>
    public void DismissMessage()
    {
        Game.Tap(Game.Find("adLater"));
        Game.Tap(Tagged(TableTags.MessagePanel));
    }

    /// <summary>Runs frames until the deal message is up.</summary>
    public void RunDeal()
    {
        for (int i = 0; i < DealFrames + 10 && PlaneOf(TableTags.MessagePanel) == GameManager.OffScreen; i++)
        {
            Game.Step();
        }
    }

    /// <summary>The card values held in the human's slots, slot by slot.</summary>
    public int[] HumanValues() => [.. Manager.myCardsList.Select(i => Card(i).cardValue)];

    /// <summary>Gives the human's 13 cards the values <paramref name="values"/>, slot by slot.</summary>
    public void GiveHuman(IReadOnlyList<int> values)
    {
        for (int n = 0; n < values.Count; n++)
        {
            Card(Manager.myCardsList[n]).cardValue = values[n];
        }
    }

    public Sprite? SpriteOf(int index) => Manager.cards[index].Require<Image>().Sprite;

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
