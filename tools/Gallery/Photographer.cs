/*
 * Takes a shot from start to finish: a temporary data folder, the language stored in it, the
 * launch, the arranging, the picture, and the folder deleted even if a step throws. The screen
 * gets its size before the launch, because scenes may read it while they are built.
 */
using System.Diagnostics;
using Crumple.Desktop.Graphics;

namespace Crumple.Gallery;

/// <summary>Takes shots with the real renderer, each on a data folder of its own.</summary>
internal sealed class Photographer(FrameRenderer renderer, GalleryOptions options)
{
    private const int TimedFrames = 31;

    public Texture Take(Shot shot)
    {
        var data = Directory.CreateTempSubdirectory("crumple-gallery-");
        try
        {
            StoreLanguage(data.FullName);
            var (width, height) = options.Size ?? shot.Size;
            Screen.Resize(width, height);
            using var run = new HeadlessRun(data.FullName, shot.Launch);
            shot.Arrange(run);
            // Set after Arrange, so that nothing in the launch or the play overrides the option.
            Quality.Level = options.QualityLevel;
            var picture = renderer.Photograph();
            Console.WriteLine(
                $"{shot.Name}: {renderer.DrawCalls} draws{(options.Timed ? $", {MedianMilliseconds():F1} ms" : "")}");
            return picture;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private void StoreLanguage(string dataFolder)
    {
        if (options.Language is { } language)
        {
            // Disposed of before Take launches the shot's own run on the same folder.
            using var earlierLaunch = new Runtime(new(dataFolder));
            Preferences.SetString(LanguagesPanel.LanguagePrefsKey, language);
        }
    }

    /// <summary>
    /// Draws the same moment again without stepping the run. Of 31 sorted times, the one at index
    /// 15 has 15 on either side.
    /// </summary>
    private double MedianMilliseconds() => Enumerable.Range(0, TimedFrames)
        .Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            renderer.Photograph();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })
        .Order()
        .ElementAt(TimedFrames / 2);
}
