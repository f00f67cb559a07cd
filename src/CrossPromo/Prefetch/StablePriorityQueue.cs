using System.Diagnostics.CodeAnalysis;

namespace Vessant.CrossPromo;

/// <summary>A short queue that gives the lowest priority first, and among equals the one that came first.</summary>
internal sealed class StablePriorityQueue<T>
    where T : class
{
    private readonly OrderedDictionary<T, float> priorities = [];

    /// <summary>An item that is waiting already only changes its priority.</summary>
    public void Enqueue(T item, float priority) => priorities[item] = priority;

    public bool TryGetPriority(T item, out float priority) => priorities.TryGetValue(item, out priority);

    public bool TryDequeue([NotNullWhen(true)] out T? item)
    {
        item = priorities.Count > 0 ? priorities.MinBy(entry => entry.Value).Key : null;
        return item is not null && priorities.Remove(item);
    }

    public void Clear() => priorities.Clear();
}
