using Vessant.Utility;

namespace Vessant;

/// <summary>Finds the class that this program has for a platform contract.</summary>
internal static class Implementations
{
    public static Type? FindFirst<T>() => ReflectionUtility.GetInheritingTypes(typeof(T)).FirstOrDefault();

    public static T CreateFirst<T>(string errorIfNone)
        where T : class =>
        ReflectionUtility.CreateInstance(FindFirst<T>()) as T ?? throw new InvalidOperationException(errorIfNone);

    /// <summary>For the implementations that the whole process shares, whose creation is worth a line in the log.</summary>
    public static T CreateShared<T>(string errorIfNone)
        where T : class
    {
        var implementation = CreateFirst<T>(errorIfNone);
        Log.InfoFormat("Created: {0}", implementation.GetType());
        return implementation;
    }
}
