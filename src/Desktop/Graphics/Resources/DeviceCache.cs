using System.Runtime.InteropServices;

namespace Crumple.Desktop.Graphics;

/// <summary>The device's copies of engine objects: made on first use, and freed once they have been idle for a while.</summary>
internal sealed class DeviceCache<TKey, TCopy>(Func<TKey, TCopy> create, int idleFrames)
    where TKey : notnull
    where TCopy : IDisposable
{
    private readonly Dictionary<TKey, (TCopy Copy, long LastUsed)> entries = [];
    private long frame;

    public int Count => entries.Count;

    public TCopy this[TKey key]
    {
        get
        {
            if (!entries.ContainsKey(key))
            {
                entries[key] = (create(key), frame);
            }

            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
            entry.LastUsed = frame;
            return entry.Copy;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > idleFrames)
            {
                entry.Copy.Dispose();
                entries.Remove(key);
            }
        }
    }
}
