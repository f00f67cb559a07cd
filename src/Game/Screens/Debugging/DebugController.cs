namespace Crumple.Game.Screens;

/// <summary>The makers' switches. They last for the process and are never stored.</summary>
public static class DebugController
{
    private static bool[] debugValues = Defaults;

    public static event Action<DebugValueType, bool>? DebugValueChangedEvent;

    public static event Action<bool>? DebugStateChangedEvent;

    /// <summary>Shortens the clocks of missions and rare vehicles.</summary>
    public static bool IsDebugEnabled { get; private set; }

    /// <summary>Everything counts as owned, and no ad shows.</summary>
    public static bool IsMarketingBuild => GetDebugValue(DebugValueType.MARKETING_BUILD);

    private static bool[] Defaults => [false, true, false];

    public static bool GetDebugValue(DebugValueType valueType) =>
        valueType != DebugValueType.LENGTH && debugValues[(int)valueType];

    public static void SetDebugValue(DebugValueType valueType, bool value)
    {
        if (valueType != DebugValueType.LENGTH && debugValues[(int)valueType] != value)
        {
            debugValues[(int)valueType] = value;
            DebugValueChangedEvent?.Invoke(valueType, value);
        }
    }

    /// <summary>Drops the debug state and announces every value to a new scene.</summary>
    public static void Init()
    {
        IsDebugEnabled = false;
        DebugStateChangedEvent?.Invoke(false);
        for (var type = default(DebugValueType); type < DebugValueType.LENGTH; type++)
        {
            DebugValueChangedEvent?.Invoke(type, GetDebugValue(type));
        }
    }

    public static void ChangeDebugState(bool state)
    {
        if (state != IsDebugEnabled)
        {
            IsDebugEnabled = state;
            DebugStateChangedEvent?.Invoke(state);
        }
    }

    [ProcessReset]
    private static void ResetStatics() =>
        (debugValues, IsDebugEnabled, DebugValueChangedEvent, DebugStateChangedEvent) = (Defaults, false, null, null);
}
