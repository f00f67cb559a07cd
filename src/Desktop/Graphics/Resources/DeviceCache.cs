using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Crumple.Desktop.Graphics;

/// <summary>The device's copies of engine objects: made on first use, and freed once they have been idle for a while.</summary>
/// <param name="mayFree">Whether a copy may be freed when idle; by default every one may.</param>
/// <param name="isFinished">
/// Whether nothing will draw the source again, so that its copy goes at the frame's end, idle or not; by default none is.
/// </param>
internal sealed class DeviceCache<TKey, TCopy>(
    Func<TKey, TCopy> create, int idleFrames, Func<TKey, bool>? mayFree = null, Func<TKey, bool>? isFinished = null)
    where TKey : notnull
    where TCopy : IDisposable
{
    private readonly Dictionary<TKey, (TCopy Copy, int LastUsed)> entries = [];

    public int Count => entries.Count;

    public TCopy this[TKey key]
    {
        get
        {
            if (!entries.ContainsKey(key))
            {
                entries[key] = (create(key), Time.FrameCount);
            }

            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
            entry.LastUsed = Time.FrameCount;
            return entry.Copy;
        }
    }

    /// <summary>Frees the copy at the frame's end, unless something else uses it before then.</summary>
    public void Release(TKey key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = Time.FrameCount - idleFrames - 1;
        }
    }

    /// <returns>How many copies it freed.</returns>
    public int EndFrame()
    {
        var freed = 0;
        foreach (var (key, entry) in entries)
        {
            // The count starts afresh when a tool launches the engine again.
            var isIdle = Math.Abs(Time.FrameCount - entry.LastUsed) > idleFrames && (mayFree?.Invoke(key) ?? true);
            if (isIdle || (isFinished?.Invoke(key) ?? false))
            {
                entry.Copy.Dispose();
                entries.Remove(key);
                freed++;
            }
        }

        return freed;
    }
}
