using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Simulation;

/// <summary>
/// What must hold on the table after every frame: counters match the hands, no card is in two
/// hands, a card in no hand comes to rest face up on a discard stack position, the selection
/// holds cards of the human's hand, and the turn names a seat.
/// </summary>
public sealed class TableInvariants
{
    /// <summary>Frames a card must stand still before it counts as having arrived.</summary>
    private const int FramesAtRest = 2;

    /// <summary>The last place of a card not looked at: equal to no place, not even itself.</summary>
    private static readonly Vector3 Unplaced = new(float.NaN);

    private readonly Vector3[] _lastPosition = new Vector3[TableCards.Count];
    private readonly int[] _framesStill = new int[TableCards.Count];
    private readonly int[] _holder = new int[TableCards.Count];

    /// <summary>
    /// For each card, the count of stack layouts (<see cref="_stacksSeen"/>) when it was last
    /// found on a stack position, −1 once it has moved since: while the two agree it still lies
    /// there, and only its side is looked at again.
    /// </summary>
    private readonly int[] _foundOnStack = new int[TableCards.Count];

    /// <summary>How many places of the two stacks the checker has seen, and the last.</summary>
    private int _stacksSeen;
    private (Vector2, Vector2)? _stacks;

    /// <summary>The cards in no hand when the hands were last read, in card order.</summary>
    private readonly int[] _loose = new int[TableCards.Count];
    private int _looseCount;
    private GameManager? _table;
    private Card[] _faces = [];

    /// <summary>The table's version when its hands and selection last held; until it moves on they hold still.</summary>
    private long? _heldAt;

    /// <summary>The scene's count of visible changes when the cards were last looked at; until it moves on, no card has moved.</summary>
    private long? _movedAt;

    /// <summary>The cards' parent at the last look, and where it stood.</summary>
    private SceneObject? _cardsParent;
    private Vector3? _cardsParentPosition;

