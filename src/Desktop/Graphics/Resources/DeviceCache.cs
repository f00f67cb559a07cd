using System.Runtime.InteropServices;

namespace Crumple.Desktop.Graphics;

/// <summary>The device's copies of engine objects: made on first use, and freed once they have been idle for a while.</summary>
internal sealed class DeviceCache<TKey, TCopy>(Func<TKey, TCopy> create, int idleFrames)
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

    public void EndFrame()
    {
        foreach (var (key, entry) in entries)
        {
            // The count starts afresh when a tool launches the engine again.
            if (Math.Abs(Time.FrameCount - entry.LastUsed) > idleFrames)
            {
                entry.Copy.Dispose();
                entries.Remove(key);
            }
        }
    }
}
