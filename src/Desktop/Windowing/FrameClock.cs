using System.Diagnostics;
using static SDL.SDL3;

namespace Crumple.Desktop.Windowing;

/// <summary>Times frames and holds them to the target rate, since a display may be faster or have no vertical sync.</summary>
internal sealed class FrameClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last.</summary>
    public float NextFrame()
    {
        // Counting from the last deadline makes up for oversleeping; a late frame is not made up for by a rush.
        due += TimeSpan.FromSeconds(1.0 / Application.TargetFrameRate);
        var now = watch.Elapsed;
        if (now < due)
        {
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
            now = watch.Elapsed;
        }
        else
        {
            due = now;
        }

        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return seconds;
    }
}
