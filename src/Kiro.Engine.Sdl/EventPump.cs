/*
 * Drains SDL's event queue and passes each event on: quitting and window state to the world, size
 * changes to the window, playback devices to the speaker, and keys, text and pointers to the
 * world's input. DesktopHost's loop calls Pump before it runs the world's frame, so that frame
 * works with the input that has just arrived. Handle takes the system's events and leaves the
 * others to HandleInput, which drops what it does not know.
 */
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Kiro.Engine.Sdl;

/// <summary>Hands the system's events to the world, in the order in which they happened.</summary>
internal sealed unsafe class EventPump
{
    private readonly World world;
    private readonly InputFeed input;
    private readonly GameWindow window;
    private readonly SdlSpeaker speaker;

    public EventPump(World world, GameWindow window, SdlSpeaker speaker)
    {
        (this.world, input, this.window, this.speaker) = (world, world.Input, window, speaker);

        // A finger must not count twice, and the click that brings the window forward counts like any other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public bool IsMinimised { get; private set; }

    /// <param name="waitMs">How long to wait for a first event.</param>
    public void Pump(int waitMs)
    {
        window.TakeText(input.WantsText);
        SDL_Event next;
        // Only the first event is waited for; the rest of the queue is then emptied without
        // waiting. With 0 the first call does not wait either, and with 100 a minimised game
        // sleeps until an event comes or 100 ms have passed.
        for (bool any = SDL_WaitEventTimeout(&next, waitMs); any; any = SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    /// <summary>
    /// Scancodes stand for places on the keyboard, not letters, so D, F, J and K stay under the
    /// same fingers whatever the layout. Null makes HandleInput ignore the key.
    /// </summary>
    private static Key? KeyOf(SDL_Scancode code) => code switch
    {
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_F => Key.F,
        SDL_SCANCODE_J => Key.J,
        SDL_SCANCODE_K => Key.K,
        _ => null,
    };

    /// <summary>
    /// Fingers are numbered from just above the mouse, so finger 3 becomes Mouse + 4 and does not
    /// pass for the mouse. The cast to uint keeps the added part from being negative.
    /// </summary>
    private static long PointerOf(in SDL_TouchFingerEvent touch) => InputFeed.Mouse + 1 + (uint)touch.fingerID;

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                world.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                SetMinimised(false);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Done in its turn, so that pointer events later in the queue are placed by the
                // new viewport.
                window.FitToWindow();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocused(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                world.SetFocused(true);
                break;
            // Recording devices fail this test and end up in HandleInput, which ignores them.
            case SDL_EVENT_AUDIO_DEVICE_ADDED when !e.adevice.recording:
                speaker.OnDeviceAdded();
                break;
            case SDL_EVENT_AUDIO_DEVICE_REMOVED when !e.adevice.recording:
                speaker.OnDeviceRemoved();
                break;
            default:
                HandleInput(e);
                break;
        }
    }

    private void HandleInput(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key.scancode) is { } key:
                input.KeyDown(key, e.key.repeat);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(e.key.scancode) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(InputFeed.Mouse, window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(InputFeed.Mouse, window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(InputFeed.Mouse, window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                input.PointerDown(PointerOf(e.tfinger), window.TouchToScreen(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EVENT_FINGER_MOTION:
                input.PointerMove(PointerOf(e.tfinger), window.TouchToScreen(e.tfinger.x, e.tfinger.y));
                break;
            // A cancelled touch also ends as a release, or its pointer would stay down.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                input.PointerUp(PointerOf(e.tfinger), window.TouchToScreen(e.tfinger.x, e.tfinger.y));
                break;
        }
    }

    /// <summary>
    /// The flag makes DesktopHost's loop nap in Pump and skip drawing. The world is told as well,
    /// since its frames go on running.
    /// </summary>
    private void SetMinimised(bool minimised)
    {
        IsMinimised = minimised;
        world.SetMinimised(minimised);
    }
}
