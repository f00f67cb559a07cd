namespace Crumple.Game.Screens;

/// <summary>The wall clock as the unlock timers store it, and their countdown text.</summary>
public static class TimeUtils
{
    /// <summary>Whole seconds since 1970. Stored starts are 32 bits wide, so the count stands still from 2038.</summary>
    public static int GetNowSeconds() => (int)Math.Round((Time.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds);

    /// <summary>What is left of an interval that began at a stored time; 0 or less when it is over.</summary>
    public static int GetSecondsLeft(int start, int interval) => int.CreateSaturating((long)interval + start - GetNowSeconds());

    public static string GetTimeString(int sec)
    {
        var (hours, rest) = Math.DivRem(Math.Max(sec, 0), 3600);
        var (minutes, seconds) = Math.DivRem(rest, 60);
        return hours == 0 ? $"{minutes:00}:{seconds:00}" : $"{hours:00}:{minutes:00}:{seconds:00}";
    }
}
