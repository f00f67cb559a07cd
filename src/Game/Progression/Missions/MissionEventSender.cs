/*
 * Passes reports from the level on to whoever subscribes to MissionTypeEvent, as
 * MissionsController does. The overloads for arrays and colours break their input into single
 * reports, which all go through the first AddMissionCounter.
 */
namespace Crumple.Game.Progression;

/// <summary>Where vehicles, parts and props report what counts towards missions.</summary>
public static class MissionEventSender
{
    /// <param name="type">What happened.</param>
    /// <param name="count">How many; for <see cref="MissionEnumType.color"/>, the colour's number.</param>
    public delegate void MissionTypeDelegate(MissionEnumType type, int count);

    public static event MissionTypeDelegate? MissionTypeEvent;

    public static void AddMissionCounter(MissionEnumType type, int value)
    {
        // The value length stands for no mission, so such an entry is dropped.
        if (type != MissionEnumType.length)
        {
            MissionTypeEvent?.Invoke(type, value);
        }
    }

    public static void AddMissionCounter(MissionEventParam[] mission)
    {
        foreach (var entry in mission)
        {
            AddMissionCounter(entry.type, entry.value);
        }
    }

    public static void AddColorMissionCounter(ColorEnumType[] colorType)
    {
        foreach (var color in colorType)
        {
            if (color != ColorEnumType.LENGTH)
            {
                // Sends the colour's number in place of a count; the receiver compares it with its
                // line's colour and adds 1 on a match.
                AddMissionCounter(MissionEnumType.color, (int)color);
            }
        }
    }

    [ProcessReset]
    private static void ResetStatics() => MissionTypeEvent = null;
}
