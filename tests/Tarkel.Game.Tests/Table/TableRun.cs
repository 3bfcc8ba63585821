using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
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
        Manager = game.Scene.FindComponent<GameManager>()!;
    }

    public HeadlessRuntime Game { get; }
    public GameManager Manager { get; }

    public static TableRun Open(int seed = 1, float frameTime = 1f / 60f, int width = 1080, int height = 1920) =>
        new(GameHarness.Boot(GameScenes.Game, seed, width: width, height: height, frameTime: frameTime));

    /// <summary>A table whose first deal has run to its end: the message is up and every card has landed.</summary>
    public static TableRun Dealt(int seed = 1)
    {
        var run = Open(seed);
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
    public List<int> Hand(int seat) =>
        seat switch { 1 => Manager.myCardsList, 2 => Manager.ai1CardsList, 3 => Manager.ai2CardsList, _ => Manager.ai3CardsList };

    public Card Card(int index) => Manager.cards[index].Require<Card>();

    public SceneObject Tagged(string tag) => Game.Scene.FindWithTag(tag)!;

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
}
