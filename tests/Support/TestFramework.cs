using System.Reflection;
using Vessant;
using Vessant.FilteredLoggerConfigurator;
using Vessant.Initialization;
using Vessant.Utility;

namespace Crumple.Testing;

/// <summary>
/// Starts the service framework on a running <see cref="TestEngine"/>, which also stops it. Unless the configuration has a logger
/// node of its own, every line is logged, so that tests can look for information lines too.
/// </summary>
public static class TestFramework
{
    /// <summary>Starts the framework's own services and those of these assemblies.</summary>
    public static void Start(string configuration = "{}", params Assembly[] assemblies) =>
        StartWith(configuration, assemblies.SelectMany(assembly => assembly.GetTypes()));

    /// <summary>Starts with only these types, and their interfaces, known beside the framework's own.</summary>
    public static void StartWith(string configuration, params IEnumerable<Type> types)
    {
        Prepare(configuration, types);
        LoadHooks.AfterFirstScene();
    }

    /// <summary>
    /// Does everything up to the start, which the first use of a service or <see cref="Core.Initialize"/> then makes.
    /// </summary>
    public static void Prepare(string configuration = "{}", params IEnumerable<Type> types)
    {
        var tree = Json.GetPropertyTreeFromJson(configuration);
        var loggerKey = JsonConfigNode.GetConfigKey<LoggerConfiguratorConfigNode>();
        if (!tree.ContainsKey(loggerKey))
        {
            tree.AddPropertyTree(loggerKey, Json.GetPropertyTreeFromJson("""{"releaseBuildFilterSettings":{"typeFilter":7}}"""));
        }

        ReflectionUtility.UseTypes(types.SelectMany(type => type.GetInterfaces().Prepend(type)));
        Resources.Register(ConfigTools.ConfigResource, () => Json.GetJsonFromPropertyTree(tree));
        Application.Quitting += LoadHooks.Quit;
        LoadHooks.BeforeFirstScene();
    }
}
