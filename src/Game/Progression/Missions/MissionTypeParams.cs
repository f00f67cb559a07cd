namespace Crumple.Game.Progression;

/// <summary>What one mission slot draws from: a base, and more as sets are completed, if the player can meet it.</summary>
public sealed class MissionTypeParams
{
    public MissionEnumType[] defaultMissionTypes = [];
    public ColorEnumType[] defaultColorTypes = [];
    public MissionTypePerLevel[] missionPerLevels = [];

    public MissionEnumType GetRandomMissionType(int currentMissionLevel) =>
        Draw(defaultMissionTypes, Reached(currentMissionLevel).SelectMany(step => step.missionTypes),
            MissionsController.availableMissions);

    public ColorEnumType GetRandomColorType(int currentMissionLevel) =>
        Draw(defaultColorTypes, Reached(currentMissionLevel).SelectMany(step => step.colorTypes),
            MissionsController.availableColors);

    private static T Draw<T>(T[] always, IEnumerable<T> added, IEnumerable<T> available) =>
        Chance.Pick<T>([.. always, .. added.Intersect(available).Except(always)]);

    private IEnumerable<MissionTypePerLevel> Reached(int level) =>
        missionPerLevels.Where(step => step.showOnMissionLevel <= level);
}

/// <summary>Kinds and colours that join a slot's pool once enough sets are complete.</summary>
public sealed class MissionTypePerLevel
{
    public int showOnMissionLevel = 1;
    public MissionEnumType[] missionTypes = [];
    public ColorEnumType[] colorTypes = [];
}
