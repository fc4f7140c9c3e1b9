using Patience.Toolkit.Input;
using SDL;

namespace Patience.Desktop.Window;

/// <summary>The keys the game reacts to, by the window system's key code.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<SDL_Keycode, InputKey> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = InputKey.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = InputKey.Escape,
        [SDL_Keycode.SDLK_RETURN] = InputKey.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = InputKey.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = InputKey.Backspace,
        [SDL_Keycode.SDLK_DELETE] = InputKey.Delete,
        [SDL_Keycode.SDLK_LEFT] = InputKey.Left,
        [SDL_Keycode.SDLK_RIGHT] = InputKey.Right,
        [SDL_Keycode.SDLK_UP] = InputKey.Up,
        [SDL_Keycode.SDLK_DOWN] = InputKey.Down,
        [SDL_Keycode.SDLK_HOME] = InputKey.Home,
        [SDL_Keycode.SDLK_END] = InputKey.End,
    };

    /// <summary>The game's key for a key code, or <see cref="InputKey.None"/>.</summary>
    public static InputKey Map(SDL_Keycode key) => Keys.GetValueOrDefault(key, InputKey.None);
}
