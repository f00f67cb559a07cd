namespace Crumple.Game.Progression;

/// <summary>Reads progress from the preferences, which anyone can edit.</summary>
internal static class StoredNumber
{
    /// <summary>A number that the game could never have stored is reported, and replaced by the nearest one it could.</summary>
    public static int Read(string key, int fallback, int least, int most = int.MaxValue)
    {
        var stored = Preferences.GetInt(key, fallback);
        var usable = Math.Clamp(stored, least, most);
        if (usable != stored)
        {
            EngineLog.Warning(
                FormattableString.Invariant($"The preference '{key}' holds {stored}, which is out of range; {usable} is used."));
            Preferences.SetInt(key, usable);
        }

        return usable;
    }
}
