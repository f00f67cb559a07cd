/*
 * Walks the objects reachable from the static fields of the game's assemblies by reflection, and
 * adds up the handlers of the events met on the way. Count keeps a stack of values, each with the
 * field it came from if any, and HeldBy supplies what a value holds in turn.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Crumple.Bench;

/// <summary>Counts the handlers on every event and signal that the game's static fields keep alive, by whatever way.</summary>
internal static class Subscribers
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static int Count()
    {
        // Open generic types are left out because their static fields have no value to read.
        // Reading a field can run its type's static initialiser.
        var pending = new Stack<(FieldInfo? Field, object? Value)>(
            from assembly in AppDomain.CurrentDomain.GetAssemblies().Where(IsGame)
            from type in assembly.GetTypes()
            where !type.ContainsGenericParameters
            from field in type.GetFields(Declared | BindingFlags.Static)
            where !field.IsLiteral
            select ((FieldInfo?)field, field.GetValue(null)));
        // Compared by reference, so equal but distinct objects are both entered and cycles end.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var count = 0;
        while (pending.TryPop(out var next))
        {
            // Counted before the check of what was seen, so a delegate held by two event fields
            // counts for both.
            count += next is { Field: { } field, Value: Delegate handlers } && IsEvent(field)
                ? handlers.GetInvocationList().Length
                : 0;
            if (next.Value is not null && seen.Add(next.Value))
            {
                foreach (var held in HeldBy(next.Value))
                {
                    pending.Push(held);
                }
            }
        }

        return count;
    }

    private static bool IsGame(Assembly assembly) =>
        assembly != typeof(Subscribers).Assembly && assembly.GetName().Name!.Split('.')[0] is "Crumple" or "crumple" or "Vessant";

    /// <summary>
    /// An event declared without accessors keeps its delegate in a field of the same name. Other
    /// delegate fields add nothing, yet their targets are still followed.
    /// </summary>
    private static bool IsEvent(FieldInfo field) =>
        field.DeclaringType!.Name.Split('`')[0] == nameof(Signal)
        || field.DeclaringType.GetEvent(field.Name, Declared | BindingFlags.Instance | BindingFlags.Static) is not null;

    /// <summary>
    /// A static handler has a null target, which the walk drops. Objects that match no case are not
    /// opened, which keeps the walk out of the framework's internals.
    /// </summary>
    private static IEnumerable<(FieldInfo?, object?)> HeldBy(object holder) => holder switch
    {
        Delegate handlers => handlers.GetInvocationList().Select(handler => ((FieldInfo?)null, handler.Target)),
        Array items => HoldsReferences(items.GetType().GetElementType()!)
            ? items.Cast<object?>().Select(item => ((FieldInfo?)null, item))
            : [],
        _ when IsGame(holder.GetType().Assembly) || holder is ICollection or ITuple || IsCollectionPart(holder.GetType()) =>
            InstanceFields(holder.GetType())
                .Where(field => HoldsReferences(field.FieldType))
                .Select(field => ((FieldInfo?)field, field.GetValue(holder))),
        _ => [],
    };

    private static bool IsCollectionPart(Type type) => type.Namespace == typeof(List<>).Namespace;

    /// <summary>
    /// Primitives must be ruled out first: an int's own field is an int, so the recursion would
    /// never end.
    /// </summary>
    private static bool HoldsReferences(Type type) =>
        !type.IsPrimitive && !type.IsPointer && !type.IsFunctionPointer
        && (!type.IsValueType || InstanceFields(type).Any(field => HoldsReferences(field.FieldType)));

    /// <summary>
    /// Reflection omits a base type's private fields, so each level is asked for its own.
    /// </summary>
    private static IEnumerable<FieldInfo> InstanceFields(Type? type) =>
        type is null ? [] : type.GetFields(Declared | BindingFlags.Instance).Concat(InstanceFields(type.BaseType));
}
