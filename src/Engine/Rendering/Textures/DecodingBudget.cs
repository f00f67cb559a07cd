namespace Crumple.Engine.Rendering;

/// <summary>
/// The pixels that pictures being decoded may hold at once, across the process. Icons and banners come from servers that
/// the game does not control, each decoded on a task of its own: unbounded, a few files of the largest size that arrive
/// together would outgrow the memory.
/// </summary>
internal static class DecodingBudget
{
    /// <summary>One picture of the most pixels, with room beside it for the icons and banners of ordinary use.</summary>
    public const long Capacity = (Texture.MostPixels * 4L) + (64 << 20);

    private static readonly object Gate = new();
    private static long held;

    /// <summary>
    /// Waits until the bytes fit beside those held. The thread that runs the frames never waits: it is refused at once
    /// instead.
    /// </summary>
    /// <returns>Whether the bytes are held; give them back with <see cref="Release"/>.</returns>
    public static bool TryReserve(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes, Capacity);
        var mayWait = SynchronizationContext.Current is not MainThreadContext;
        lock (Gate)
        {
            while (held + bytes > Capacity)
            {
                if (!mayWait)
                {
                    return false;
                }

                Monitor.Wait(Gate);
            }

            held += bytes;
            return true;
        }
    }

    public static void Release(long bytes)
    {
        lock (Gate)
        {
            held -= bytes;
            Monitor.PulseAll(Gate);
        }
    }
}
