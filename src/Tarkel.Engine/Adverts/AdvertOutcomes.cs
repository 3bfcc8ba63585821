namespace Tarkel.Engine.Adverts;

public enum AdvertInitializationError
{
    Unknown,
    InternalError,
    InvalidArgument,
}

public enum AdvertLoadError
{
    Unknown,
    NotInitialized,
    InvalidArgument,
    NoFill,
}

public enum AdvertShowError
{
    Unknown,
    NotInitialized,
    NotReady,
    AlreadyShowing,
    VideoPlayerError,
    InvalidArgument,
}

/// <summary>How an advert that was shown ended.</summary>
public enum AdvertShowCompletionState
{
    Completed,
    Skipped,
    Unknown,
}

/// <summary>Where the banner stands; the service numbers them 0 to 6 in this order.</summary>
public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    Center,
}
