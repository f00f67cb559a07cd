using System.Reflection;
using Crumple.Content.Data;
using Vessant.Initialization;
using Vessant.Utility;

namespace Crumple.Desktop;

/// <summary>Tells the service framework what this program is made of.</summary>
internal static class ServiceFramework
{
    /// <summary>
    /// Where services and configured types are looked for. Services that do not depend on each other start in this order.
    /// </summary>
    private static readonly string[] Modules =
    [
        "Vessant.Localization", "Vessant.PlatformServices", "Vessant.Assets", "Vessant.CrossPromo",
        "Crumple.Sdk", "Crumple.Game", "Crumple.Content", "Crumple.StandIns",
    ];

    /// <summary>Does the slow half of <see cref="Install"/> ahead of it. Any thread may call it.</summary>
    public static void LoadTypes() => Array.ForEach(Modules, module => Assembly.Load(module).GetTypes());

    public static void Install()
    {
        ReflectionUtility.UseAssemblies(Modules.Select(Assembly.Load));
        ShippedConfiguration.Register();
        Application.Quitting += LoadHooks.Quit;
    }
}