    /// <summary>The first breach on <paramref name="table"/> after this frame, or null.</summary>
    public string? Check(GameManager table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!ReferenceEquals(table, _table))
        {
            _table = table;
            _faces = [.. table.cards.Select(card => card.Require<Card>())];
            Array.Fill(_framesStill, 0);
            Array.Fill(_foundOnStack, -1);
            _looseCount = 0;
            _heldAt = null;
            _movedAt = null;
            _cardsParent = null;
        }
        if (!table.init)
        {
            return null;
        }
        var changed = _heldAt != table.Version;
        if ((Turns(table) ?? (changed ? Hands(table) : null)) is string breach)
        {
            return breach;
        }
        SeeStacks(table);
        var moves = table.Owner.Scene?.Changes;
        var loose = !changed && moves is not null && moves == _movedAt ? StayedStill(table, changed) : TrackRest(table, changed, _movedAt);
        _movedAt = moves;
        var found = (changed ? Selection(table) : null) ?? (loose < 0 ? null : LooseCard(loose));
        _heldAt = found is null ? table.Version : null;
        return found;
    }

    private static string? Turns(GameManager table) =>
        table.turn is < 1 or > Seats.Count ? $"turn is {table.turn}"
        : table.turner is < 1 or > Seats.Count ? $"turner is {table.turner}"
        : null;

    private string? Hands(GameManager table)
    {
        Array.Fill(_holder, 0);
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            var filled = 0;
            foreach (var index in table.HandList(seat).AsSpan())
            {
                if (index == GameManager.EmptySlot)
                {
                    continue;
                }
                if (index is < 0 or >= TableCards.Count)
                {
                    return $"seat {seat} holds card index {index}";
                }
                if (_holder[index] != 0)
                {
                    return $"card {index} is in the hands of seats {_holder[index]} and {seat}";
                }
                _holder[index] = seat;
                filled++;
            }
            if (table.CardCounter(seat) != filled)
            {
                return $"seat {seat} counts {table.CardCounter(seat)} cards but holds {filled}";
            }
        }
        NoteLooseCards();
        return null;
    }

    /// <summary>
    /// Lists the cards in no hand, which alone are tracked until the hands change again, and
    /// forgets how long the others stood: a card's first frame out of a hand counts as a move.
    /// </summary>
    private void NoteLooseCards()
    {
        _looseCount = 0;
        for (var index = 0; index < _holder.Length; index++)
        {
            if (_holder[index] == 0)
            {
                _loose[_looseCount++] = index;
            }
            else
            {
                _framesStill[index] = 0;
                _lastPosition[index] = Unplaced;
                _foundOnStack[index] = -1;
            }
        }
    }

    private static string? Selection(GameManager table)
    {
        if (table.sel1 != -1 && !table.myCardsList.Contains(table.sel1))
        {
            return $"sel1 is card {table.sel1}, which is not in the human's hand";
        }
        if (table.sel2 != -1 && (table.sel1 == -1 || !table.myCardsList.Contains(table.sel2)))
        {
            return $"sel2 is card {table.sel2} with sel1 {table.sel1}";
        }
        return null;
    }

    /// <summary>
    /// Whether a card in no hand that has stood still <paramref name="framesStill"/> frames is
    /// looked at: cards that have come to rest must lie face up on a stack position, and one
    /// found so that has not moved since is looked at again only once the table has changed.
    /// </summary>
    private static bool LooksAt(int framesStill, bool changed) =>
        framesStill == FramesAtRest || (changed && framesStill > FramesAtRest);

    /// <summary>Whether card <paramref name="index"/>, standing at <paramref name="position"/>, lies face up on a stack position.</summary>
    private bool RestsOnStack(GameManager table, int index, Vector3 position)
    {
        if (_foundOnStack[index] != _stacksSeen)
        {
            var at = new Vector2(position.X, position.Y);
            var stacks = table.stackPos.AsSpan(0, 2);
            if (position.Z != 0 || (at != stacks[0] && at != stacks[1]))
            {
                return false;
            }
            _foundOnStack[index] = _stacksSeen;
        }
        return _faces[index].state == CardSide.Face;
    }

    /// <summary>Counts a new place of the stacks: no card is then known to lie on one.</summary>
    private void SeeStacks(GameManager table)
    {
        var stacks = (table.stackPos[0], table.stackPos[1]);
        if (_stacks != stacks)
        {
            _stacks = stacks;
            _stacksSeen++;
        }
    }

    private string LooseCard(int index) =>
        $"card {index} is in no hand and rests at {_lastPosition[index]} with state {_faces[index].state}";

    /// <summary>
    /// What <see cref="TrackRest"/> finds in a frame in which nothing moved and the hands held:
    /// every card in no hand stood still. The first card found not resting where it should, or −1.
    /// </summary>
    private int StayedStill(GameManager table, bool changed)
    {
        var found = -1;
        var still = _framesStill.AsSpan();
        foreach (var index in _loose.AsSpan(0, _looseCount))
        {
            still[index]++;
            if (found < 0 && LooksAt(still[index], changed) && !RestsOnStack(table, index, _lastPosition[index]))
            {
                found = index;
            }
        }
        return found;
    }

    /// <summary>
    /// Counts, for each card in no hand, the frames it has stood still since it left the hand,
    /// and looks at those that have come to rest: the first card found not resting where it
    /// should, or −1. A card in a hand is not looked at: its first frame out of the hand counts
    /// as a move. A card not placed since <paramref name="lastLook"/>, under the parent it had
    /// then and that has not moved, stands where it stood: its place is not worked out again.
    /// </summary>
    private int TrackRest(GameManager table, bool changed, long? lastLook)
    {
        var found = -1;
        var last = _lastPosition.AsSpan();
        var still = _framesStill.AsSpan(0, last.Length);
        var cards = table.cards.AsSpan(0, last.Length);
        var steadyParent = SteadyParent(cards, lastLook);
        // The cards share a parent: its position is read once, not once for each card.
        SceneObject? parent = null;
        var parentPosition = Vector3.Zero;
        foreach (var index in _loose.AsSpan(0, _looseCount))
        {
            var card = cards[index];
            if (steadyParent is not null && ReferenceEquals(card.Parent, steadyParent) && card.PlacedAt <= lastLook && !float.IsNaN(last[index].X))
            {
                still[index]++;
            }
            else
            {
                if (card.Parent != parent)
                {
                    parent = card.Parent;
                    parentPosition = parent?.Position ?? Vector3.Zero;
                }
                // The sum SceneObject.Position works out.
                var position = parent is null ? card.LocalPosition : parentPosition + card.LocalPosition;
                if (position == last[index])
                {
                    still[index]++;
                }
                else
                {
                    still[index] = 0;
                    _foundOnStack[index] = -1;
                }
                last[index] = position;
            }
            if (found < 0 && LooksAt(still[index], changed) && !RestsOnStack(table, index, last[index]))
            {
                found = index;
            }
        }
        return found;
    }

    /// <summary>
    /// The parent of the first card when it is the one the cards had at the last look and it
    /// stands where it stood then; null otherwise (or at a first look), and every card's place is worked out.
    /// </summary>
    private SceneObject? SteadyParent(ReadOnlySpan<SceneObject> cards, long? lastLook)
    {
        var parent = cards.Length > 0 ? cards[0].Parent : null;
        var position = parent?.Position;
        var steady = lastLook is not null && parent is not null && ReferenceEquals(parent, _cardsParent) && position == _cardsParentPosition;
        _cardsParent = parent;
        _cardsParentPosition = position;
        return steady ? parent : null;
    }
}
