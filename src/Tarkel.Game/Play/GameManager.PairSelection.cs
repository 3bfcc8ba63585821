using System.Numerics;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>The human's selection: the Jack of spades first, then two cards of one rank at a time.</summary>
public sealed partial class GameManager
{
    /// <summary>How far a selected card rises, in whole pixels of the canvas (<see cref="Content.TableGeometry.SelectionRaise"/>).</summary>
    private int SelectionRaise => Geometry.SelectionRaise;

    /// <summary>
    /// The rule check behind a tap on the human's face-up card <paramref name="sel"/>. True
    /// means the caller throws: the Jack of spades alone when <see cref="sel1"/> and
    /// <see cref="sel2"/> are both −1, or the pair they hold when both are set.
    /// </summary>
    public bool checkMyDeck(int sel)
    {
        Runtime.Log.Write($"b4 set to true {(s11played ? "True" : "False")} {sel}");
        switch (HumanTaps.RuleCheck(HumanProgress, sel, CardValueOf))
        {
            case CardTap.ThrowJack:
                s11played = true;
                ShowAtCentre(TableTags.PairPanel);
                return true;
            case CardTap.Select:
                sel1 = sel;
                Raise(sel1, SelectionRaise);
                return false;
            case CardTap.Deselect:
                Raise(sel1, -SelectionRaise);
                sel1 = -1;
                return false;
            case CardTap.ThrowPair:
                sel2 = sel;
                Raise(sel2, SelectionRaise);
                return true;
            case CardTap.Mismatch:
                // Raised and lowered in one call: only the first card is seen to drop back.
                sel2 = sel;
                Raise(sel2, SelectionRaise);
                Raise(sel1, -SelectionRaise);
                Raise(sel2, -SelectionRaise);
                sel1 = -1;
                sel2 = -1;
                return false;
            default:
                return false;
        }
    }

    /// <summary>What the rule check of a tap on the human's own card reads.</summary>
    private HumanProgress HumanProgress => new(s11played, allPairsDiscarded[Seats.Human - 1], picked, sel1, sel2);

    /// <summary>Command of the pair panel's button: the player has read how to throw pairs.</summary>
    public void pairingNow()
    {
        Hide(TableTags.PairPanel);
        if (turn == Seats.Human)
        {
            Place(TableTags.EndButton, endBtnPos);
        }
    }

    /// <summary>
    /// Moves card <paramref name="index"/> up by <paramref name="distance"/> from where it stands,
    /// at depth 0; a card still on its way (just drawn) is raised with the whole of its move.
    /// </summary>
    private void Raise(int index, int distance)
    {
        var card = cards[index];
        if (FlightOf(card) is { } flight)
        {
            flight.Start += new Vector2(0, distance);
            flight.End += new Vector2(0, distance);
        }
        card.Position = new Vector3(card.Position.X, card.Position.Y + distance, 0);
    }
}
