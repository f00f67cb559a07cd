namespace Crumple.Game.Screens;

/// <summary>How every page presents a rewarded video: the offer first, and the way past it a moment later.</summary>
internal static class VideoOffer
{
    public static IEnumerator<Wait> Reveal(GuiRectAnim video, GuiRectAnim decline, string delayKey, float defaultDelay)
    {
        video.Show();
        var delay = RemoteValue.GetParameter(delayKey, defaultDelay);
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Feedback.Slide();
        yield return Wait.Seconds(0.2f);
        decline.Show();
    }
}
