using System.Globalization;
using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Adverts;

/// <summary>
/// Plays a local advert from its start action: the content moves, the seconds count down, the
/// skip control appears after <see cref="AdvertTiming.SkipAfter"/>. The advert ends completed
/// when its time is up or skipped by the control; either way it takes itself off the screen.
/// </summary>
internal sealed class AdvertPlayer : Behaviour
{
    private double _startedAt;
    private bool _ended;

    public AdvertParts Parts { get; set; } = null!;

    /// <summary>A tap on the advert outside its controls.</summary>
    public Action? Clicked { get; set; }

    /// <summary>The advert has left the screen.</summary>
    public Action<AdvertShowCompletionState>? Ended { get; set; }

    public override void Start()
    {
        _startedAt = Runtime.Clock.Time;
        StartRoutine(Play());
    }

    public void Click()
    {
        if (!_ended)
        {
            Clicked?.Invoke();
        }
    }

    public void Skip() => End(AdvertShowCompletionState.Skipped);

    private IEnumerator<Wait?> Play()
    {
        while (true)
        {
            var t = Runtime.Clock.Time - _startedAt;
            if (t + RoutineScheduler.Tolerance >= AdvertTiming.AdvertLength)
            {
                End(AdvertShowCompletionState.Completed);
                yield break;
            }
            Present(t);
            yield return Wait.NextFrame;
        }
    }

    private void Present(double t)
    {
        Parts.PoseContent(t);
        Parts.SecondsLeft.Text = WholeSeconds(AdvertTiming.AdvertLength - t);
        var canSkip = t + RoutineScheduler.Tolerance >= AdvertTiming.SkipAfter;
        Parts.Skip.Active = canSkip;
        Parts.SkipIn.Owner.Active = !canSkip;
        Parts.SkipIn.Text = Parts.SkipInText(WholeSeconds(AdvertTiming.SkipAfter - t));
        var done = (float)(t / AdvertTiming.AdvertLength) * Parts.Width;
        Parts.Progress.Size = new Vector2(done, Parts.Progress.Size.Y);
        Parts.Progress.Position = new Vector3(done / 2, Parts.Progress.Position.Y, 0);
    }

    private void End(AdvertShowCompletionState state)
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        Owner.Destroy();
        Ended?.Invoke(state);
    }

    private static string WholeSeconds(double seconds) =>
        ((int)Math.Ceiling(seconds - RoutineScheduler.Tolerance)).ToString(CultureInfo.InvariantCulture);
}
