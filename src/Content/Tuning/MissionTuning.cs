/*
 * Fills a MissionsController in place and returns the same object, so that calls can be chained.
 * The static imports let enum members such as wheel and RED stand bare. Target factors come from
 * PerVehicle, one for each mission kind, while three parameter blocks list the kinds or colours on
 * offer by default and those tied to a mission level.
 */
using static Crumple.Game.Gameplay.ColorEnumType;
using static Crumple.Game.Progression.MissionEnumType;

namespace Crumple.Content.Tuning;

/// <summary>What missions ask for, and how much of it.</summary>
public static class MissionTuning
{
    /// <summary>A set asks for about this many levels' worth.</summary>
    private const float LevelsPerSet = 3;

    public static MissionsController Tuned(this MissionsController missions)
    {
        missions.missionsCountMultiplier = LevelsPerSet;
        // The index is the kind's number, so kinds must run from 0 without gaps up to length,
        // which ends the range and gets no entry. A kind that PerVehicle doesn't name, such as
        // caterpillar_track, falls through to 0.08.
        missions.missionTargetCounterFactor =
            [.. Enumerable.Range(0, (int)length).Select(kind => PerVehicle((MissionEnumType)kind))];
        missions.missionTypeParams1 = new()
        {
            defaultMissionTypes = [wheel, window],
            missionPerLevels =
            [
                new() { showOnMissionLevel = 1, missionTypes = [doors, hood] },
                new() { showOnMissionLevel = 2, missionTypes = [cone] },
                new() { showOnMissionLevel = 4, missionTypes = [hit_on_camera, caterpillar_track] },
            ],
        };
        missions.missionTypeParams2 = new()
        {
            defaultMissionTypes = [car_regular],
            missionPerLevels = [new() { showOnMissionLevel = 1, missionTypes = [car_pickpup, car_sport, car_cabrio] }],
        };
        missions.missionTypeParams3 = new()
        {
            defaultColorTypes = [RED, YELLOW, GREEN],
            missionPerLevels =
            [
                new() { showOnMissionLevel = 1, colorTypes = [BLUE, ORANGE] },
                new() { showOnMissionLevel = 3, colorTypes = [PINK, PURPLE] },
            ],
        };
        return missions;
    }

    /// <summary>Plentiful kinds ask for about what a vehicle yields, and those that depend on luck for much less.</summary>
    private static float PerVehicle(MissionEnumType kind) => kind switch
    {
        wheel => 3.5f,
        window => 4.5f,
        doors => 1,
        hood => 0.5f,
        car_regular => 0.25f,
        cone => 0.15f,
        hit_on_camera or color => 0.1f,
        _ => 0.08f,
    };
}
