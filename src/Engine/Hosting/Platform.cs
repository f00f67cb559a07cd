using System.Collections.Concurrent;

namespace Crumple.Engine;

/// <summary>
/// What the host offers to code that it does not construct itself: services are made by reflection and components by
/// scenes, so they come here for the interfaces they have declared.
/// </summary>
public static class Platform
{
    private static readonly ConcurrentDictionary<Type, object> Offers = [];

    public static T Provide<T>(T implementation)
        where T : class
    {
        Offers[typeof(T)] = implementation;
        return implementation;
    }

    public static T? Find<T>()
        where T : class => Offers.GetValueOrDefault(typeof(T)) as T;

    public static T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    [ProcessReset]
    private static void ResetStatics() => Offers.Clear();
}
