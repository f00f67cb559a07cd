using System.Reflection;

namespace Vessant.Tests;

/// <summary>Installs fakes of the services that the framework works with but the game does not have.</summary>
internal static class OptionalServices
{
    public static FakeStates States => (FakeStates)Core.States!;

    public static FakeUI UI => (FakeUI)Core.UI!;

    public static FakePlugins Plugins => (FakePlugins)Core.Plugins!;

    public static void Start(params Type[] fakes)
    {
        var config = new PropertyTree();
        foreach (var fake in fakes)
        {
            var key = fake.GetInterfaces().SelectMany(type => type.GetCustomAttributes<ServiceTypeKeyAttribute>()).Single();
            config.GetProperty(key.TypeKey, fake.FullName);
        }

        TestFramework.StartWith(Json.GetJsonFromPropertyTree(config), fakes);
    }
}

/// <summary>A service with nothing to start or to stop.</summary>
internal abstract class IdleService : CoreService
{
    protected override void Initialize() { }

    protected override void Deinitialize() { }
}
