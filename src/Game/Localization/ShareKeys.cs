/*
 * Draws a random title or message as a key with its English fallback, which LocalizeString then
 * translates. Keys and fallbacks sit in parallel arrays, matched only by position.
 */
namespace Crumple.Game.Localization;

/// <summary>The titles and messages that an invitation to play can be made of.</summary>
public static class ShareKeys
{
    public static readonly string[] ShareTitle_Keys = ["play_now", "download_now"];
    public static readonly string[] ShareTitle_Defaults = ["Play now", "Download now"];

    public static readonly string[] ShareMessages_Keys = ["try_not_to_crash", "how_far_can_you_jump", "break_the_wall"];
    public static readonly string[] ShareMessages_Defaults =
        ["Try not to crash", "How far can you jump?", "Break the wall with the car"];

    public static void GetRandomShareTitle(out string key, out string defaultMessage) =>
        (key, defaultMessage) = Pick(ShareTitle_Keys, ShareTitle_Defaults);

    public static void GetRandomShareKey(out string key, out string defaultMessage) =>
        (key, defaultMessage) = Pick(ShareMessages_Keys, ShareMessages_Defaults);

    private static (string, string) Pick(string[] keys, string[] defaults)
    {
        // One index serves both arrays, so 1 for the titles gives "download_now" with "Download
        // now". A fallback array shorter than its keys would throw on some draws.
        var index = Chance.Range(0, keys.Length);
        return (keys[index], defaults[index]);
    }
}
