namespace Crumple.StandIns;

/// <summary>Random ids that last as long as the preferences do.</summary>
internal static class InstallationIds
{
    public static string Get(string key)
    {
        if (Preferences.GetString(key).Length == 0)
        {
            Preferences.SetString(key, Guid.NewGuid().ToString());
        }

        return Preferences.GetString(key);
    }
}
