using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Timing;
using Tarkel.Game.Cards;

namespace Tarkel.Game.Table;

/// <summary>Card motion: a card slides in a straight line to a target and turns to a side on arrival.</summary>
public sealed partial class GameManager
{
    /// <summary>Slack for sums of frame times that fall a rounding error short of the travel time.</summary>
    private const double ArrivalSlack = 1e-6;

    /// <summary>The cards on their way, oldest first.</summary>
    private readonly List<Flight> _flights = [];

    /// <summary>Flights that have landed, kept for the next moves: a round makes over a hundred.</summary>
    private readonly Stack<Flight> _landed = new();

    /// <summary>
    /// Puts <paramref name="card"/> where the layout now wants it: at once when it stands still,
    /// or at the end of its move when it is on its way, so that a move begun before the layout
    /// changed (the hand sorted, a row closed up) ends where the layout puts the card.
    /// </summary>
    private void PlaceCard(SceneObject card, Vector2 place)
    {
        if (FlightOf(card) is { } flight)
        {
            flight.Retarget(flight.Here, place);
        }
        else
        {
            card.Position = new Vector3(place, 0);
        }
    }

    /// <summary>The move <paramref name="card"/> is on, or null when it stands still.</summary>
    private Flight? FlightOf(SceneObject card)
    {
        for (var i = 0; i < _flights.Count; i++)
        {
            if (_flights[i].Card == card)
            {
                return _flights[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Moves <paramref name="theGO"/> from where it stands now to <paramref name="position"/> over
    /// <paramref name="time"/> seconds, linearly, at depth 0; on arrival it shows side
    /// <paramref name="state"/> (<see cref="CardSide"/>). Start it with <see cref="Behaviour.StartRoutine"/>;
    /// nobody waits for it. The start is taken inside that call, before the caller moves the card on.
    /// </summary>
    public IEnumerator<Wait?> MoveTo(SceneObject theGO, Vector2 position, float time, int state)
    {
        ArgumentNullException.ThrowIfNull(theGO);
        // The flight is kept where a new layout can find it and give it a new start and target.
        var flight = Flight.Take(_landed, theGO, new Vector2(theGO.Position.X, theGO.Position.Y), position);
        _flights.Add(flight);
        try
        {
            double elapsed = 0;
            yield return Wait.NextFrame;

            // The frame times are summed, not the fractions: a float sum of 54 × (1/60) / 0.9 stays
            // below 1 and would arrive a frame late.
            while (true)
            {
                elapsed += Runtime.Clock.DeltaTime;
                if (elapsed + ArrivalSlack >= time)
                {
                    break;
                }
                flight.Progress = (float)(elapsed / time);
                theGO.Position = new Vector3(flight.Here, 0);
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            _flights.Remove(flight);
        }

        theGO.Position = new Vector3(flight.End, 0);
        // Nothing holds the flight now that it is off the list of those on their way.
        _landed.Push(flight);
        var card = theGO.Require<Card>();
        card.state = state;
        card.flipCard();
    }
}
