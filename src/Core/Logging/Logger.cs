/*
 * Filters log lines against the registered outputs and writes them to those that accept. Log and
 * LogFormat meet in Emit, which puts each entry to Accepts: first the severity mask, then, if
 * categories are in use, the most specific rule matching the caller. AddConfig and RemoveConfig
 * replace the array of entries and bring the built-in console output in or out as configs that
 * disable it go or come.
 */
using System.Collections.Immutable;
using System.Diagnostics;
using Vessant.FilteredLogger.Output;
using Vessant.Utility;

namespace Vessant.FilteredLogger;

/// <summary>
/// Hands each line to the outputs that accept it. The list of outputs is replaced whole, so writers need no lock.
/// </summary>
internal sealed class Logger
{
    public const uint DefaultPriority = 0;

    private readonly OutputConfiguration builtInOutputConfiguration =
        new(new DefaultOutputConfig(), new EngineConsoleOutput(), []);
    /// <summary>
    /// A loop over the array keeps the one it started with, even if a config is added or removed
    /// meanwhile.
    /// </summary>
    private ImmutableArray<OutputConfiguration> outputConfigurations;

    public Logger() => outputConfigurations = [builtInOutputConfiguration];

    public bool AutogenerateCategories { get; set; }

    /// <summary>
    /// The first config that displaces the built-in output answers for the log as a whole.
    /// </summary>
    private OutputConfiguration DefaultOutputConfiguration =>
        outputConfigurations.FirstOrDefault(entry => entry.Config.DisableBuiltInOutput) ?? builtInOutputConfiguration;

    public void Log(object? message, uint priority, Severity severity, Node? context = null) =>
        Emit(message, static message => message, priority, severity, context);

    public void Log(Func<string> messageBuilder, uint priority, Severity severity, Node? context = null) =>
        Emit(messageBuilder, static build => build(), priority, severity, context);

    public void LogFormat(MessageArgs messageArgs, uint priority, Severity severity, Node? context = null) =>
        Emit(messageArgs, static args => args.GetMessage(), priority, severity, context);

    public bool CanDisplayLog(uint priority, Severity severity) =>
        CanDisplayLog(DefaultOutputConfiguration.Config, priority, severity);

    public bool CanDisplayLog(ILoggerOutputConfig outputConfig, uint priority, Severity severity)
    {
        string[]? categories = null;
        // A config that was never added gets true, without a look at its mask.
        return EntryOf(outputConfig) is not { } entry || Accepts(entry, priority, severity, ref categories);
    }

    public void AddConfig(ILoggerOutputConfig config)
    {
        if (EntryOf(config) is not null)
        {
            Log("You are trying to load already loaded config.", DefaultPriority, Severity.Warning);
            return;
        }

        // The categories are sorted and stored here, so later edits to the config's list count
        // only once it is removed and added again. TypeFilter, by contrast, is read afresh for
        // each line.
        var entry = new OutputConfiguration(config, OutputFor(config.OutputProviderType), SortCategories(config));
        var others = config.DisableBuiltInOutput ? outputConfigurations.Remove(builtInOutputConfiguration) : outputConfigurations;
        outputConfigurations = others.Add(entry);
    }

    public void RemoveConfig(ILoggerOutputConfig config)
    {
        if (EntryOf(config) is not { } entry)
        {
            return;
        }

        var others = outputConfigurations.Remove(entry);
        // If two configs disable the built-in output, removing one leaves it off; removing the
        // second brings it back.
        var restoresBuiltIn = config.DisableBuiltInOutput && !others.Any(other => other.Config.DisableBuiltInOutput);
        outputConfigurations = restoresBuiltIn ? others.Add(builtInOutputConfiguration) : others;
    }

    /// <summary>Every dotted prefix of the calling method's full name; for a type without a namespace, only its name.</summary>
    private static string[] GenerateCategoriesFromStack()
    {
        var caller = new StackTrace().GetFrames()
            .Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method?.DeclaringType is { } owner && owner != typeof(Log) && owner != typeof(Logger));
        if (caller?.DeclaringType is not { } type)
        {
            // With no categories no rule can match, so the line passes on its severity alone.
            return [];
        }

