using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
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
    private Scene? _scene;
    private GameManager? _table;
    private bool _inRound;
    private double _since;

    /// <summary>A session whose player is the <see cref="AutomaticPlayer"/>, bound to end each round in time.</summary>
    public TableSession(int seed, float frameTime = DefaultFrameTime)
        : this(seed, frameTime, game => Automatic(game, seed), RoundTimeLimit)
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
        if (Table() is not { } table)
        {
            return Overdue();
        }
        if (_invariants.Check(table) is string breach)
        {
            throw Breach(breach);
        }
        return Progress(table);
    }

    private RoundResult? Progress(GameManager table)
    {
        var now = _game.Runtime.Clock.Time;
        var over = table.GameOver || table.LevelOver;
        if (!_inRound && table.init && !over)
        {
            _inRound = true;
            _since = now;
        }
        else if (_inRound && over)
        {
            _inRound = false;
            RoundsPlayed++;
            var result = new RoundResult(table.GameOver ? Loser(table) : 0, now - _since);
            _since = now;
            return result;
        }
        return Overdue();
    }

    private RoundResult? Overdue()
    {
        if (_roundTimeLimit is double limit && _game.Runtime.Clock.Time - _since > limit)
        {
            throw Breach(_inRound ? $"the round has not ended after {limit} s" : $"no round has begun for {limit} s");
        }
        return null;
    }

    private GameManager? Table()
    {
        var scene = _game.Runtime.Scene;
        if (scene != _scene)
        {
            _scene = scene;
            _table = scene?.FindComponent<GameManager>();
        }
        return _table;
    }

    /// <summary>The one seat still holding cards when the Tarkel is announced.</summary>
    private int Loser(GameManager table)
    {
        var holding = Enumerable.Range(1, Seats.Count).Where(seat => table.CardCounter(seat) != 0).ToArray();
        return holding.Length == 1 ? holding[0] : throw Breach($"the Tarkel was announced while {holding.Length} seats hold cards");
    }

    private InvariantBreachException Breach(string breach, Exception? cause = null) => new(Seed, RoundsPlayed + 1, breach, cause);

    private static Action Automatic(HeadlessRuntime game, int seed)
    {
        var player = new AutomaticPlayer(new SeededRandom(PlayerSeed(seed)));
        return () => player.PlayFrame(game);
    }

    /// <summary>The player's own random source, apart from the game's, so its choices do not shift the deals.</summary>
    private static int PlayerSeed(int seed) => unchecked((seed * 31) + 7);
}
