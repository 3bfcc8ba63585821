namespace Tarkel.Engine.Adverts;

/// <summary>The durations of the local advertising service, in seconds of frame time.</summary>
public static class AdvertTiming
{
    /// <summary>From a request to start the service to its answer.</summary>
    public const double InitializationDelay = 0.5;

    /// <summary>From a load request to its answer.</summary>
    public const double LoadDelay = 1.0;

    /// <summary>How long a video advert plays when nobody skips it.</summary>
    public const double AdvertLength = 15.0;

    /// <summary>When the skip control appears after the advert started.</summary>
    public const double SkipAfter = 5.0;
}
