namespace Crumple.Sdk;

/// <summary>What the SDK asks of the device's operating system.</summary>
public interface IDeviceSystem
{
    /// <summary>The screen's pixels per inch, across and down. Null if they cannot be measured.</summary>
    Vector2? GetScreenDpi();

    /// <summary>An ISO 3166-1 alpha-3 code, or null.</summary>
    string? GetISOCountry();

    string GetAndroidSystemProperty(string key);

    /// <summary>Opens the system screen that an intent action names.</summary>
    void StartActivity(string action);

    /// <summary>Reports the exception as an uncaught one, and ends the application.</summary>
    void Crash(Exception exception);
}
