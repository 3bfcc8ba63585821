namespace Tarkel.Engine.Adverts;

/// <summary>
/// Failures the local advertising service makes on purpose, for tests. Read when each answer
/// falls due, so a test may change them between requests.
/// </summary>
public sealed class AdvertFaults
{
    /// <summary>The service says it cannot run on this device.</summary>
    public bool Unsupported { get; set; }

    /// <summary>Initialisation answers with a failure.</summary>
    public bool FailInitialization { get; set; }

    /// <summary>Every load answers with a failure: no advert to fill the placement.</summary>
    public bool FailLoading { get; set; }

    /// <summary>A loaded advert fails to play when asked to show.</summary>
    public bool FailShowing { get; set; }
}
