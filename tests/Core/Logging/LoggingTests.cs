/*
 * Checks which log calls get through the filters set in a configuration node, and that patches to
 * this node take effect on the next call. The constructor starts the framework with an empty node,
 * so each test begins with the defaults and then patches it or swaps the output config. Results
 * are read from engine.Log, which collects the lines that passed. Categories follow the calling
 * type and method, so the place from which a helper logs is part of the test.
 */
using System.Runtime.CompilerServices;

namespace Vessant.Tests;

public sealed class LoggingTests : IDisposable
{
    private const string NodeKey = "Vessant.FilteredLoggerConfigurator.LoggerConfiguratorConfigNode, LoggerConfigurator";

    private readonly TestEngine engine = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when the
    /// framework starts.
    /// </summary>
    public LoggingTests() => TestFramework.Start($$$"""{"{{{NodeKey}}}":{}}""");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void By_default_information_is_dropped_without_being_built()
    {
        // The throwing delegate, and the format with an index that has no argument, would both
        // raise an exception if a message were built.
        Log.Info(() => throw new InvalidOperationException());
        Log.InfoFormat("{9}", 1);
        Log.WarningFormat("{0} and {1}", "one", 2);

        Assert.False(Log.CanDisplayLog(Severity.Info));
        Assert.Equal(["one and 2"], engine.Log.Warnings);
    }

    /// <summary>
    /// The second column lists the lines of WriteLines that pass, in call order. With
    /// minimumPriority 5 the warning of priority 4 drops out and only high remains. In the last
    /// case the longer category overrides the shorter one, and nothing passes.
    /// </summary>
    [Theory]
    [InlineData("""{"releaseBuildFilterSettings":{"typeFilter":7}}""", "info low high")]
    [InlineData("""{"releaseBuildFilterSettings":{"outputType":"Nothing"}}""", "low high")]
    [InlineData("""{"releaseBuildFilterSettings":null,"customCategories":null}""", "low high")]
    [InlineData("""{"customCategories":[{"category":"Vessant","minimumPriority":5}]}""", "high")]
    [InlineData("""{"customCategories":[{"category":"Elsewhere","logTypeFilter":0}]}""", "low high")]
    [InlineData(
        """{"customCategories":[{"category":"Vessant"},{"category":"Vessant.Tests.LoggingTests","logTypeFilter":4}]}""", "")]
    public void A_patch_changes_what_passes_at_once(string node, string passing)
    {
        ConfigTools.ApplyPatch($$"""{"{{NodeKey}}":{{node}}}""", permanent: false);
        // Lines logged up to here are skipped, so the comparison covers WriteLines alone.
        var before = engine.Log.Lines.Count();

        WriteLines();

        Assert.Equal(passing, string.Join(' ', engine.Log.Lines.Skip(before)));
    }

    [Fact]
    public void The_built_in_output_returns_when_its_replacement_is_removed()
    {
        var node = Core.LoggerConfigurator!.LoggerOutputConfig!;
        Log.AddConfig(node);
        Log.RemoveConfig(node);

        Assert.Equal(["You are trying to load already loaded config."], engine.Log.Warnings);
        Assert.True(Log.CanDisplayLog(Severity.Info));
    }

    [Fact]
    public void A_method_s_category_covers_its_lambdas_and_routines()
    {
        // An iterator body and a lambda run in methods of their own, yet must still count as
        // WriteLater for this category to apply.
        var category = $"{typeof(LoggingTests)}.{nameof(WriteLater)}";
        ConfigTools.ApplyPatch(
            $$$"""{"{{{NodeKey}}}":{"customCategories":[{"category":"{{{category}}}","minimumPriority":5}]}}""",
            permanent: false);

        // The iterator body runs only during enumeration, and the lambda only when invoked here.
        foreach (var write in WriteLater())
        {
            write();
        }

        Assert.Equal(["high"], engine.Log.Warnings);
    }

    private static IEnumerable<Func<bool>> WriteLater()
    {
        Log.Warning("from the routine");
        yield return [MethodImpl(MethodImplOptions.NoInlining)] () =>
        {
            Log.Warning("from the lambda");
            Log.Warning("high", priority: 5);
            return true;
        };
    }

    /// <summary>
    /// Without inlining the method keeps its own stack frame, so the calls stay attributable to a
    /// method of this class.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WriteLines()
    {
        Log.Info("info");
        Log.Warning("low", priority: 4);
        Log.Warning("high", priority: 5);
    }
}
