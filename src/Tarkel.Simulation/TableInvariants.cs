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
    private GameManager? _table;
    private Card[] _faces = [];

    /// <summary>The table's version when its hands and selection last held; until it moves on they hold still.</summary>
    private long? _heldAt;

    /// <summary>The scene's count of visible changes when the cards were last looked at; until it moves on, no card has moved.</summary>
    private long? _movedAt;

    /// <summary>The first breach on <paramref name="table"/> after this frame, or null.</summary>
    public string? Check(GameManager table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!ReferenceEquals(table, _table))
        {
            _table = table;
            _faces = [.. table.cards.Select(card => card.Require<Card>())];
            Array.Fill(_framesStill, 0);
            _heldAt = null;
            _movedAt = null;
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
        var moves = table.Owner.Scene?.Changes;
        if (!changed && moves is not null && moves == _movedAt)
        {
            StayedStill();
        }
        else
        {
            TrackRest(table);
        }
        _movedAt = moves;
        var found = (changed ? Selection(table) : null) ?? LooseCards(table, changed);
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
        return null;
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
    /// Cards in no hand that have come to rest must lie face up on a stack position. A card
    /// found so that has not moved since is looked at again only once the table has changed.
    /// </summary>
    private string? LooseCards(GameManager table, bool changed)
    {
        for (var index = 0; index < _holder.Length; index++)
        {
            if (_holder[index] != 0 || _framesStill[index] < FramesAtRest || (!changed && _framesStill[index] > FramesAtRest))
            {
                continue;
            }
            // Where the card stood this frame, read by TrackRest just before.
            var position = _lastPosition[index];
            var at = new Vector2(position.X, position.Y);
            var onStack = at == table.stackPos[0] || at == table.stackPos[1];
            if (!onStack || position.Z != 0 || _faces[index].state != CardSide.Face)
            {
                return $"card {index} is in no hand and rests at {position} with state {_faces[index].state}";
            }
        }
        return null;
    }

    /// <summary>What <see cref="TrackRest"/> finds in a frame in which nothing moved and the hands held: every card in no hand stood still.</summary>
    private void StayedStill()
    {
        for (var index = 0; index < _framesStill.Length; index++)
        {
            _framesStill[index] = _holder[index] == 0 ? _framesStill[index] + 1 : 0;
        }
    }

    /// <summary>
    /// Counts, for each card in no hand, the frames it has stood still since it left the hand. A
    /// card in a hand is not looked at: its first frame out of the hand counts as a move.
    /// </summary>
    private void TrackRest(GameManager table)
    {
        // The cards share a parent: its position is read once, not once for each card.
        SceneObject? parent = null;
        var parentPosition = Vector3.Zero;
        for (var index = 0; index < _lastPosition.Length; index++)
        {
            if (_holder[index] != 0)
            {
                _framesStill[index] = 0;
                _lastPosition[index] = Unplaced;
                continue;
            }
            var card = table.cards[index];
            if (card.Parent != parent)
            {
                parent = card.Parent;
                parentPosition = parent?.Position ?? Vector3.Zero;
            }
            // The sum SceneObject.Position works out.
            var position = parent is null ? card.LocalPosition : parentPosition + card.LocalPosition;
            _framesStill[index] = position == _lastPosition[index] ? _framesStill[index] + 1 : 0;
            _lastPosition[index] = position;
        }
    }
}
