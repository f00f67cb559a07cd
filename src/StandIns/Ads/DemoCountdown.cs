/*
 * Runs one routine from creation on: it drains a ring and a number by unscaled time, swaps them
 * for the earned view and then calls the watched callback.
 */
using System.Globalization;
using Crumple.Content.Art;
using Crumple.Engine.UI;
using Vessant.Localization;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;

namespace Crumple.StandIns.Ads;

/// <summary>Counts a demo video down in real time, and then shows that the reward is earned.</summary>
internal sealed class DemoCountdown(Action watched) : Component
{
    private const float Seconds = 5;

    private static Area Notice => (24, 36, 440, 76);

    protected override void OnCreate() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        var (number, promise) = (Plain(), Key("demo_reward_in", ""));
        var hub = DemoAd.Dial.Shrunk(48);
        var counting = Node.Add(Group("Counting", Area.Screen,
            Meters.Ring(DemoAd.Dial, Palette.Hazard, out var ring), Disc(hub, Tone.Dark, number), Chip(Notice, promise)));

        // Zero is a value the loop cannot produce, so the first pass fills in the empty texts.
        var shownSeconds = 0;
        for (var left = Seconds; left > 0; left -= Time.UnscaledDeltaTime)
        {
            ring.FillAmount = left / Seconds;
            // Rounding up shows 5 first and 1 last: 4.2 seconds left gives 5, and 0.3 gives 1.
            // Texts change only with the whole second.
            if (shownSeconds != (int)MathF.Ceiling(left))
            {
                shownSeconds = (int)MathF.Ceiling(left);
                // One assignment feeds both the hub and the sentence, so they agree.
                promise.SetParameter(0, number.Text = shownSeconds.ToString(CultureInfo.InvariantCulture));
            }

            yield return Wait.NextFrame;
        }

        counting.SetActive(false);
        Node.Add(Group("Earned", Area.Screen,
            Meters.Ring(DemoAd.Dial, Tone.Green.Top, out _),
            Disc(hub, Tone.Green, Icon(Icons.Check)),
            Chip(Notice, Key("demo_reward_earned"))));
        watched();
    }
}
