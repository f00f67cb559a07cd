namespace Crumple.Game.Services;

/// <summary>The game's tuning from remote configuration.</summary>
public static class RemoteValue
{
    public static string GetParameter(string keyName, string defaultValue = "", bool toUpper = false) => defaultValue;

    public static int GetParameter(string keyName, int defaultValue) => defaultValue;

    public static float GetParameter(string keyName, float defaultValue) => defaultValue;

    public static bool GetParameter(string keyName, bool defaultValue) => defaultValue;
}
