using SDL;
using Tarkel.Engine.Input;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// The window's keys as the game's keys; a held arrow, Tab or Page key repeats, the others act
/// once. Of the keys held with Ctrl, Alt or the logo key, only Ctrl+N (a new round) and Ctrl+R
/// (reading aloud on or off) are the game's.
/// </summary>
internal static class KeyMap
{
    public static Key? ToKey(SDL_Keycode code, SDL_Keymod mod, bool repeat)
    {
        var shift = (mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        var modified = (mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_ALT | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (modified)
        {
            var ctrlOnly = (mod & (SDL_Keymod.SDL_KMOD_ALT | SDL_Keymod.SDL_KMOD_GUI)) == 0;
            return !ctrlOnly || repeat ? null : code switch
            {
                SDL_Keycode.SDLK_N => Key.NewRound,
                SDL_Keycode.SDLK_R => Key.ReadAloud,
                _ => null,
            };
        }
        Key? key = code switch
        {
            SDL_Keycode.SDLK_TAB => shift ? Key.Previous : Key.Next,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_ESCAPE => Key.Back,
            SDL_Keycode.SDLK_M => Key.Sound,
            SDL_Keycode.SDLK_R => Key.Repeat,
            SDL_Keycode.SDLK_C => Key.SayHand,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_F10 => Key.Menu,
            SDL_Keycode.SDLK_H => Key.Hint,
            SDL_Keycode.SDLK_F1 => Key.Help,
            _ => null,
        };
        var repeats = key is Key.Next or Key.Previous or Key.Left or Key.Right or Key.Up or Key.Down or Key.PageUp or Key.PageDown;
        return repeat && !repeats ? null : key;
    }
}
