/*
 * Records the answers of the advertising service by standing in as its initialization, load and
 * show listener. Each callback builds one line from the kind of answer, the placement and any
 * reason or state, and passes it to Add, which appends the line and the clock time together. The
 * two lists therefore keep equal lengths, and one index means the same answer in both.
 */
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Timing;

namespace Tarkel.Engine.Tests.Fixtures;

/// <summary>Hears every answer of the advertising service, as short lines with their clock time.</summary>
internal sealed class AdvertRecorder(FrameClock clock) : IAdvertInitializationListener, IAdvertLoadListener, IAdvertShowListener
{
    public List<string> Heard { get; } = [];

    /// <summary>Clock times of the answers, in the order of <see cref="Heard"/>.</summary>
    public List<double> At { get; } = [];

    public void OnInitializationComplete() => Add("initialized");

    /// <summary>
    /// The message is left out here and in the other two failure answers, so comparing lines
    /// depends on the reason and not on wording.
    /// </summary>
    public void OnInitializationFailed(AdvertInitializationError reason, string message) => Add($"initialization failed {reason}");

    public void OnAdvertLoaded(string placementId) => Add($"loaded {placementId}");

    public void OnAdvertFailedToLoad(string placementId, AdvertLoadError reason, string message) => Add($"load failed {placementId} {reason}");

    public void OnAdvertShowFailure(string placementId, AdvertShowError reason, string message) => Add($"show failed {placementId} {reason}");

    public void OnAdvertShowStart(string placementId) => Add($"started {placementId}");

    public void OnAdvertShowClick(string placementId) => Add($"clicked {placementId}");

    public void OnAdvertShowComplete(string placementId, AdvertShowCompletionState state) => Add($"complete {placementId} {state}");

    private void Add(string line)
    {
        Heard.Add(line);
        At.Add(clock.Time);
    }
}
