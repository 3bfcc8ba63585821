using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Fixtures;

/// <summary>A behaviour whose start action, frame loop and closing are given by the test.</summary>
internal sealed class Probe(Action<Probe>? start = null, Action<Probe>? update = null, Action<Probe>? closing = null) : Behaviour
{
    /// <summary>The runtime the probe is live in.</summary>
    public GameRuntime Game => Runtime;

    public FrameClock Clock => Runtime.Clock;

    public override void Start() => start?.Invoke(this);

    public override void Update() => update?.Invoke(this);

    public override void OnClosing() => closing?.Invoke(this);
}
