/*
 * Builds the string pairs that IronSourceProvider hands to the network before starting it: device
 * memory, the stored ad source if there is one, then the configured pairs.
 */
using System.Globalization;

namespace Crumple.Sdk;

/// <summary>What the network is told about this player: up to three configured pairs, the memory and the source.</summary>
internal static class AudienceSegment
{
    private const int CustomPairs = 3;

    public static Dictionary<string, string> Build()
    {
        var segment = new Dictionary<string, string>
        {
            ["RAMMemory"] = Device.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
        };
        if (Preferences.HasKey(AppsFlyerProvider.AdSourceKey))
        {
            // Drops the separators and keeps the rest, so "a-b_c" becomes "abc".
            segment["AdSource"] = string.Concat(Preferences.GetString(AppsFlyerProvider.AdSourceKey).Split('-', '_', ' '));
        }

        for (var n = 1; n <= CustomPairs; n++)
        {
            var name = ZORAKIT.GetParameter($"ironsource_custom_segment_name_{n}");
            var value = ZORAKIT.GetParameter($"ironsource_custom_segment_value_{n}");
            // An empty half stops the test before TryAdd, so that pair is skipped silently; pairs
            // added earlier win.
            if (name.Length > 0 && value.Length > 0 && !segment.TryAdd(name, value))
            {
                EngineLog.Warning($"IronSourceProvider :: The segment name \"{name}\" is taken, so pair {n} is skipped.");
            }
        }

        return segment;
    }
}
