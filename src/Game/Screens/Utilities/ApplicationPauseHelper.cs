/*
 * Keeps one static paused flag from two engine callbacks, with lost focus counting as a pause.
 * SetPauseState drops repeats, so losing focus and then being paused raises the event once. The
 * latest callback decides the state.
 */
namespace Crumple.Game.Screens;

/// <summary>Folds the application's pause and focus changes into one event.</summary>
public sealed class ApplicationPauseHelper : Component
{
    public delegate void ApplicationPausedDelegate(bool paused);

    public static event ApplicationPausedDelegate? ApplicationPausedEvent;

    public static bool IsApplicationPaused { get; private set; }

    public void SetPauseState(bool paused)
    {
        if (paused != IsApplicationPaused)
        {
            IsApplicationPaused = paused;
            ApplicationPausedEvent?.Invoke(paused);
        }
    }

    protected override void OnPause(bool paused) => SetPauseState(paused);

    protected override void OnFocus(bool focused) => SetPauseState(!focused);

    [ProcessReset]
    private static void ResetStatics() => (ApplicationPausedEvent, IsApplicationPaused) = (null, false);
}
