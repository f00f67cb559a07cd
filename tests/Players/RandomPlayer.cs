using Crumple.StandIns.Ads;

namespace Crumple.Players;

/// <summary>Does to the game whatever a seed tells it to, including things that no player means to do.</summary>
public sealed class RandomPlayer(HeadlessRun run, int seed)
{
    private readonly Random random = new(seed);

    private Vector2 Anywhere => new(random.NextSingle(), random.NextSingle());

    /// <summary>One deed, and the frames up to the next.</summary>
    public void Act()
    {
        switch (random.Next(100))
        {
            case < 30:
                TapAnyControl();
                break;
            case < 40:
                run.Pointer.Tap(Anywhere.X, Anywhere.Y);
                break;
            case < 65:
                run.Pointer.Hold(Anywhere.X, 0.25f + 0.35f * random.NextSingle());
                run.Step(random.Next(300));
                break;
            case < 73:
                run.Pointer.Release();
                break;
            case < 81:
                run.Pointer.Drag(Anywhere, Anywhere, frames: random.Next(1, 20));
                break;
            case < 89:
                run.PressBack();
                break;
            case < 93:
                run.Runtime.SetFocus(false);
                run.Step(random.Next(30));
                run.Runtime.SetFocus(true);
                break;
            case < 95:
                (DemoAdNetwork.Current.HasFill, DemoAdNetwork.Current.FailsToShow) = (random.Next(4) > 0, random.Next(3) == 0);
                break;
            case < 98:
                run.Runtime.Step(random.Next(3) == 0 ? 0 : 5 * random.NextSingle());
                break;
            default:
                run.Clock.Advance(TimeSpan.FromHours(random.Next(-24, 49)));
                break;
        }

        // Half of the deeds follow within a frame or two, which is where the races are.
        run.Step(random.Next(2) == 0 ? random.Next(3) : random.Next(40));
    }

    private void TapAnyControl()
    {
        run.Pointer.Release();
        run.Step();
        if (Controls.AllReachable() is { Count: > 0 } controls)
        {
            run.Tap(controls[random.Next(controls.Count)]);
        }
    }
}
