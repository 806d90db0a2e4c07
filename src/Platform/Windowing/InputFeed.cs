/*
 * Drains SDL's queue once for each turn of the window's loop, before the engine steps, so that a
 * step sees the input that came before it. Pump first brings SDL's text input in line with what
 * the engine wants, then handles requests to close itself and passes other events through
 * Translate. What Translate turns into an engine event is posted in the order of arrival; what it
 * answers with null is dropped.
 */
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Platform;

/// <summary>Turns SDL's event queue into the engine's input events, losing none and keeping their order.</summary>
internal sealed unsafe class InputFeed(SDL_Window* window)
{
    public void Pump()
    {
        // SDL sends typed text only while text input is active. Comparing the wish with SDL's own
        // state means it is started or stopped only on a change.
        if (Input.WantsText && !SDL_TextInputActive(window))
            SDL_StartTextInput(window);
        else if (!Input.WantsText && SDL_TextInputActive(window))
            SDL_StopTextInput(window);

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
            {
                // Only a handler that answers true keeps the game open. With no handler the result
                // is null, which quits just as false does.
                if (Runtime.CloseAsked?.Invoke() != true)
                    Runtime.RequestQuit();
            }
            else if (Translate(next) is { } happening)
                Input.Post(happening);
        }
    }

    /// <summary>
    /// A when clause covers both patterns joined by or, so presses and releases are filtered alike.
    /// Buttons other than the left and keys without a counterpart fall through to null. Repeats of
    /// a held key are not told apart and arrive as further presses.
    /// </summary>
    private InputEvent? Translate(in SDL_Event next) =>
        next.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(ToScreen(next.motion.x, next.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                new PointerButton(ToScreen(next.button.x, next.button.y), next.button.down),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new WheelTurned(next.wheel.y),
            SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(next.key.key) is not Key.None and var key => new KeyChanged(
                key,
                next.key.down,
                ModifiersOf(next.key.mod)
            ),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextTyped(next.text.GetText() ?? ""),
            _ => null,
        };

    /// <summary>
    /// SDL measures in window units from the top left, the engine in pixels from the bottom left.
    /// At density 2 on a screen 1080 pixels high, (100, 50) becomes (200, 980).
    /// </summary>
    private Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new(x * density, Screen.Height - y * density);
    }

    /// <summary>
    /// Letters and function keys are mapped by their distance from the first, C being Key.A + 2, so
    /// Key must list A to Z and F1 to F12 unbroken and in order.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
            >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => Key.None,
        };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // On macOS the Command key plays the part of Control.
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return When(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | When(control, KeyModifiers.Control)
            | When(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        // SDL's masks for these keys hold a bit for the left and one for the right, so either one
        // held is enough.
        KeyModifiers When(SDL_Keymod keys, KeyModifiers modifier) => (held & keys) != 0 ? modifier : KeyModifiers.None;
    }
}
