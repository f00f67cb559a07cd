/*
 * Plays one long level in each scenery with the pointer held down, and checks that it ends on a
 * result page that can be collected. Scenery, quality and gameplay type are stored before launch,
 * so the game starts with them. The mission events are gathered on the way and tell at the end
 * whether cones and the camera glass were hit.
 */
using Crumple.Content.Sceneries;

namespace Crumple.Playthrough.Tests;

public sealed class SceneryTests
{
    /// <summary>A level with more vehicles than stay visible, and no safe.</summary>
    private const int LongLevel = 46;

    /// <summary>
    /// The catalogue's sceneries run in high quality, and Scrapyard is added in low quality to
    /// cover that setting too.
    /// </summary>
    public static TheoryData<string, bool> Sceneries => new(
        SceneryCatalogue.Names.Select(name => (name, true)).Append(("Scrapyard", false)));

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void A_long_level_plays_to_its_result_page_with_cones_and_glass_hit_and_no_wreck_stuck(
        string scenery,
        bool highQuality)
    {
        using var game = TestGame.Returning(LongLevel, stored: () =>
        {
            Preferences.SetString("loadedScenarioName", scenery);
            Preferences.SetInt(QualityManager.HqEnabledData, highQuality ? 1 : 0);
            Preferences.SetInt(GameManager.GAMEPLAY_TYPE, (int)GameManager.GameplayType.classic);
        });
        var hits = new List<MissionEnumType>();
        MissionEventSender.MissionTypeEvent += (type, _) => hits.Add(type);
        var (level, doors) = (LevelManager.Instance, Scenes.Find<PlatformDoors>()!);

        game.Pointer.Hold(0.5f, 0.3f);
        game.RunUntil(() => GameManager.inGameplay, withinSeconds: 1);
        while (GameManager.inGameplay)
        {
            // Each round of the loop follows one opening of the doors, first its start and then
            // its end.
            game.RunUntil(() => doors.openingDoors, withinSeconds: 20);

            // A wreck that caught on something would wait for the doors' time-out.
            game.RunUntil(() => !doors.openingDoors, withinSeconds: 1.2f);
        }

        game.Pointer.Release();
        game.Run(seconds: 6);

        Assert.Equal(scenery, ScenarioManager.Instance.CurrentScenario!.sceneName);
        // More vehicles must be crushed than the doors count as done and visible, or the level was
        // too short to test this.
        Assert.True(level.crushedCars > doors.DoneCarsCount);
        Assert.Contains(MissionEnumType.cone, hits);
        Assert.Contains(MissionEnumType.hit_on_camera, hits);
        game.Click("ResultPage/Collect");
    }
}
