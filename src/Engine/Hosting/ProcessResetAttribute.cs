using System.Reflection;

namespace Crumple.Engine;

/// <summary>
/// Marks a static method without parameters that returns its class's static state to what a new process has. They all
/// run when a <see cref="Runtime"/> ends, in no particular order, so that one process can play many launches.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProcessResetAttribute : Attribute;

/// <summary>Finds and runs the methods marked with <see cref="ProcessResetAttribute"/>.</summary>
public static class ProcessState
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, Action[]> Resets = [];

    public static void Reset()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Resets.TryGetValue(assembly, out var resets))
            {
                Resets[assembly] = resets = UsesEngine(assembly) ? [.. FindResets(assembly)] : [];
            }

            foreach (var reset in resets)
            {
                reset();
            }
        }
    }

    private static bool UsesEngine(Assembly assembly)
    {
        var engine = typeof(ProcessState).Assembly;
        return assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name);
    }

    private static IEnumerable<Action> FindResets(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(type => type.GetMethods(OwnStatics))
            .Where(method => method.IsDefined(typeof(ProcessResetAttribute), inherit: false))
            .Select(method => method.CreateDelegate<Action>());
}
