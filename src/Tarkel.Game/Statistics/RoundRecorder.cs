using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Game.Statistics;

/// <summary>
/// Watches the rounds of the table beside it: notes the order in which the seats go out,
/// shows it on the round-end panel, and counts each round in the player's statistics: played
/// to the end when a Tarkel is announced, unfinished when it is stopped early, left for the
/// menu or closed with the game. It only reads the table.
/// </summary>
public sealed class RoundRecorder : Behaviour
{
    /// <summary>The name of the table's way back to the menu.</summary>
    public const string BackButtonName = "backBtn";

    private readonly List<int> _outs = [];
    private GameManager _table = null!;
    private PlayerStatistics _statistics = null!;

    // The deal message of the round has been dismissed.
    private bool _begun;

    // The round has been counted (or is not to be).
    private bool _counted;

    // The round-end panel shows the end of this round: a stop, or the Tarkel.
    private bool _stopShown;
    private bool _finishShown;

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
    public IReadOnlyList<int> Outs => _outs;

    public override void Start()
    {
        _table = Owner.Require<GameManager>();
        _statistics = new PlayerStatistics(Runtime.Statistics);
        // The back button leaves at once; the question Escape asks leaves by its own button.
        foreach (var way in (string[])[BackButtonName, TableTags.LeaveButton])
        {
            Scene.Find(way)?.Require<Button>().AddListener(LeavingTable);
        }
    }

    public override void Update()
    {
        if (!_table.dealDone)
        {
            if (_begun)
            {
                NewRound();
            }
            return;
        }
        if (!_begun)
        {
            _begun = true;
            _counted = !Counting;
        }
        if (_finishShown)
        {
            return;
        }
        NoteOuts();
        if (_table.GameOver)
        {
            // The table announces a Tarkel only when one seat alone holds cards; anything else is no round to count.
            var holding = Enumerable.Range(1, Seats.Count).Where(seat => !_outs.Contains(seat)).ToArray();
            if (holding is [var tarkel])
            {
                Count(() => _statistics.RecordFinished([.. _outs, tarkel]));
                RoundEndDetails.ShowFinished(Scene, _outs, tarkel);
            }
            _finishShown = true;
        }
        else if (_table.LevelOver && !_stopShown)
        {
            // A Tarkel may still be announced over a stopped round; the panel then says so.
            Count(_statistics.RecordUnfinished);
            RoundEndDetails.ShowStopped(Scene, _outs);
            _stopShown = true;
        }
    }

    /// <summary>Closing the game in the middle of a round leaves it unfinished, as leaving for the menu does.</summary>
    public override void OnClosing() => LeavingTable();

    /// <summary>Leaving for the menu: a round under way and not yet counted is left unfinished.</summary>
    private void LeavingTable()
    {
        if (_begun)
        {
            Count(_statistics.RecordUnfinished);
        }
    }

    private void NoteOuts()
    {
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            if (_table.CardCounter(seat) == 0 && !_outs.Contains(seat))
            {
                _outs.Add(seat);
            }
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

    /// <summary>
    /// The table has been set up for a new round. One that ended without a Tarkel and was dealt
    /// again before a frame showed it stopped is counted here.
    /// </summary>
    private void NewRound()
    {
        Count(_statistics.RecordUnfinished);
        _begun = false;
        _counted = false;
        _stopShown = false;
        _finishShown = false;
        _outs.Clear();
        RoundEndDetails.ShowDealAgain(Scene);
    }
}
