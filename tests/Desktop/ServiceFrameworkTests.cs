/*
 * Launches the program's own composition in a TestEngine, waits until the framework is initialized
 * with its configuration file unchanged, and expects that disposing the engine shuts the framework
 * down.
 */
using Vessant;

namespace Crumple.Desktop.Tests;

public sealed class ServiceFrameworkTests
{
    [Fact]
    public void The_program_runs_the_framework_on_the_configuration_it_was_built_with()
    {
        var stopped = false;
        using (var engine = new TestEngine(options => Composition.Launch(options)))
        {
            engine.Log.AllowError("[VORTA] OperatingSystem: ");
            engine.RunUntil(() => Core.IsInitialized, withinSeconds: 10);
            Assert.True(ConfigTools.IsConfigFileUnchanged);
            Core.Deinitialized += () => stopped = true;
        }

        Assert.True(stopped);
    }
}
