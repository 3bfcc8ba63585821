using Tarkel.Engine.Components;

namespace Tarkel.Game.Content;

/// <summary>
/// Every sprite the scenes use, by name. The desktop's art draws each of these names at any
/// size; headless runs only compare them.
/// </summary>
public static class Sprites
{
    /// <summary>Number of selectable card backs, "back/0" to "back/7".</summary>
    public const int BackCount = 8;

    /// <summary>
    /// Face of card value 1..52 (clubs, diamonds, hearts, spades; rank 1..13) in the classic
    /// style, in red and black or, with <paramref name="fourColour"/>, in the four-colour deck.
    /// </summary>
    public static Sprite ClassicFace(int value, bool fourColour = false) => Face("classic", value, fourColour);

    /// <summary>Face of card value 1..52 in the plain style: large rank and suit, high contrast.</summary>
    public static Sprite PlainFace(int value, bool fourColour = false) => Face("plain", value, fourColour);

    public static Sprite Back(int index) => new($"back/{index}");

    /// <summary>The green table cloth; covers any rectangle.</summary>
    public static Sprite Felt { get; } = new("felt");

    /// <summary>The table cloth in <paramref name="colour"/>: the green one's name for green, "felt/" and the colour's name for the others.</summary>
    public static Sprite FeltIn(Table.TableColour colour) => colour == Table.TableColour.Green ? Felt : FeltSprites[(int)colour];

    private static readonly Sprite[] FeltSprites = [.. Enum.GetValues<Table.TableColour>().Select(c => new Sprite($"felt/{c.ToString().ToLowerInvariant()}"))];

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static Sprite Panel { get; } = new("panel");

    /// <summary>A rounded button of the main action.</summary>
    public static Sprite Button { get; } = new("button");

    /// <summary>A rounded button of a lesser action.</summary>
    public static Sprite ButtonSecondary { get; } = new("button/secondary");

    /// <summary>A round button for an icon.</summary>
    public static Sprite RoundButton { get; } = new("button/round");

    /// <summary>The rounded backing of a popup's text, as opaque as the panels.</summary>
    public static Sprite Pill { get; } = new("pill");

    /// <summary>The marker that stands at the seat on turn.</summary>
    public static Sprite TurnMarker { get; } = new("marker");

    /// <summary>A plain white rectangle, coloured by the image's tint (shades, lines).</summary>
    public static Sprite Solid { get; } = new("solid");

    private static Sprite Face(string style, int value, bool fourColour) =>
        new(fourColour ? $"card/{style}-fourcolour/{value}" : $"card/{style}/{value}");

    public static Sprite IconSoundOn { get; } = new("icon/sound-on");
    public static Sprite IconSoundOff { get; } = new("icon/sound-off");
    public static Sprite IconBack { get; } = new("icon/back");
    public static Sprite IconClose { get; } = new("icon/close");
    public static Sprite IconLeft { get; } = new("icon/left");
    public static Sprite IconRight { get; } = new("icon/right");

    /// <summary>Three bars: the game menu.</summary>
    public static Sprite IconMenu { get; } = new("icon/menu");

    /// <summary>The game's emblem: a fan of cards, for the menu and the window icon.</summary>
    public static Sprite Emblem { get; } = new("emblem");

    /// <summary>Our own advert's table cloth under a spotlight, darker towards the edges.</summary>
    public static Sprite AdvertBackdrop { get; } = new("advert/backdrop");

    /// <summary>The strip of our own banner.</summary>
    public static Sprite AdvertBanner { get; } = new("advert/banner");

    /// <summary>A ring around an advert's seconds left.</summary>
    public static Sprite AdvertRing { get; } = new("advert/ring");

    /// <summary>The ribbon that marks a test advert.</summary>
    public static Sprite AdvertRibbon { get; } = new("advert/ribbon");
}
