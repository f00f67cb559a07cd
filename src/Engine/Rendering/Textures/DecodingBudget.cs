namespace Crumple.Engine.Rendering;

/// <summary>
/// The memory that pictures being decoded may hold at once, across the process: their pixels, what their decoders keep
/// beside them, and the copies of their files. Icons and banners come from servers that the game does not control, each
/// decoded on a task of its own: unbounded, a few files of the largest size that arrive together would outgrow the memory.
/// </summary>
internal static class DecodingBudget
{
    /// <summary>
    /// Room for one picture of the most pixels of the costliest kind that encoders write, with room beside it for the icons
    /// and banners of ordinary use. That is a progressive JPEG of four components, whose decoder keeps every coefficient:
    /// 192 MiB with its pixels, and its file and the band moved into the texture beside them.
    /// </summary>
    public const long Capacity = 256 << 20;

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
