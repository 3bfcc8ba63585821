namespace Tarkel.Engine.Input;

/// <summary>The keys the game answers, as the host reports them.</summary>
public enum Key
{
    /// <summary>Tab: focus the next control.</summary>
    Next,

    /// <summary>Shift+Tab: focus the previous control.</summary>
    Previous,

    Left,
    Right,
    Up,
    Down,

    /// <summary>Enter: tap the focused control, or take the main button of a panel that is up.</summary>
    Enter,

    /// <summary>Space: tap the focused control.</summary>
    Space,

    /// <summary>Escape: back one step.</summary>
    Back,

    /// <summary>M: sound on or off.</summary>
    Sound,

    /// <summary>Page Up: scroll up a page.</summary>
    PageUp,

    /// <summary>Page Down: scroll down a page.</summary>
    PageDown,

    /// <summary>Home: scroll to the top.</summary>
    Home,

    /// <summary>End: scroll to the bottom.</summary>
    End,

    /// <summary>F10: the game menu open or closed.</summary>
    Menu,

    /// <summary>Ctrl+N: a new round.</summary>
    NewRound,

    /// <summary>H: a hint at one move the player can make now.</summary>
    Hint,

    /// <summary>F1: how to play.</summary>
    Help,

    /// <summary>Ctrl+R: reading aloud on or off.</summary>
    ReadAloud,

    /// <summary>R: say the last line read aloud again.</summary>
    Repeat,

    /// <summary>C: say the player's cards in order.</summary>
    SayHand,
}
