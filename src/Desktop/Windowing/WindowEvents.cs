/*
 * Empties SDL's event queue at the start of each frame, before GameLoop.RunFrame steps the engine,
 * so that a step sees the input that came before it. Pointer positions pass through
 * GameWindow.ToPicture and reach the feed in the picture's pixels, counted from its bottom left.
 */
using SDL;
using static SDL.SDL3;

namespace Crumple.Desktop.Windowing;

/// <summary>Passes what happens to the window on to the engine. A finger arrives as the left mouse button.</summary>
internal static class WindowEvents
{
    /// <returns>False once the player has closed the window.</returns>
    public static unsafe bool Pump(GameWindow window, Runtime runtime)
    {
        var feed = runtime.InputFeed;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    // Events still queued behind this one are dropped, and RunFrame neither steps
                    // nor draws again.
                    return false;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    // Moves are not held to the picture: with a bar 100 pixels wide on the left, a
                    // pointer at pixel 40 gives x = -60.
                    feed.Move(window.ToPicture(next.motion.x, next.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    // The bars around the picture are no part of the game.
                    if (window.ToPicture(next.button.x, next.button.y) is var point && window.Picture.Contains(point))
                    {
                        feed.Down(point);
                    }

                    break;
                // Unlike a press, a release counts over the bars too; otherwise a drag that ended
                // there would leave the button held.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    feed.Up(window.ToPicture(next.button.x, next.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    feed.Wheel(next.wheel.y);
                    break;
                // Holding the key down repeats the event, but goes back only once.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when next.key.key == SDL_Keycode.SDLK_ESCAPE && !next.key.repeat:
                    feed.Back();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    runtime.SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    runtime.SetFocus(true);
                    break;
            }
        }

        return true;
    }
}
