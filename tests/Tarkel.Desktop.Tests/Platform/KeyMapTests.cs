using SDL;
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Input;

namespace Tarkel.Desktop.Tests.Platform;

/// <summary>The window's keys as the game's: the menu's keys among them, and what a modifier or a held key leaves out.</summary>
public class KeyMapTests
{
    public static TheoryData<SDL_Keycode, SDL_Keymod, bool, Key?> Keys() => new()
    {
        { SDL_Keycode.SDLK_F10, SDL_Keymod.SDL_KMOD_NONE, false, Key.Menu },
        { SDL_Keycode.SDLK_F1, SDL_Keymod.SDL_KMOD_NONE, false, Key.Help },
        { SDL_Keycode.SDLK_H, SDL_Keymod.SDL_KMOD_NONE, false, Key.Hint },
        { SDL_Keycode.SDLK_H, SDL_Keymod.SDL_KMOD_LSHIFT, false, Key.Hint },
        { SDL_Keycode.SDLK_N, SDL_Keymod.SDL_KMOD_LCTRL, false, Key.NewRound },
        { SDL_Keycode.SDLK_N, SDL_Keymod.SDL_KMOD_RCTRL, false, Key.NewRound },
        // A held Ctrl+N deals once; N alone, Ctrl+Alt+N and Ctrl+H are none of the game's.
        { SDL_Keycode.SDLK_N, SDL_Keymod.SDL_KMOD_LCTRL, true, null },
        { SDL_Keycode.SDLK_N, SDL_Keymod.SDL_KMOD_NONE, false, null },
        { SDL_Keycode.SDLK_N, SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_LALT, false, null },
        { SDL_Keycode.SDLK_H, SDL_Keymod.SDL_KMOD_LCTRL, false, null },
        { SDL_Keycode.SDLK_F10, SDL_Keymod.SDL_KMOD_NONE, true, null },
        { SDL_Keycode.SDLK_DOWN, SDL_Keymod.SDL_KMOD_NONE, true, Key.Down },
        { SDL_Keycode.SDLK_M, SDL_Keymod.SDL_KMOD_NONE, false, Key.Sound },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_window_key_is_the_games_key(SDL_Keycode code, SDL_Keymod mod, bool repeat, Key? key) =>
        Assert.Equal(key, KeyMap.ToKey(code, mod, repeat));
}