        // A lambda or a routine is compiled into a nested type, and only a name like "<Load>d__3" tells whose it is.
        var methodName = caller.Name;
        for (; type is { Name: ['<', ..], DeclaringType: { } outer }; type = outer)
        {
            // A closure class such as "<>c" names no method, but its own method "<Load>b__0" does,
            // so that name is kept.
            methodName = type.Name.StartsWith("<>", StringComparison.Ordinal) ? methodName : type.Name;
        }

        // Drops the generic arity: "Cache`1" becomes "Cache".
        var typeName = type.Name.Split('`')[0];
        if (type.Namespace is null)
        {
            return [typeName];
        }

        // For method Load of type Cart in namespace Game.Shop this gives "Game", "Game.Shop",
        // "Game.Shop.Cart" and "Game.Shop.Cart.Load". An ordinary nested type appears without its
        // outer type.
        var steps = $"{type.Namespace}.{typeName}.{methodName.TrimStart('<').Split('>')[0]}".Split('.');
        return [.. steps.Select((_, last) => string.Join('.', steps, 0, last + 1))];
    }

    /// <summary>
    /// The source is passed beside a static delegate because MessageArgs is a ref struct, which no
    /// lambda can capture.
    /// </summary>
    private void Emit<T>(T source, Func<T, object?> produce, uint priority, Severity severity, Node? context)
        where T : allows ref struct
    {
        string[]? categories = null;
        foreach (var entry in outputConfigurations)
        {
            if (!Accepts(entry, priority, severity, ref categories))
            {
                continue;
            }

            if (context is null)
            {
                entry.Output.Log(produce(source), priority, severity);
            }
            else
            {
                entry.Output.Log(produce(source), priority, severity, context);
            }
        }
    }

    // The caller's categories cost a stack walk, so one line finds them at most once.
    private bool Accepts(OutputConfiguration entry, uint priority, Severity severity, ref string[]? categories)
    {
        if ((severity & entry.Config.TypeFilter) == 0)
        {
            return false;
        }

        // With autogeneration off, the category rules have no effect.
        if (entry.SortedCategories.Length == 0 || !AutogenerateCategories)
        {
            return true;
        }

        categories ??= GenerateCategoriesFromStack();
        foreach (var rule in entry.SortedCategories)
        {
            if (categories.Contains(rule.category))
            {
                // The first match is final. With rules for "Game" and "Game.Shop", a caller in
                // Game.Shop is judged by the second alone, even if "Game" would let the line pass.
                return (severity & rule.logTypeFilter) != 0 && priority >= rule.minimumPriority;
            }
        }

        return true;
    }

    private OutputConfiguration? EntryOf(ILoggerOutputConfig config) =>
        outputConfigurations.FirstOrDefault(entry => ReferenceEquals(entry.Config, config));

    /// <summary>
    /// An output of exactly this type is shared, not created twice; a line that both configs accept
    /// is then written twice. A null or unsuitable type falls back to the built-in output.
    /// </summary>
    private ILoggerOutput OutputFor(Type? type) =>
        outputConfigurations.FirstOrDefault(entry => entry.Output.GetType() == type)?.Output
        ?? (type?.IsAssignableTo(typeof(ILoggerOutput)) == true ? (ILoggerOutput?)ReflectionUtility.CreateInstance(type) : null)
        ?? builtInOutputConfiguration.Output;

    private CategoryConfig[] SortCategories(ILoggerOutputConfig config)
    {
        // More dots means more specific, so "Game.Shop" precedes "Game". The sort is stable, which
        // keeps equal names in the config's order for First below. AsSpan makes a null category
        // count as zero dots instead of throwing.
        var groups = (config.Categories ?? [])
            .OrderByDescending(rule => rule.category.AsSpan().Count('.'))
            .GroupBy(rule => rule.category)
            .ToList();

        var duplicates = string.Concat(groups.Where(group => group.Count() > 1).Select(group => group.Key + "\n"));
        if (duplicates.Length > 0)
        {
            // The new entry is not registered yet, so this warning goes to the outputs that were
            // there before it.
            Log(
                $"Output config '{config.GetType().FullName}' contains duplicate categories:\n{duplicates}First found category " +
                "will be used and duplicates will be removed. Remove duplicates from config to get rid of this warning.",
                DefaultPriority,
                Severity.Warning);
        }

        return [.. groups.Select(group => group.First())];
    }

    /// <summary>One registered output, with its categories from the most specific to the least.</summary>
    private sealed record OutputConfiguration(
        ILoggerOutputConfig Config, ILoggerOutput Output, CategoryConfig[] SortedCategories);
}
