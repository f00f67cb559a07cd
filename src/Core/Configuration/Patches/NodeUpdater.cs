/*
 * Walks a patch and a live object side by side, writing changed values into the object so that
 * services holding it keep their reference. UpdateContents picks the list, dictionary or field
 * route, and each route gives UpdateMembers a way to find the Slot for a key. Plain values are
 * converted and set; subtrees go through UpdateStructure, which either recurses into the present
 * object or builds a new one. The patch says what to change, while the merged tree travels
 * alongside to supply full contents for rebuilt objects.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Vessant.Serialization;
using Vessant.Utility;

namespace Vessant;

/// <summary>
/// Changes a live node in place to match a patch. A key that cannot be applied is logged and the others still are.
/// </summary>
internal static class NodeUpdater
{
    // A patch comes from outside, and one large index must not fill the memory with padding.
    private const int LongestList = 100_000;

    /// <summary><paramref name="merged"/> is the target's subtree of the configuration, with the patch already in it.</summary>
    public static void UpdateContents(object target, PropertyTree patch, PropertyTree merged)
    {
        var type = target.GetType();
        // A value type arrives here as a boxed copy, so writing to its fields would not reach the
        // owner.
        if (target is IExternalUpdateController { WantsExternalUpdates: false } || type.IsValueType)
        {
            return;
        }

        var succeeded = true;
        if (ReflectionUtility.IsListOrArray(type))
        {
            succeeded = UpdateSequence(target, patch, merged);
        }
        else if (ReflectionUtility.IsDictionary(type))
        {
            succeeded = UpdateDictionary(target, patch, merged);
        }
        else if (!patch.Properties.ContainsKey(JsonSerializer.EncodedTypeKey))
        {
            UpdateMembers(patch, merged, key => FieldSlot(target, key));
        }

        // Only a collection refused as a whole withholds the notice. A single key that failed was
        // already logged by Guarded, and the object is still told about the rest.
        if (succeeded)
        {
            (target as IExternalUpdateNotifier)?.UpdatedExternally();
        }
    }

    public static void Guarded(string key, Action update)
    {
        try
        {
            update();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Could not apply the patch to `{0}`:\n{1}", key, error);
        }
    }

    private static void UpdateMembers(PropertyTree patch, PropertyTree merged, Func<string, Slot?> findSlot)
    {
        // The list is a snapshot, taken before any update runs, with subtrees ahead of plain
        // values.
        foreach (var key in patch.PropertyTrees.Keys.Concat(patch.Properties.Keys).ToList())
        {
            Guarded(key, () =>
            {
                if (findSlot(key) is not { } slot)
                {
                    return;
                }

                if (patch.PropertyTrees.TryGetValue(key, out var changes))
                {
                    UpdateStructure(slot, changes, merged.FindSubtree(key) ?? changes);
                }
                else
                {
                    slot.Set(ScalarFor(slot, patch.Properties[key], key));
                }
            });
        }
    }

    private static void UpdateStructure(Slot slot, PropertyTree changes, PropertyTree merged)
    {
        // A new object is read from the merged subtree, not from the changes, because it also
        // needs the values that the patch does not mention. If a patch had lengthened a list from
        // two elements to three, taking it back marks index 2 as absent, and the list is built
        // again with two.
        if (slot.Current is null || MustBeRebuilt(slot.Current, changes))
        {
            slot.Set(Json.DeserializeFromPropertyTree(slot.Type, merged));
        }
        else
        {
            UpdateContents(slot.Current, changes, merged);
        }
    }

    // Taking a patch back may shorten a collection or change an object's class, and neither can be done in place.
    private static bool MustBeRebuilt(object current, PropertyTree changes) => current is ICollection
        ? changes.Properties.Values.Any(property => property is RevertedProperty { IsAbsent: true })
        : changes.Properties.GetValueOrDefault(JsonSerializer.EncodedTypeKey) is RevertedProperty;

    /// <summary>
    /// A field that the configuration no longer mentions returns to the value a fresh instance of
    /// its class has. A JSON null clears a string or an int?, while for a plain int the text goes
    /// on to JsonScalars.
    /// </summary>
    private static object? ScalarFor(Slot slot, SmartProperty<string> property, string key)
    {
        if (property is RevertedProperty { IsAbsent: true })
        {
            return slot.ClassDefault?.Invoke();
        }

        var canBeNull = !slot.Type.IsValueType || Nullable.GetUnderlyingType(slot.Type) is not null;
        return canBeNull && string.Equals(property.Value, JsonProperty.NullText, StringComparison.OrdinalIgnoreCase)
            ? null
            : JsonScalars.GetSerializedValue(slot.Type, property, key);
    }

    private static Slot? FieldSlot(object target, string key)
    {
        var type = target.GetType();
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (JsonUtility.FindField(fields, key) is { } field)
        {
            // The present value is read now, but the fresh instance behind the class default is
            // created only when a reverted field asks for it.
            return new Slot(
                field.FieldType,
                field.GetValue(target),
                value => field.SetValue(target, value),
                () => field.GetValue(ReflectionUtility.CreateInstance(type)));
        }

        Log.ErrorFormat("Could not find field `{0}` for object of type <{1}>", key, type.FullName);
        return null;
    }

    private static bool UpdateSequence(object sequence, PropertyTree patch, PropertyTree merged)
    {
        // An array of several dimensions does implement IList, but its single-index access throws,
        // so it is refused here.
        if (sequence is not IList target || sequence is Array { Rank: > 1 })
        {
            Log.Error(sequence is Array
                ? "Can't parse target sequential object to Array!"
                : "Can't parse target sequential object to IList!");
            return false;
        }

        var elementType = ReflectionUtility.GetArrayTypeElementType(target.GetType());
        // Keys "0" and "4" need a length of 5, and an empty patch needs 0. A key that is not an
        // index throws here, before the list is touched, so the whole list stays unchanged.
        var neededLength = patch.Keys.Select(key => IndexOf(key) + 1).DefaultIfEmpty().Max();
        if (target is Array && target.Count < neededLength)
        {
            Log.Error("Dynamic expansion of arrays is not supported through reflection. Array will not be updated!");
            return false;
        }

        // A list of two that needs five gets three more elements, null or zeroed. UpdateStructure
        // then builds an object for a null element that the patch gives a subtree.
        while (target.Count < neededLength)
        {
            target.Add(elementType.IsValueType ? Activator.CreateInstance(elementType) : null);
        }

        UpdateMembers(patch, merged, key => new Slot(elementType, target[IndexOf(key)], value => target[IndexOf(key)] = value));
        return true;
    }

    /// <summary>
    /// Only bare digits pass, so "-1" and " 1" are rejected, and the highest index allowed is
    /// 99,999.
    /// </summary>
    private static int IndexOf(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < LongestList
            ? index
            : throw new FormatException($"'{key}' is not an index of a list.");

    private static bool UpdateDictionary(object dictionary, PropertyTree patch, PropertyTree merged)
    {
        // The type arguments are those of the runtime type itself, so a non-generic class derived
        // from a dictionary has none and is refused.
        if (dictionary.GetType().GenericTypeArguments is not [var keyType, var valueType] || !JsonUtility.CanBeKey(keyType))
        {
            Log.ErrorFormat(
                "Can't update contents in dictionary of type <{0}>. The key needs to be a string, enum, or a primitive",
                dictionary.GetType());
            return false;
        }

        if (dictionary is not IDictionary target)
        {
            Log.ErrorFormat("Couldn't cast the object of type <{0}> to dictionary", dictionary.GetType());
            return false;
        }

        // The key text is first converted to the dictionary's key type, so that "3" can find the
        // entry 3 in a dictionary keyed by int.
        UpdateMembers(patch, merged, text =>
            JsonScalars.TryParseValueType(keyType, text, out var key, JsonObjectType.String) && target.Contains(key!)
                ? new Slot(valueType, target[key!], value => target[key!] = value)
                : null);
        return true;
    }

    /// <summary>A place that holds a value: a field, an element or an entry.</summary>
    private sealed record Slot(Type Type, object? Current, Action<object?> Set, Func<object?>? ClassDefault = null);
}
