/*
 * Answers questions about types, partly from one shared TypeRegistry and partly by inspecting the
 * Type it is given. The registry is built on first use from this assembly, or by UseAssemblies and
 * UseTypes, which replace it whole. Former names added through AddFormerTypeName live in the
 * current registry, so they must be added after those calls. Creating an instance from a text
 * resolves the name through the registry, former names included, and GetInheritingTypes filters
 * the registry's ordered list unless it is given an assembly.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vessant.Utility;

/// <summary>Finds the program's types by name or by base type, and creates them.</summary>
public static class ReflectionUtility
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static TypeRegistry? registry;

    private static TypeRegistry Registry => registry ??= RegistryWith([]);

    /// <summary>
    /// Sets what discovery sees after the framework's own types. The order decides between independent services.
    /// </summary>
    public static void UseAssemblies(params IEnumerable<Assembly> assemblies) => UseTypes(assemblies.SelectMany(TypesOf));

    /// <inheritdoc cref="UseAssemblies"/>
    public static void UseTypes(params IEnumerable<Type> types) => registry = RegistryWith(types);

    public static Type? GetType(string? fullName) => Registry.Find(fullName);

    public static bool TryGetType(string? fullName, [NotNullWhen(true)] out Type? type) => (type = GetType(fullName)) is not null;

    public static IReadOnlyList<Type> GetAllTypes() => Registry.Types;

    public static Type? GetTypeIncludingFormerNames(string? typeName) => Registry.FindIncludingFormerNames(typeName);

    /// <summary>The name under which a type is stored: its full name, ", " and its module.</summary>
    public static string GetTypeName(Type type) => TypeRegistry.NameOf(type);

    public static string StripAssemblyFullyQualifiedTypeName(string typeName) => TypeRegistry.StripVersion(typeName);

    /// <summary>
    /// The first entry for a former name wins, so this cannot redirect a name that an attribute has
    /// already claimed. previousName is stored as given, whereas lookups strip version details
    /// first, so pass it without them.
    /// </summary>
    public static void AddFormerTypeName(Type type, string previousName) =>
        Registry.AddFormerName(previousName, GetTypeName(type));

    public static void AddFormerTypeName(string currentName, string previousName) =>
        Registry.AddFormerName(previousName, StripAssemblyFullyQualifiedTypeName(currentName));

    /// <summary>A new instance, or nothing when there is no such type or it has no fitting constructor.</summary>
    public static object? CreateInstance(Type? type, params object?[] args)
    {
        // Interfaces and static classes count as abstract too. Such types and open generics cannot
        // be instantiated, so they give null before the activator is asked.
        if (type is null || type.IsAbstract || type.ContainsGenericParameters)
        {
            return null;
        }

        try
        {
            // InstanceMembers admits non-public constructors. DoNotWrapExceptions lets an
            // exception from the constructor reach the caller as itself, not inside a
            // TargetInvocationException.
            return Activator.CreateInstance(type, InstanceMembers | BindingFlags.DoNotWrapExceptions, null, args, null);
        }
        catch (MissingMethodException)
        {
            return null;
        }
    }

    public static object? CreateInstance(string? typeFullName, params object?[] args) =>
        CreateInstance(GetTypeIncludingFormerNames(typeFullName), args);

    /// <summary>
    /// When creation gives nothing, a value type falls back to its default value and a reference
    /// type to null.
    /// </summary>
    public static T? CreateInstance<T>(params object?[] args) =>
        CreateInstance(typeof(T), args) is T instance ? instance : default;

    /// <summary>An interface also counts as abstract, so listing interfaces takes both switches.</summary>
    public static IEnumerable<Type> GetInheritingTypes(
        Type baseType,
        bool includeAbstract = false,
        bool includeInterfaces = false,
        Assembly? customAssembly = null,
        IEnumerable<Type>? excludingDerivingFrom = null,
        bool includeBaseType = false) =>
        (customAssembly is null ? GetAllTypes() : TypesOf(customAssembly)).Where(type =>
            (includeAbstract || !type.IsAbstract)
            && (includeInterfaces || !type.IsInterface)
            && (includeBaseType || type != baseType)
            && InheritsOrImplements(type, baseType)
            && excludingDerivingFrom?.Any(excluded => InheritsOrImplements(type, excluded)) != true);

    /// <summary>
    /// A type also counts as inheriting from itself. IsAssignableTo does not match List&lt;int&gt;
    /// to the open IList&lt;&gt;, so for an open definition the generic definitions of the bases
    /// and interfaces are compared.
    /// </summary>
    public static bool InheritsOrImplements(Type checkedType, Type baseType) =>
        checkedType.IsAssignableTo(baseType)
        || (baseType.IsGenericTypeDefinition && Lineage(checkedType).Concat(checkedType.GetInterfaces())
            .Any(type => type.IsGenericType && type.GetGenericTypeDefinition() == baseType));

    public static bool IsListOrArray(Type type) => type.IsArray || IsCollection(type, typeof(IList), typeof(IList<>));

    public static bool IsDictionary(Type type) => IsCollection(type, typeof(IDictionary), typeof(IDictionary<,>));

    /// <summary>
    /// int[] has the element type int. List&lt;int&gt; has none, so its first generic argument is
    /// taken, which exists because IsListOrArray accepts non-arrays only if they are generic.
    /// </summary>
    public static Type GetArrayTypeElementType(Type type) => IsListOrArray(type)
        ? type.GetElementType() ?? type.GetGenericArguments()[0]
        : throw new ArgumentException("Give type is not an array type");

    /// <summary>The field of a dictionary's entries that holds the value.</summary>
    public static FieldInfo? GetDictionaryValueFieldInfo(Type type) => IsDictionary(type)
        ? typeof(KeyValuePair<,>).MakeGenericType(type.GetGenericArguments()).GetField("value", InstanceMembers)
        : throw new ArgumentException("Give type is not an dictionary type");

    public static object? GetDefaultValue(Type? type)
    {
        // Null, void and reference types all have null as their default.
        if (type is not { IsValueType: true } || type == typeof(void))
        {
            return null;
        }

        if (type.ContainsGenericParameters)
        {
            throw NoDefault("contains generic parameters");
        }

        // IsVisible is also false for a public struct nested in a non-public type, so that is
        // refused as well.
        if (!type.IsPrimitive && !type.IsVisible)
        {
            throw NoDefault("is not a publicly-visible type");
        }

        try
        {
            // Gives 0 for int and null for int?. A struct's own parameterless constructor runs
            // here, so creation can fail.
            return Activator.CreateInstance(type);
        }
        catch (Exception error)
        {
            // GetBaseException reaches the innermost error, whose message says more than that of
            // the reflection wrapper.
            throw NoDefault($"could not be created ({error.GetBaseException().Message})");
        }

        ArgumentException NoDefault(string reason) =>
            new($"The supplied value type <{type}> {reason}, so the default value cannot be retrieved");
    }

    /// <summary>The type's own instance fields in declaration order, then those of each base type.</summary>
    public static IEnumerable<FieldInfo> GetAllFieldsForType(Type? type) =>
        Lineage(type).SelectMany(
            step => step.GetFields(InstanceMembers | BindingFlags.DeclaredOnly).OrderBy(field => field.MetadataToken));

    /// <summary>Whether the type is ours, down to its generic arguments.</summary>
    internal static bool IsProgramType(Type type) =>
        !type.IsByRef && !type.IsPointer && TypeRegistry.IsProduct(type.Assembly)
        && type.GenericTypeArguments.All(
            argument => argument.IsPrimitive || argument == typeof(string) || IsProgramType(argument));

    /// <summary>
    /// The type itself must be generic, since callers read its generic arguments. A plain class
    /// derived from List&lt;int&gt; therefore does not qualify.
    /// </summary>
    private static bool IsCollection(Type type, Type untyped, Type typed) =>
        type.IsGenericType && (type.IsAssignableTo(untyped) || InheritsOrImplements(type, typed));

    /// <summary>
    /// Starts with the type itself and ends with the last base type. Null yields nothing, which
    /// lets GetAllFieldsForType accept null.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            yield return type;
        }
    }

    /// <summary>
    /// This assembly's types come first and the registry keeps the first of equal full names, so a
    /// supplied type cannot displace a framework type.
    /// </summary>
    private static TypeRegistry RegistryWith(IEnumerable<Type> types) =>
        new(TypesOf(typeof(ReflectionUtility).Assembly)
            .Concat(types.Where(type => !ReflectionUtilityIgnoredAssemblies.Contains(type.Assembly))));

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            // An assembly with even one type that fails to load contributes no types.
            return [];
        }
    }

    /// <summary>
    /// The next use builds a registry from this assembly alone; supplied types and former names
    /// added at run time are gone until they are registered again.
    /// </summary>
    [ProcessReset]
    private static void ResetStatics() => registry = null;
}
