/*
 * Makes the advertisement pictures of each promoted game, in a few fixed formats. FileFor looks up
 * the game's file and on first use has it painted and encoded, as one PNG or as an animated GIF
 * depending on the format's length; later calls get the same bytes.
 */
using System.Collections.Concurrent;
using Crumple.Engine.Rendering;

namespace Crumple.AdServer;

/// <summary>
/// One format of advertisement: a PNG picture, or with a length an animated GIF. Its files are made when first asked for.
/// </summary>
public sealed class Creative(string name, int width, int height, float seconds = 0)
{
    private const int FramesPerSecond = 20;

    private readonly ConcurrentDictionary<PromotedGame, Lazy<byte[]>> files = [];

    public static Creative Square { get; } = new("square", 256, 256, seconds: 4);

    public static Creative FullScreen { get; } = new("full-screen", 500, 700, seconds: 5);

    public static Creative Banner { get; } = new("banner", 1024, 160);

    public static Creative Icon { get; } = new("icon", 256, 256);

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below the formats it lists or
    /// it would hold nulls.
    /// </summary>
    public static IReadOnlyList<Creative> All { get; } = [Square, FullScreen, Banner, Icon];

    public string ContentType => $"image/{Extension}";

    private string Extension => seconds > 0 ? "gif" : "png";

    public string PathFor(PromotedGame game) => $"{LocalAdServer.CreativesPath}{game.Slug}-{name}.{Extension}";

    /// <summary>
    /// Threads that race here may each create a Lazy, but only the stored one is asked for its
    /// value, so a file is made once. Callers share the array and must not change it.
    /// </summary>
    public byte[] FileFor(PromotedGame game) => files.GetOrAdd(game, _ => new(() => Make(game))).Value;

    private byte[] Make(PromotedGame game)
    {
        if (seconds == 0)
        {
            return Paint(game, phase: 0.3f).EncodePng();
        }

        // The scene repeats every second.
        var frames = Enumerable.Range(0, FramesPerSecond)
            .Select(frame => GifWriter.Frame(Paint(game, (float)frame / FramesPerSecond), 1f / FramesPerSecond)).ToList();
        // A square of 4 seconds has 80 frames, which use the 20 painted ones four times over.
        return GifWriter.File(
            width, height, Enumerable.Range(0, (int)(seconds * FramesPerSecond)).Select(i => frames[i % frames.Count]));
    }

    private Texture Paint(PromotedGame game, float phase) =>
        Texture.Paint(width, height, canvas => GameScene.Paint(canvas, new(width, height), game, phase));
}
