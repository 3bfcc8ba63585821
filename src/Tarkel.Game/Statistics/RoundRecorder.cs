using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Game.Statistics;

/// <summary>
/// Listens to the rounds of the table beside it: notes the order in which the seats go out as
/// they go, shows it on the round-end panel, and counts each round in the player's statistics:
/// played to the end when a Tarkel is announced, stopped when <c>roundOver</c> stops it, left
/// when the player leaves for the menu, deals a new round or closes the game in the middle of it. It only listens.
/// </summary>
public sealed class RoundRecorder : Behaviour
{
    /// <summary>The name of the table's way back to the menu.</summary>
    public const string BackButtonName = "backBtn";

    private GameManager _table = null!;
    private PlayerStatistics _statistics = null!;

    // The deal message of the round has been dismissed.
    private bool _begun;

    // The round has been counted (or is not to be).
    private bool _counted;

    /// <summary>
    /// Whether rounds count in the statistics; a round under way when this is turned off is not
    /// counted, even when it is turned on again before it ends. Rounds played for show turn it off.
    /// </summary>
    public bool Counting
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                _counted = true;
            }
        }
    } = true;

    /// <summary>The seats that have gone out this round, in the order they went.</summary>
    public IReadOnlyList<int> Outs => _table.FinishingOrder;

    public override void Start()
    {
        _table = Owner.Require<GameManager>();
        _statistics = new PlayerStatistics(Runtime.Statistics);
        _table.RoundDealt += NewRound;
        _table.RoundBegun += () => _begun = true;
        _table.RoundStopped += Stopped;
        _table.LoserAnnounced += Finished;
        _table.TableLeft += Left;
        _table.RoundAbandoned += Left;
    }

    private void NewRound()
    {
        _begun = false;
        _counted = !Counting;
        RoundEndDetails.ShowDealAgain(Scene);
    }

    private void Stopped()
    {
        Count(_statistics.RecordStopped);
        RoundEndDetails.ShowStopped(Scene, _table.StillHolding());
    }

    /// <summary>A Tarkel may also be named over a stopped round, already counted; the panel then shows the order all the same.</summary>
    private void Finished(int tarkel)
    {
        // Only the table's own play names each seat once; anything else is no round to count.
        var outs = _table.FinishingOrder;
        if (outs.Count == Seats.Count - 1 && !outs.Contains(tarkel))
        {
            Count(() => _statistics.RecordFinished([.. outs, tarkel]));
        }
        RoundEndDetails.ShowFinished(Scene, outs, tarkel);
    }

    /// <summary>Leaving the table, or the round for a new one, leaves a round under way, and not yet counted, unfinished.</summary>
    private void Left()
    {
        if (_begun)
        {
            Count(_statistics.RecordUnfinished);
        }
    }

    private void Count(Action record)
    {
        if (!_counted)
        {
            _counted = true;
            record();
        }
    }
}
