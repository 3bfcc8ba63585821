using System.Numerics;
using Tarkel.Game.Cards;
using Tarkel.Game.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Table;

/// <summary>Arranged deals: the hands a test asks for, and the human's turn at the step it needs.</summary>
internal sealed partial class TableRun
{
    /// <summary>
    /// A dealt table with the deal message read and the turn with the human, who holds the Jack
    /// of spades and must throw it; nothing of the computer seats is scheduled.
    /// </summary>
    public static TableRun HumanToThrowJack(int width = 1080, int height = 1920)
    {
        var run = Dealt(width: width, height: height);
        run.Game.Tap(run.Game.Find("adLater"));
        run.Manager.Hide(TableTags.MessagePanel);
        run.Manager.dealDone = true;
        run.Manager.turn = Seats.Human;
        run.Manager.s11played = false;
        run.Game.LogLines.Clear();
        run.ClearSounds();
        return run;
    }

    /// <summary>The human's pairing phase: the Jack of spades is out, the computer seats have not paired yet.</summary>
    public static TableRun HumanPairing(int width = 1080, int height = 1920)
    {
        var run = HumanToThrowJack(width, height);
        run.Manager.s11played = true;
        return run;
    }

    /// <summary>The human's turn in the drawing phase, before the draw.</summary>
    public static TableRun HumanDrawing(int width = 1080, int height = 1920)
    {
        var run = HumanPairing(width, height);
        run.Manager.allPairsDiscarded.Fill(true);
        return run;
    }

    /// <summary>
    /// A round played to its end: the human draws the last card of the last opponent holding
    /// cards, and the round-end panel names the Tarkel with "Play again" and "Menu".
    /// </summary>
    public static TableRun PlayedOut()
    {
        var run = DrawnOut();
        run.Game.Step();
        return run;
    }

    /// <summary>The frame of the human's last draw: the round is over, its panel not yet up.</summary>
    public static TableRun DrawnOut()
    {
        var run = HumanDrawing();
        run.Give(1, "5d 9s");
        run.Give(2, "5c");
        run.Give(3);
        run.Give(4);
        run.Game.Step();
        run.Game.Tap(run.Manager.cards[run.At(2, 0)]);
        return run;
    }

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
                var card = Card(hand[slot]);
                card.cardValue = value;
                card.setupGraphics();
                if (value == CardNotation.Value("Js"))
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
            var mine = Card(hand[slot]);
            var holder = Manager.cards.Select(c => c.Require<Game.Cards.Card>()).Single(c => c.cardValue == wanted[slot]);
            (holder.cardValue, mine.cardValue) = (mine.cardValue, holder.cardValue);
            holder.setupGraphics();
            mine.setupGraphics();
        }
    }

    /// <summary>
    /// Gives <paramref name="seat"/> exactly the cards of the text, slot by slot from slot 0; its
    /// later slots are emptied and their cards laid on the discard stack. The human's cards show
    /// their faces, the others their backs; the human's row is laid out again.
    /// </summary>
    public void Give(int seat, string cards = "")
    {
        var values = CardNotation.Values(cards);
        var hand = Hand(seat);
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
                card.state = seat == Seats.Human ? CardSide.Face : CardSide.Back;
            }
            else
            {
                hand[slot] = GameManager.EmptySlot;
                card.state = CardSide.Face;
                Manager.cards[index].Position = new Vector3(Manager.stackPos[0], 0);
            }
            card.setupGraphics();
        }
        Manager.SetCardCounter(seat, hand.Count(i => i != GameManager.EmptySlot));
        if (seat == Seats.Human)
        {
            Manager.rearrangeMine();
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
            Manager.SetCardCounter(seat, CountOf(seat) - 1);
        }
    }

    /// <summary>The Jack of spades thrown and every seat past its pairing phase.</summary>
    public void SkipToDrawing()
    {
        Manager.s11played = true;
        Manager.allPairsDiscarded.Fill(true);
    }

    /// <summary>The cards held in the human's slots, slot by slot, as "Js 5c 10h".</summary>
    public string HumanCards() => CardNotation.Names(Manager.myCardsList.Select(i => Card(i).cardValue));

    /// <summary>Gives the human's 13 cards the cards of the text, slot by slot.</summary>
    public void GiveHuman(string cards)
    {
        var values = CardNotation.Values(cards);
        for (int n = 0; n < values.Length; n++)
        {
            Card(Manager.myCardsList[n]).cardValue = values[n];
        }
    }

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
            card.state = CardSide.Back;
            card.setupGraphics();
        }
    }

    /// <summary>
    /// Counts the cards of the seats off, one seat a frame in the order given, as the table does
    /// when a seat lets go of its last card; the hand lists stay as they are.
    /// </summary>
    public void GoOut(params int[] seats)
    {
        foreach (var seat in seats)
        {
            Manager.CountOff(seat, CountOf(seat));
            Game.Step();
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
