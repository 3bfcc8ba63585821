using Tarkel.Engine.Components;

namespace Tarkel.Engine.Adverts;

/// <summary>The sprites the local adverts are made of; the host's art draws each name.</summary>
public static class AdvertSprites
{
    /// <summary>A table cloth under a spotlight, darker towards the edges.</summary>
    public static Sprite Backdrop { get; } = new("advert/backdrop");

    /// <summary>The strip of the banner.</summary>
    public static Sprite BannerStrip { get; } = new("advert/banner");

    /// <summary>A ring around the seconds left.</summary>
    public static Sprite CountdownRing { get; } = new("advert/ring");

    /// <summary>The ribbon that marks a test advert.</summary>
    public static Sprite TestRibbon { get; } = new("advert/ribbon");

    /// <summary>A plain white rectangle, coloured by the image's tint.</summary>
    public static Sprite Solid { get; } = new("solid");

    public static Sprite MainButton { get; } = new("button");

    public static Sprite QuietButton { get; } = new("button/secondary");

    public static Sprite Emblem { get; } = new("emblem");

    /// <summary>The classic face of card value 1..52.</summary>
    public static Sprite CardFace(int value) => new($"card/classic/{value}");
}
