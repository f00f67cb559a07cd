using System.Globalization;

namespace Crumple.Game.Progression;

/// <summary>A list of levels such as "5;12;20", whose last entry is also the period with which it repeats.</summary>
internal static class LevelPattern
{
    /// <summary>The entries from a level on, to the end of the first pass that makes them at least two.</summary>
    public static List<int> Upcoming(string pattern, int fromLevel)
    {
        var levels = pattern.Split(';').Select(entry => int.Parse(entry, CultureInfo.InvariantCulture)).ToArray();
        var period = levels[^1];
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(period);

        List<int> upcoming = [];
        for (var offset = 0; upcoming.Count < 2; offset += period)
        {
            upcoming.AddRange(levels.Select(level => level + offset).Where(level => level >= fromLevel));
        }

        return upcoming;
    }
}
