/*
 * Translates single SDL events into calls on the engine's Pointer and Keyboard. WindowLoop passes
 * in the events that it does not handle itself, with the window's current pixel density, which
 * turns window coordinates into the engine's pixels. Keys arrive in two ways: those in the table
 * as presses with modifiers, and written text as text events. Events that match no case are
 * dropped.
 */
namespace Lumivor.Desktop.Windowing;

/// <summary>Hands the window's mouse and key events to the engine. SDL reports touches as mouse events.</summary>
static class WindowInput
{
    /// <summary>
    /// A key missing here causes no press. The letters still reach the engine as text through
    /// SDL_EVENT_TEXT_INPUT, so this table is not what makes typing work. Several SDL keys may map
    /// to one: both Enter keys give Key.Enter.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    public static void Deliver(SDL_Event input, float density)
    {
        switch (input.Type)
        {
            // At density 2 the window position (100, 50) becomes pixel (200, 100). Presses of
            // other buttons match no case. SDL marks mouse events that it made from touches with a
            // mouse ID of their own, which sets the touch flag.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Down(
                    new Vector2(input.button.x, input.button.y) * density,
                    touch: input.button.which == SDL_TOUCH_MOUSEID
                );
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Up(new Vector2(input.button.x, input.button.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(
                    new Vector2(input.motion.x, input.motion.y) * density,
                    touch: input.motion.which == SDL_TOUCH_MOUSEID
                );
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Pointer.Leave();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Once the focus is gone, the release of a held button may not arrive here, so the
                // press is called off rather than completed.
                Pointer.Cancel();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The event carries the pointer's position along with the amount, and only the
                // vertical amount is passed on.
                Pointer.Wheel(new Vector2(input.wheel.mouse_x, input.wheel.mouse_y) * density, input.wheel.y);
                break;
            // The lookup in the guard both filters out unlisted keys and supplies the engine's
            // key.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(input.key.key, out var key):
                // A held Esc or Enter would run through several screens.
                if (!input.key.repeat || key is not (Key.Escape or Key.Enter))
                    Keyboard.Press(key, Modifiers(input.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(input.edit.GetText() ?? "");
                break;
        }
    }

    static KeyModifiers Modifiers(SDL_Keymod held)
    {
        // Command on macOS and Ctrl elsewhere both become Control, so the engine has one flag to
        // test. Ctrl+Shift gives Shift and Control together on Windows, while Ctrl+Alt gives None.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        var modifiers = (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None;
        // Windows reports AltGr as Ctrl and Alt, and AltGr types letters.
        if ((held & shortcut) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0)
            modifiers |= KeyModifiers.Control;
        return modifiers;
    }
}
