using Tarkel.Engine.Hosting;
using Tarkel.Engine.Services;
using Tarkel.Game;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;

namespace Tarkel.Simulation;

/// <summary>
/// A visit of the game headless, played by a <see cref="AutomaticPlayer"/> (or any other
/// frame-by-frame driver) round after round, with the table's invariants checked after every
/// frame. A breach, an exception out of the game or a round that does not end in time stops
/// it with an <see cref="InvariantBreachException"/>.
/// </summary>
public sealed class TableSession
{
    /// <summary>
    /// The frame time of a session: larger than a window's, so that a round takes few frames.
    /// The rules do not depend on it; half a second still shows every card in flight.
    /// </summary>
    public const float DefaultFrameTime = 0.5f;

    /// <summary>Game time within which a round ends once dealt, and a new one starts after it.</summary>
    public const double RoundTimeLimit = 900;

    private readonly HeadlessRuntime _game;
    private readonly TableInvariants _invariants = new();
    private readonly Action _frame;
    private readonly double? _roundTimeLimit;
    private GameManager? _table;
    private bool _inRound;
    private double _since;

    // How the round under way ended in the frame being run, as the table told it.
    private bool _stopped;
    private int? _announced;

    /// <summary>
    /// A session whose player is the <see cref="AutomaticPlayer"/>, bound to end each round in
    /// time; one that <paramref name="playsAgain"/> deals each next round by "Play again" (or
    /// "Deal again"), as most players do, rather than through the menu.
    /// </summary>
    public TableSession(int seed, float frameTime = DefaultFrameTime, bool playsAgain = false)
        : this(seed, frameTime, game => Automatic(game, seed, playsAgain), RoundTimeLimit)
    {
    }

    /// <summary>
    /// A session whose frames are run by <paramref name="driver"/>, each call at least one frame;
    /// with a <paramref name="roundTimeLimit"/>, rounds must end within it.
    /// </summary>
    public TableSession(int seed, float frameTime, Func<HeadlessRuntime, Action> driver, double? roundTimeLimit)
    {
        ArgumentNullException.ThrowIfNull(driver);
        Seed = seed;
        _roundTimeLimit = roundTimeLimit;
        _game = new HeadlessRuntime(seed, frameTime);
        GameScenes.Register(_game.Runtime, GameConfig.Default);
        // Each table is listened to from its scene's start, before its first deal.
        _game.Runtime.SceneLoaded += _ => Listen(_game.Scene.FindComponent<GameManager>());
        _game.Runtime.Boot(GameScenes.Game);
        _frame = driver(_game);
    }

    public int Seed { get; }

    /// <summary>Rounds ended so far.</summary>
    public int RoundsPlayed { get; private set; }

    public HeadlessRuntime Game => _game;

    /// <summary>Plays until the round under way, or the next one, has ended.</summary>
    public RoundResult PlayRound()
    {
        while (true)
        {
            if (Frame() is RoundResult result)
            {
                return result;
            }
        }
    }

    /// <summary>Runs the driver's next frame and checks the table; the result of a round that ended in it.</summary>
    public RoundResult? Frame()
    {
        try
        {
            _frame();
        }
        catch (Exception e)
        {
            throw Breach($"{e.GetType().Name}: {e.Message}", e);
        }
        _game.LogLines.Clear();
        _game.Sounds.Played.Clear();
        if (_table is not { } table)
        {
            return Overdue();
        }
        if (_invariants.Check(table) is string breach)
        {
            throw Breach(breach);
        }
        return Ended(table) ?? Overdue();
    }

    /// <summary>Follows the rounds of <paramref name="table"/>, the table of the scene just loaded (none off the table).</summary>
    private void Listen(GameManager? table)
    {
        _table = table;
        if (table is null)
        {
            return;
        }
        table.RoundDealt += Dealt;
        table.RoundStopped += () => _stopped = _inRound;
        table.LoserAnnounced += seat => _announced = _inRound ? seat : null;
    }

    /// <summary>A deal begins a round, unless one is still under way (a deal over a round the player left).</summary>
    private void Dealt()
    {
        if (!_inRound)
        {
            _inRound = true;
            _since = _game.Runtime.Clock.Time;
        }
    }

    /// <summary>
    /// The result of the round that ended in the last frame, if one did: stopped, or played to a
    /// Tarkel. A Tarkel named in the frame that stopped the round counts as the end it had.
    /// </summary>
    private RoundResult? Ended(GameManager table)
    {
        if (!_inRound || !(_stopped || _announced is not null))
        {
            return null;
        }
        var now = _game.Runtime.Clock.Time;
        var loser = _announced is int seat ? Loser(table, seat) : 0;
        _inRound = false;
        _stopped = false;
        _announced = null;
        RoundsPlayed++;
        var result = new RoundResult(loser, now - _since);
        _since = now;
        return result;
    }

    private RoundResult? Overdue()
    {
        if (_roundTimeLimit is double limit && _game.Runtime.Clock.Time - _since > limit)
        {
            throw Breach(_inRound ? $"the round has not ended after {limit} s" : $"no round has begun for {limit} s");
        }
        return null;
    }

    /// <summary>The Tarkel announced, <paramref name="announced"/>, checked: the one seat still holding cards.</summary>
    private int Loser(GameManager table, int announced)
    {
        var holding = table.StillHolding();
        return holding.Count != 1 ? throw Breach($"the Tarkel was announced while {holding.Count} seats hold cards")
            : holding[0] != announced ? throw Breach($"seat {announced} was announced the Tarkel while seat {holding[0]} holds the cards")
            : announced;
    }

    private InvariantBreachException Breach(string breach, Exception? cause = null) => new(Seed, RoundsPlayed + 1, breach, cause);

    private static Action Automatic(HeadlessRuntime game, int seed, bool playsAgain)
    {
        var player = new AutomaticPlayer(new SeededRandom(PlayerSeed(seed))) { PlaysAgain = playsAgain };
        return () => player.PlayFrame(game);
    }

    /// <summary>The player's own random source, apart from the game's, so its choices do not shift the deals.</summary>
    private static int PlayerSeed(int seed) => unchecked((seed * 31) + 7);
}
