using Crumple.Content.Art;
using Crumple.Content.Data;
using Crumple.Engine.Text;
using Vessant.Initialization;
using Vessant.Localization;
using Vessant.Utility;

namespace Crumple.Content.Tests;

/// <summary>Launches an engine with the shipped configuration and fonts, and localisation as its only added service.</summary>
internal static class ShippedLanguages
{
    public static Runtime Launch(RuntimeOptions options)
    {
        var runtime = new Runtime(options);
        Font.Default = Fonts.Fallback;
        ReflectionUtility.UseAssemblies([typeof(LocalizationService).Assembly, typeof(ShippedConfiguration).Assembly]);
        ShippedConfiguration.Register();
        Application.Quitting += LoadHooks.Quit;
        LoadHooks.BeforeFirstScene();
        return runtime;
    }
}
