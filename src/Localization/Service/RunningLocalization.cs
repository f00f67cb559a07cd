namespace Vessant.Localization;

/// <summary>The way to the service for code that also has to work before the framework has started it.</summary>
public static class RunningLocalization
{
    public static ILocalizationService? Service => Core.Localization is { IsInitialized: true } service ? service : null;
}
