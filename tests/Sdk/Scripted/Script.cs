using System.Reflection;

namespace Crumple.Sdk.Tests;

/// <summary>Stands in for any interface: records each call as "Name(arguments)", and answers as it is told.</summary>
public class Script : DispatchProxy
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, object?> Answers { get; } = [];

    /// <summary>Provides a scripted <typeparamref name="T"/> as the host would.</summary>
    public static Script Provide<T>()
        where T : class => (Script)(object)Platform.Provide(Create<T, Script>());

    public int Count(string call) => Calls.Count(made => made.StartsWith(call, StringComparison.Ordinal));

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Add($"{targetMethod!.Name}({string.Join(", ", args!.Select(Describe))})");
        return Answers.GetValueOrDefault(targetMethod.Name) ?? (targetMethod.ReturnType == typeof(bool) ? false : null);
    }

    private static string? Describe(object? argument) => argument switch
    {
        IReadOnlyDictionary<string, string> map => string.Join("", map),
        IReadOnlyList<string> list => $"[{string.Join(", ", list)}]",
        _ => argument?.ToString(),
    };
}
