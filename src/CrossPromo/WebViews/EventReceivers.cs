namespace Vessant.CrossPromo;

/// <summary>
/// For each unit, the running controller's handler of view events. The views' listeners outlive the controllers.
/// </summary>
internal static class EventReceivers
{
    private static readonly Dictionary<AdUnit, Action<string, string, string?>?> Receivers = [];

    public static Action<string, string, string?>? Of(AdUnit unit) => Receivers.GetValueOrDefault(unit);

    public static void Set(AdUnit unit, Action<string, string, string?>? receiver) => Receivers[unit] = receiver;

    [ProcessReset]
    private static void ResetStatics() => Receivers.Clear();
}
