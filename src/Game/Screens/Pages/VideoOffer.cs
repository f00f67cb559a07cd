namespace Crumple.Game.Screens;

/// <summary>How every page presents a rewarded video: the offer first, and the way past it a moment later.</summary>
internal static class VideoOffer
{
    /// <summary>Without a video to watch, a longer delay would keep the player on the page for good.</summary>
    private const float LongestDelay = 30;

    public static IEnumerator<Wait> Reveal(GuiRectAnim video, GuiRectAnim decline, string delayKey, float defaultDelay)
    {
        video.Show();
        var delay = RemoteValue.GetParameter(delayKey, defaultDelay);
        if (delay > LongestDelay)
        {
            EngineLog.Warning($"The remote value '{delayKey}' asks for {delay} seconds; the page waits {LongestDelay}.");
            delay = LongestDelay;
        }

        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Feedback.Slide();
        yield return Wait.Seconds(0.2f);
        decline.Show();
    }
}
