namespace Crumple.Game.Progression;

/// <summary>Something that happened and counts towards missions.</summary>
public class MissionEventParam(MissionEnumType type = MissionEnumType.wheel, int value = 1)
{
    public MissionEnumType type = type;
    public int value = value;
}

/// <summary>A <see cref="MissionEventParam"/> that carries a colour.</summary>
public sealed class MissionEventColorParam : MissionEventParam
{
    public ColorEnumType colorType;
}
