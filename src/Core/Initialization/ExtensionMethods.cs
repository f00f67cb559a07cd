namespace Vessant;

/// <summary>The sequence operations that the framework adds.</summary>
public static class ExtensionMethods
{
    /// <summary>Every item after its dependencies; items that do not depend on each other keep their order.</summary>
    public static List<T> TopologicalSort<T>(
        this IEnumerable<T> source, Func<T, IEnumerable<T>> dependencies, bool throwOnCycle = false)
    {
        List<T> sorted = [];
        HashSet<T> visited = [];
        foreach (var item in source)
        {
            Visit(item);
        }

        return sorted;

        void Visit(T item)
        {
            if (visited.Add(item))
            {
                foreach (var dependency in dependencies(item))
                {
                    Visit(dependency);
                }

                sorted.Add(item);
            }
            else if (throwOnCycle && !sorted.Contains(item))
            {
                throw new InvalidOperationException($"Cyclic dependency found on item '{item}'");
            }
        }
    }

    public static IEnumerable<T> Yield<T>(this T item)
    {
        yield return item;
    }
}
