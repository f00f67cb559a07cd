namespace Crumple.Game.Progression;

/// <summary>Something that happened and counts towards missions.</summary>
public record MissionEventParam(MissionEnumType type = MissionEnumType.wheel, int value = 1);

/// <summary>A <see cref="MissionEventParam"/> that carries a colour.</summary>
public sealed record MissionEventColorParam(ColorEnumType colorType = default) : MissionEventParam;
