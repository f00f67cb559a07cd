/*
 * Keeps types by full name in the order given and resolves stored names to them. Find tries the
 * exact full name, then lets Type.GetType parse the text while FindModule and FindInModule do the
 * resolving. FindIncludingFormerNames strips version details, tries Find, and then turns to
 * FindByFormerName, which translates the base name, has MapArguments resolve each generic argument
 * by the same route, and passes the rebuilt name to Find. The constructor fills the maps, and
 * later just the former names can grow.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vessant.Utility;

/// <summary>A fixed, ordered set of types, and the lookup of a type by its present or former name.</summary>
internal sealed partial class TypeRegistry
{
    // Names arrive in outside JSON, and parsing one recurses once for each level of generic arguments.
    private const int LongestName = 1024;
    private const string FrameworkPrefix = "Vessant.";

    private readonly OrderedDictionary<string, Type> typeCache = [];
    /// <summary>
    /// Maps a declared module name to the assembly of the first type that bears it.
    /// </summary>
    private readonly Dictionary<string, Assembly> logicalModules = [];
    /// <summary>
    /// Keys are former names with or without a module; values are current names in the form that
    /// NameOf gives. Additions can come after construction, while lookups run.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> formerTypeNamesMap = [];

    public TypeRegistry(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            // A type whose full name is already taken is skipped entirely, so its module name and
            // former names are not recorded either.
            if (type.FullName is null || !typeCache.TryAdd(type.FullName, type))
            {
                continue;
            }

            if (type.GetCustomAttribute<ModuleNameAttribute>(inherit: false) is { } module)
            {
                logicalModules.TryAdd(module.Name, type.Assembly);
            }

            foreach (var former in type.GetCustomAttributes<FormerlyKnownAsAttribute>(inherit: false))
            {
                AddFormerName(former.PreviousName, NameOf(type));
            }
        }
    }

    public IReadOnlyList<Type> Types => typeCache.Values;

    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex VersionParts { get; }

    public static string StripVersion(string typeName) => VersionParts.Replace(typeName, "");

    public static string NameOf(Type type)
    {
        var module = type.GetCustomAttribute<ModuleNameAttribute>(inherit: false)?.Name ?? ModuleOf(type.Assembly);
        // The full name of a closed generic type contains the assembly details of its arguments,
        // hence the stripping. A type N.X in the assembly Vessant.Core is stored as "N.X, Core".
        return Qualify(StripVersion(type.FullName ?? type.Name), module);
    }

    public static bool IsProduct(Assembly assembly) =>
        assembly.GetName().Name is { } name
        && (name.StartsWith(FrameworkPrefix, StringComparison.Ordinal) || name.StartsWith("Crumple", StringComparison.Ordinal));

    public void AddFormerName(string previousName, string currentName) => formerTypeNamesMap.TryAdd(previousName, currentName);

    /// <summary>The type that bears the name now. No name makes it load an assembly.</summary>
    public Type? Find(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > LongestName)
        {
            return null;
        }

        // Matches a bare full name; a name with a module or with generic arguments normally has to
        // be parsed below.
        if (typeCache.TryGetValue(name, out var type))
        {
            return type;
        }

        try
        {
            return Type.GetType(name, FindModule, FindInModule, throwOnError: false);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or TypeLoadException or IOException)
        {
            // A malformed name can throw despite throwOnError being false, and counts here as not
            // found.
            return null;
        }
    }

    public Type? FindIncludingFormerNames(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName) || typeName.Length > LongestName)
        {
            return null;
        }

        var name = StripVersion(typeName);
        // A present name takes precedence over an equal former name.
        if (Find(name) is { } type)
        {
            return type;
        }

        // A name that ends in "]]" is a closed generic without a module after it, which is
        // reported, not searched among the former names.
        if (!name.EndsWith("]]", StringComparison.Ordinal))
        {
            return FindByFormerName(name);
        }

        Exceptions.Throw(new ArgumentException(
            $"Invalid type name exception for type '{typeName}'. Generic types names are required to have " +
            "assembly name specified"));
        return null;
    }

    private static string ModuleOf(Assembly assembly)
    {
        var name = assembly.GetName().Name ?? "";
        return name.StartsWith(FrameworkPrefix, StringComparison.Ordinal) ? name[FrameworkPrefix.Length..] : name;
    }

    private static string Qualify(string name, string module) => module.Length == 0 ? name : $"{name}, {module}";

    /// <summary>
    /// A comma before the last ']' separates parts of an argument and does not count. "A`1[[B, M]],
    /// N" gives the module N, while "A`1[[B, M]]" comes back whole with no module.
    /// </summary>
    private static (string Name, string Module) SplitModule(string name) =>
        name.LastIndexOf(',') is > 0 and var comma && comma > name.LastIndexOf(']')
            ? (name[..comma].Trim(), name[(comma + 1)..].Trim())
            : (name, "");

    private static (string BaseName, string Arguments) SplitArguments(string name) =>
        name.IndexOf('`') is >= 0 and var backquote ? (name[..backquote], name[backquote..]) : (name, "");

    /// <summary>
    /// Text at bracket depth two is one argument, and deeper brackets stay inside it. "`2[[A,
    /// M],[B, N]]" gives "A, M" and "B, N"; "`1[A]" gives nothing, as it never reaches depth two.
    /// </summary>
    private static List<string> SplitArgumentList(string arguments)
    {
        List<string> names = [];
        var (depth, start) = (0, 0);
        for (var index = 0; index < arguments.Length; index++)
        {
            if (arguments[index] == '[' && ++depth == 2)
            {
                start = index + 1;
            }
            else if (arguments[index] == ']' && depth-- == 2)
            {
                names.Add(arguments[start..index]);
            }
        }

        // Unbalanced brackets are logged, but the arguments found so far are still returned.
        if (depth != 0)
        {
            Log.ErrorFormat("'{0}' is not a valid generic arguments format.", arguments);
        }

        return names;
    }

    /// <summary>
    /// Declared module names come first, then loaded assemblies by their full or shortened name.
    /// </summary>
    private Assembly? FindModule(AssemblyName module) =>
        logicalModules.GetValueOrDefault(module.Name ?? "")
        ?? AppDomain.CurrentDomain.GetAssemblies()
            .FirstOrDefault(assembly => assembly.GetName().Name == module.Name || ModuleOf(assembly) == module.Name);

    /// <summary>
    /// Without a module, the registered types are tried and then the core library, so
    /// "System.String" resolves. With one, the whole assembly is searched, not just its registered
    /// types.
    /// </summary>
    private Type? FindInModule(Assembly? module, string name, bool ignoreCase) =>
        module is null ? typeCache.GetValueOrDefault(name) ?? typeof(object).Assembly.GetType(name) : module.GetType(name);

    private Type? FindByFormerName(string qualifiedName)
    {
        var (name, module) = SplitModule(qualifiedName);
        // The suffix is set aside so that the element's name can be looked up, and is put back at
        // the end.
        var arraySuffix = name.EndsWith("[]", StringComparison.Ordinal) ? "[]" : "";
        var (baseName, arguments) = SplitArguments(name[..^arraySuffix.Length]);

        // The name with its module is tried first, then the bare name, which fits any module.
        // "Vessant.SmartProperty`1[[B, M]], Core" is looked up as "Vessant.SmartProperty, Core".
        if (formerTypeNamesMap.TryGetValue(Qualify(baseName, module), out var current)
            || formerTypeNamesMap.TryGetValue(baseName, out current))
        {
            (name, module) = SplitModule(current);
            // With arguments present, the current name loses its own arity, because the mapped
            // text brings one along.
            baseName = arguments.Length == 0 ? name : SplitArguments(name).BaseName;
        }
        else if (arguments.Length == 0)
        {
            // Without arguments there is nothing left to translate. With them the search goes on,
            // since an argument may bear a former name even if the outer type does not.
            return null;
        }

        // A bare arity, as in "`1", names the generic definition and has no arguments to map.
        var mapped = arguments.Contains('[') || current is null ? MapArguments(baseName, arguments) : arguments;
        // Goes to Find, so the mapped name must be a present one; former names do not chain.
        return mapped is null ? null : Find(Qualify(baseName + mapped + arraySuffix, module));
    }

    private string? MapArguments(string baseName, string arguments)
    {
        var names = SplitArgumentList(arguments);
        if (names.Count == 0)
        {
            Log.ErrorFormat(
                "Invalid generic arguments format for type '{0}'. Passed arguments string was: '{1}'", baseName, arguments);
            return null;
        }

        List<string> currentNames = [];
        foreach (var name in names)
        {
            // The recursion handles former names at any nesting level. One unresolved argument
            // makes the whole name unresolved.
            if (FindIncludingFormerNames(name) is not { } argument)
            {
                Log.ErrorFormat("Unknown type '{0}' while resolving generic type.", name);
                return null;
            }

            currentNames.Add($"[{NameOf(argument)}]");
        }

        // Rebuilds the arity from the count, so a single argument B in module M gives "`1[[B,
        // M]]".
        return $"`{names.Count}[{string.Join(',', currentNames)}]";
    }
}
