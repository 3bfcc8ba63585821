using System.Numerics;
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Settings;
using Tarkel.Game.Cards;
using Tarkel.Game.Popups;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using Tarkel.Simulation;

namespace Tarkel.Game.Tests.Table;

/// <summary>
/// The game scene in a headless runtime, with the table at hand: opened before its first frame
/// (the frame that deals), dealt, or set up for the human's turn; the hands can be arranged
/// (in TableRun.Hands.cs) and the adverts driven (in TableRun.Adverts.cs).
/// </summary>
internal sealed partial class TableRun
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Frames between two cards of the deal at 60 frames per second.</summary>
    public static readonly int FramesPerDealtCard = (int)Math.Round(Durations.DealInterval / FrameTime);

    /// <summary>Frames from the deal's frame to the 52nd card at 60 frames per second.</summary>
    public static readonly int DealFrames = 52 * FramesPerDealtCard;

    /// <summary>Long enough for the last card's move of the deal.</summary>
    private const double LastMoveSeconds = Durations.DealMove + FrameTime;

    private Scene? _scene;
    private GameManager _manager = null!;

    private TableRun(HeadlessRuntime game)
    {
        Game = game;
        _ = Manager ?? throw new InvalidOperationException("The game scene has no GameManager.");
    }

    public HeadlessRuntime Game { get; }

    /// <summary>The table of the game scene loaded now; after a visit of another scene, the table of the last visit.</summary>
    public GameManager Manager
    {
        get
        {
            if (Game.Runtime.Scene is { } scene && scene != _scene && scene.FindComponent<GameManager>() is { } manager)
            {
                (_scene, _manager) = (scene, manager);
            }
            return _manager;
        }
    }

    public static TableRun Open(int seed = 1, float frameTime = FrameTime, int width = 1080, int height = 1920, ISettings? settings = null,
        Action<AdvertFaults>? advertFaults = null) =>
        new(GameHarness.Boot(GameScenes.Game, seed, settings, width: width, height: height, frameTime: frameTime, advertFaults: advertFaults));

    /// <summary>A table whose first deal has run to its end: the message is up and every card has landed.</summary>
    public static TableRun Dealt(int seed = 1, int width = 1080, int height = 1920, float frameTime = FrameTime, ISettings? settings = null)
    {
        var run = Open(seed, frameTime, width, height, settings);
        while (run.Manager.s < run.Manager.cards.Length)
        {
            run.Game.Step();
        }
        run.Game.RunFor(LastMoveSeconds);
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
    public TrackedList<int> Hand(int seat) => Manager.HandList(seat);

    /// <summary>The card index in slot <paramref name="slot"/> of <paramref name="seat"/>'s hand.</summary>
    public int At(int seat, int slot) => Manager.HandList(seat)[slot];

    /// <summary>The card counter of <paramref name="seat"/>.</summary>
    public int CountOf(int seat) => Manager.CardCounter(seat);

    public Card Card(int index) => Manager.cards[index].Require<Card>();

    public Vector2 PositionOf(int index) => Plane(Manager.cards[index]);

    public bool Tappable(int index) => Manager.cards[index].Require<Button>().Interactable;

    /// <summary>Where the card is in the drawing order of the cards: higher is drawn above.</summary>
    public int DrawOrder(int index)
    {
        var card = Manager.cards[index];
        return card.Parent!.Children.ToList().IndexOf(card);
    }

    public Sprite? SpriteOf(int index) => Manager.cards[index].Require<Image>().Sprite;

    public SceneObject Tagged(string tag) => Game.Scene.FindWithTag(tag) ?? throw new InvalidOperationException($"Nothing is tagged '{tag}'.");

    public string Text(string tag) => Tagged(tag).Require<TextLabel>().Text;

    public static Vector2 Plane(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    public Vector2 PlaneOf(string tag) => Plane(Tagged(tag));

    public string CountLabel(int seat) => Text(TableTags.CountLabel(seat));

    /// <summary>The clips played since the sounds were last cleared.</summary>
    public string[] Sounds => [.. Game.Sounds.Played.Select(p => p.Clip)];

    public void ClearSounds() => Game.Sounds.Played.Clear();

    /// <summary>The popups alive under the canvas.</summary>
    public IReadOnlyList<SceneObject> Popups() =>
        [.. Game.Find(FloatingTextController.CanvasName).Children.Where(c => c.Name == FloatingTextController.TemplateName && !c.IsDestroyed)];

    /// <summary>The texts of the popups on the table now.</summary>
    public string[] PopupTexts => [.. Popups().Select(c => c.Require<FloatingText>().damageText!.Text)];

    /// <summary>
    /// Taps card <paramref name="index"/> as a player does: at a point of it that no other card
    /// or control covers, through the pointer input and the hit test that the window's mouse
    /// feeds, then runs one frame. A card that shows nowhere cannot be tapped, and says so.
    /// </summary>
    public void TapCard(int index)
    {
        var card = Manager.cards[index];
        Game.Tap(TapTarget.VisiblePoint(Game.Scene, card) ?? throw new InvalidOperationException($"Card {index} is covered everywhere."));
    }

    /// <summary>Taps the End turn button as a player does, then runs one frame.</summary>
    public void TapEndTurn()
    {
        if (!Manager.IsShown(TableTags.EndButton))
        {
            throw new InvalidOperationException("End turn is not on the table.");
        }
        Game.Tap(TapTarget.VisiblePoint(Game.Scene, Tagged(TableTags.EndButton)) ?? throw new InvalidOperationException("End turn is covered everywhere."));
    }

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

    /// <summary>Starts the next computer step, as the end of the deal or of the human's turn does.</summary>
    public void StartComputerStep() => Manager.StartRoutine(Manager.playNow());

    /// <summary>Runs to one frame before a step due <paramref name="seconds"/> from now.</summary>
    public void RunToJustBefore(double seconds) => Game.RunFor(seconds - Game.FrameTime);
}
