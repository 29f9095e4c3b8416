using Quiddlet.Engine;
using SDL;
using static SDL.SDL_Keycode;

namespace Quiddlet.Desktop;

internal static class KeyMap
{
    /// <summary>SDL, like the engine, names a key that types a character by that character on the player's layout.</summary>
    public static Key ToKey(this SDL_Keycode code) => code switch
    {
        SDLK_KP_ENTER => Key.Enter,
        SDLK_AC_BACK => Key.Escape,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LSHIFT => Key.LeftShift,
        _ when (uint)code <= char.MaxValue => (Key)code,
        _ => Key.None,
    };

    public static KeyModifiers ToModifiers(this SDL_Keymod held)
    {
        var shortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Windows reports AltGr as Control with Alt, and that types characters such as @.
        var isShortcut = (held & shortcutKey) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var isShift = (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        return (isShortcut ? KeyModifiers.Shortcut : KeyModifiers.None) | (isShift ? KeyModifiers.Shift : KeyModifiers.None);
    }
}
