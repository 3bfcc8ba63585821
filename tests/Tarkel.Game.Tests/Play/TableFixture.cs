using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Content;
using Tarkel.Game.Popups;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Play;

/// <summary>
/// The game scene headless at 60 frames a second, dealt, with the cards of the deal given the
/// values a test asks for: a constructed deal with the slot structure of a real one.
/// </summary>
internal sealed class TableFixture
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Long enough for the last card's move.</summary>
    private const double LastMoveSeconds = 0.2;

    private TableFixture(TableRun run) => Run = run;

    /// <summary>The table as the deal left it, with the deal message up.</summary>
    public TableRun Run { get; }

    public HeadlessRuntime Game => Run.Game;
    public GameManager Manager => Run.Manager;

    public static TableFixture Dealt(int seed = 1, int width = 1080, int height = 1920, float frameTime = FrameTime)
    {
        var run = TableRun.Open(seed, frameTime, width, height);
        while (run.Manager.s < TableCards.Count)
        {
            run.Game.Step();
        }
        run.Game.RunFor(LastMoveSeconds);
        return new TableFixture(run);
    }

    /// <summary>Card value of a name such as "5c", "10h", "Js".</summary>
    public static int Value(string name) => CardNotation.Value(name);

    /// <summary>
    /// Gives each named seat the cards of its text ("Js 5c 5d ..."), slot by slot; the other
    /// slots get the values left, in ascending order. The holder of the Jack of spades is on turn.
    /// </summary>
    public void Arrange(params (int Seat, string Cards)[] hands)
    {
        var given = hands.ToDictionary(h => h.Seat, h => CardNotation.Values(h.Cards));
        var rest = new Queue<int>(Enumerable.Range(1, 52).Except(given.Values.SelectMany(v => v)));
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            var hand = Hand(seat);
            for (var slot = 0; slot < hand.Count; slot++)
            {
                var value = given.TryGetValue(seat, out var values) && slot < values.Length ? values[slot] : rest.Dequeue();
                var card = CardAt(hand[slot]);
                card.cardValue = value;
                card.setupGraphics();
                if (value == Value("Js"))
                {
                    Manager.turn = Manager.turner = seat;
                }
            }
        }
    }

    /// <summary>
    /// Gives <paramref name="seat"/> the cards of the text slot by slot, swapping values with the
    /// cards that held them, so that the rest of the seeded deal stays as dealt.
    /// </summary>
    public void Hold(int seat, string cards)
    {
        var hand = Hand(seat);
        var wanted = CardNotation.Values(cards);
        for (var slot = 0; slot < wanted.Length; slot++)
        {
            var mine = CardAt(hand[slot]);
            var holder = Manager.cards.Select(c => c.Require<Card>()).Single(c => c.cardValue == wanted[slot]);
            (holder.cardValue, mine.cardValue) = (mine.cardValue, holder.cardValue);
            holder.setupGraphics();
            mine.setupGraphics();
        }
    }

    /// <summary>Empties the given slots of a seat's hand, as if those cards were on the stack.</summary>
    public void Remove(int seat, params int[] slots)
    {
        var hand = Hand(seat);
        foreach (var slot in slots)
        {
            var card = Manager.cards[hand[slot]];
            card.Position = new Vector3(Manager.stackPos[0], 0);
            hand[slot] = GameManager.EmptySlot;
            CountOf(seat)--;
        }
    }

    /// <summary>The Jack of spades thrown and every seat past its pairing phase.</summary>
    public void SkipToDrawing()
    {
        Manager.s11played = true;
        Array.Fill(Manager.allPairsDiscarded, true);
    }

    /// <summary>Starts the next computer step, as the end of the deal or of the human's turn does.</summary>
    public void StartComputerStep() => Manager.StartRoutine(Manager.playNow());

    public List<int> Hand(int seat) => Manager.HandList(seat);

    public ref int CountOf(int seat) => ref Run.CountOf(seat);

    public Card CardAt(int cardIndex) => Run.Card(cardIndex);

    public Vector2 PositionOf(int cardIndex)
    {
        var p = Manager.cards[cardIndex].Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where the card is in the drawing order of the cards: higher is drawn above.</summary>
    public int DrawOrder(int cardIndex)
    {
        var card = Manager.cards[cardIndex];
        return card.Parent!.Children.ToList().IndexOf(card);
    }

    /// <summary>The popups alive under the canvas.</summary>
    public IReadOnlyList<SceneObject> Popups() =>
        [.. Game.Find(FloatingTextController.CanvasName).Children.Where(c => c.Name == FloatingTextController.TemplateName)];

    public string CountLabel(int seat) => Game.Scene.FindWithTag(TableTags.CountLabel(seat))!.Require<TextLabel>().Text;

    /// <summary>Runs to one frame before a step due <paramref name="seconds"/> from now.</summary>
    public void RunToJustBefore(double seconds) => Game.RunFor(seconds - Game.FrameTime);

    /// <summary>
    /// Checks what must hold on every frame: each counter equals its filled slots and no card
    /// is in two hands or twice in one.
    /// </summary>
    public void AssertHandsConsistent()
    {
        var held = new List<int>();
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            var cards = Hand(seat).Where(c => c != GameManager.EmptySlot).ToList();
            Assert.Equal(CountOf(seat), cards.Count);
            held.AddRange(cards);
        }
        Assert.Equal(held.Count, held.Distinct().Count());
    }
}
