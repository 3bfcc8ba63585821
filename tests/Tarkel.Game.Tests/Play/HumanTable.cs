using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Game.Cards;
using Tarkel.Game.Popups;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Play;

/// <summary>
/// A dealt table whose hands the test chooses, with the deal message read and the turn with
/// the human; nothing of the computer seats is scheduled.
/// </summary>
internal sealed class HumanTable
{
    public const string MorePairs = "More Cards\nTo Pair";
    public const string Passed = "Turn\nPassed!";

    private HumanTable(TableRun run)
    {
        Run = run;
        Game.Tap(Game.Find("adLater"));
        Manager.Hide(TableTags.MessagePanel);
        Manager.dealDone = true;
        Manager.turn = Seats.Human;
        Game.LogLines.Clear();
        Game.Sounds.Played.Clear();
    }

    public TableRun Run { get; }
    public HeadlessRuntime Game => Run.Game;
    public GameManager Manager => Run.Manager;

    /// <summary>A table on a screen of the given size; the human holds the Jack of spades and must throw it.</summary>
    public static HumanTable Open(int width = 1080, int height = 1920)
    {
        var table = new HumanTable(TableRun.Dealt(width: width, height: height));
        table.Manager.s11played = false;
        return table;
    }

    /// <summary>The human's pairing phase: the Jack of spades is out, the computer seats have not paired yet.</summary>
    public static HumanTable Pairing()
    {
        var table = Open();
        table.Manager.s11played = true;
        return table;
    }

    /// <summary>The drawing phase, before the human's draw.</summary>
    public static HumanTable Drawing()
    {
        var table = Pairing();
        Array.Fill(table.Manager.allPairsDiscarded, true);
        return table;
    }

    /// <summary>Card value of <paramref name="rank"/> in suit "c", "d", "h" or "s".</summary>
    public static int Value(string suit, int rank) => ("cdhs".IndexOf(suit, StringComparison.Ordinal) * 13) + rank;

    /// <summary>
    /// Gives <paramref name="seat"/> exactly the cards <paramref name="values"/>, slot by slot from
    /// slot 0; its later slots are emptied and their cards laid on the discard stack. The human's
    /// cards show their faces, the others their backs; the rows are laid out again.
    /// </summary>
    public void Give(int seat, params int[] values)
    {
        var hand = Manager.HandList(seat);
        for (var slot = 0; slot < hand.Count; slot++)
        {
            var index = hand[slot];
            if (index == GameManager.EmptySlot)
            {
                continue;
            }
            var card = Card(index);
            if (slot < values.Length)
            {
                card.cardValue = values[slot];
                card.state = seat == Seats.Human ? 1 : 0;
            }
            else
            {
                hand[slot] = GameManager.EmptySlot;
                card.state = 1;
                Manager.cards[index].Position = new Vector3(Manager.stackPos[0], 0);
            }
            card.setupGraphics();
        }
        Run.CountOf(seat) = hand.Count(i => i != GameManager.EmptySlot);
        if (seat == Seats.Human)
        {
            Manager.rearrangeMine();
        }
    }

    /// <summary>The card index in slot <paramref name="slot"/> of <paramref name="seat"/>'s hand.</summary>
    public int At(int seat, int slot) => Manager.HandList(seat)[slot];

    public Card Card(int index) => Run.Card(index);

    public Vector2 Where(int index) => TableRun.Plane(Manager.cards[index]);

    public bool Tappable(int index) => Manager.cards[index].Require<Button>().Interactable;

    public Vector2 PlaneOf(string tag) => Run.PlaneOf(tag);

    /// <summary>The clips played since the table was set up.</summary>
    public string[] Sounds => [.. Game.Sounds.Played.Select(p => p.Clip)];

    /// <summary>The texts of the popups on the table now.</summary>
    public string[] Popups =>
    [
        .. Game.Find(FloatingTextController.CanvasName).Children
            .Where(c => c.Name == FloatingTextController.TemplateName && !c.IsDestroyed)
            .Select(c => c.Require<FloatingText>().damageText!.Text),
    ];

    /// <summary>Where the human's row puts its cards now, by slot order, for a hand of <paramref name="held"/> cards.</summary>
    public float RowX(int n, int held) => Manager.fixPositions[0].X + (Manager.gap * (13 - held) * 0.5f) + (Manager.gap * n);

    public void ClearSounds() => Game.Sounds.Played.Clear();
}
