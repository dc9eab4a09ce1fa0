/*
 * Drains SDL's event queue and passes each event on to Stage, Screen or Input. PollEvents hands
 * events to Handle one by one; ButtonOf, KeyOf and ModifiersOf translate SDL's codes, and a null
 * from the first two drops the event. Pointer positions arrive in window units and leave in
 * pixels, the measure that Screen is sized in.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Cardvale.Desktop;

sealed unsafe partial class GameWindow
{
    /// <summary>Hands everything that has happened to the engine.</summary>
    public void PollEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);
        // The size is read once after the queue is empty, so a drag that queued many resize events
        // leads to one Resize, with the latest size.
        var (width, height) = Pixels;
        Screen.Resize(width, height);
    }

    void Handle(in SDL_Event happened)
    {
        switch ((SDL_EventType)happened.type)
        {
            case SDL_EVENT_QUIT:
                Stage.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                Screen.Invalidate();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                Stage.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Stage.SetFocus(false);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // At a density of 2, a pointer at (100, 50) is reported at (200, 100).
                Input.ReportMove(new Vector2(happened.motion.x, happened.motion.y) * Density);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Wheel values are amounts of scrolling, not positions, so Density does not apply.
                Input.ReportWheel(new(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.ReportText(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(happened.button.Button) is { } button:
                Input.ReportMove(new Vector2(happened.button.x, happened.button.y) * Density);
                // The move goes first, so that the button acts where it was pressed even if no
                // motion event came before.
                Input.ReportButton(button, happened.button.down);
                break;
            // Held keys repeat, so a held Backspace is reported again and again, but a held Escape
            // only once.
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key && !(key == Key.Escape && happened.key.repeat):
                Input.ReportKey(key, ModifiersOf(happened.key.mod));
                break;
        }
    }

    static PointerButton? ButtonOf(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };

    // Letters go by the layout, which SDL maps to Latin ones under a Thai keyboard; the other keys go by their place.
    static Key? KeyOf(in SDL_KeyboardEvent stroke) =>
        (stroke.key, stroke.scancode) switch
        {
            (SDL_Keycode.SDLK_A, _) => Key.A,
            (SDL_Keycode.SDLK_C, _) => Key.C,
            (SDL_Keycode.SDLK_V, _) => Key.V,
            (SDL_Keycode.SDLK_X, _) => Key.X,
            (_, SDL_SCANCODE_ESCAPE) => Key.Escape,
            (_, SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER) => Key.Enter,
            (_, SDL_SCANCODE_TAB) => Key.Tab,
            (_, SDL_SCANCODE_BACKSPACE) => Key.Backspace,
            (_, SDL_SCANCODE_DELETE) => Key.Delete,
            (_, SDL_SCANCODE_LEFT) => Key.Left,
            (_, SDL_SCANCODE_RIGHT) => Key.Right,
            (_, SDL_SCANCODE_UP) => Key.Up,
            (_, SDL_SCANCODE_DOWN) => Key.Down,
            (_, SDL_SCANCODE_HOME) => Key.Home,
            (_, SDL_SCANCODE_END) => Key.End,
            (_, SDL_SCANCODE_GRAVE) => Key.Backquote,
            _ => null,
        };

    /// <summary>
    /// Either Shift key sets Shift; Ctrl and the GUI key (Command on a Mac) both count as Control.
    /// </summary>
    static Modifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : 0)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? Modifiers.Control : 0);
}
