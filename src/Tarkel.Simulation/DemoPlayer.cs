using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;
using Tarkel.Engine.Timing;
using Tarkel.Game.Table;

namespace Tarkel.Simulation;

/// <summary>
/// The <see cref="AutomaticPlayer"/> in the human's seat of the demo table, at a pace a person
/// can follow: it looks at the table, waits a moment, and taps what a person would, through the
/// same pointer input. When the round has ended it leaves the result up for a while and then
/// taps its way back to the menu, so that a demo is one round. Its pauses follow the game speed
/// of the table, as the table's own steps do.
/// </summary>
public sealed class DemoPlayer(IRandom random) : Behaviour
{
    private readonly AutomaticPlayer _player = new(random);
    private GameManager _table = null!;

    // Told by the table's round events: the round has ended, and whether with a Tarkel named.
    private bool _roundEnded;
    private bool _loserNamed;

    /// <summary>Seats a demo player, with its own random source seeded by <paramref name="seed"/>, at the table of a scene.</summary>
    public static Action<Scene> Seat(int? seed) => scene =>
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Add(new SceneObject("demoPlayer")).Add(new DemoPlayer(new SeededRandom(seed)));
    };

    public override void Start()
    {
        _table = Scene.FindComponent<GameManager>() ?? throw new InvalidOperationException("The demo player needs a table.");
        _table.RoundStopped += () => _roundEnded = true;
        _table.LoserAnnounced += _ => _roundEnded = _loserNamed = true;
        StartRoutine(Play());
    }

    private IEnumerator<Wait?> Play()
    {
        while (!_roundEnded)
        {
            if (_player.NextTap(Scene) is null)
            {
                yield return Wait.Seconds(Durations.Additions.DemoLookInterval);
                continue;
            }
            yield return Wait.Seconds(Paced(Durations.Additions.DemoThinkTime));
            if (!_roundEnded && _player.NextTap(Scene) is Vector2 point)
            {
                Runtime.Input.Tap(point);
                // The tap is taken at the start of the next frame; look again after it.
                yield return Wait.NextFrame;
            }
        }
        yield return Wait.Seconds(Paced(Durations.Additions.DemoResultTime));
        while (true)
        {
            if (LeaveTap() is Vector2 leave)
            {
                Runtime.Input.Tap(leave);
            }
            yield return Wait.Seconds(Durations.Additions.DemoLookInterval);
        }
    }

    private float Paced(float seconds) => GameSpeeds.Scale(_table.Speed, seconds);

    /// <summary>The back button; after an announcement, the round-end panel's own button leads to the menu too.</summary>
    private Vector2? LeaveTap()
    {
        if (Scene.Find(TablePieces.BackButton) is { } back && TapTarget.VisiblePoint(Scene, back) is Vector2 point)
        {
            return point;
        }
        return _loserNamed && Scene.Find(TablePieces.RoundEndButton) is { } panel ? TapTarget.VisiblePoint(Scene, panel) : null;
    }
}
