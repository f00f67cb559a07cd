using System.Reflection;

namespace Vessant.Utility;

/// <summary>The libraries whose types are never discovered as services, log sources or configured types.</summary>
internal static class ReflectionUtilityIgnoredAssemblies
{
    /// <summary>Each name also stands for the assemblies below it, as "System" does for "System.Linq".</summary>
    private static readonly string[] ignoredAssemblies =
        ["System", "Microsoft", "mscorlib", "netstandard", "Jitter2", "SDL3-CS", "Silk.NET", "SkiaSharp", "plist-cil", "xunit"];

    public static bool Contains(Assembly assembly)
    {
        var fullName = assembly.FullName ?? "";
        return Array.Exists(
            ignoredAssemblies,
            name => fullName.StartsWith(name, StringComparison.Ordinal) && fullName.AsSpan(name.Length) is ['.' or ',', ..]);
    }
}
