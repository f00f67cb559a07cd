/*
 * Holds pending callbacks in one list: Add stamps each with an absolute game time, and RunDue
 * fires those whose time has come. Firing and cancelling only blank an entry, so indices stay
 * valid while a callback adds or cancels calls. The sweep that ends RunDue drops each call whose
 * owner does not exist.
 */
namespace Crumple.Engine;

/// <summary>Callbacks due at some game time. Unlike routines they outlast the deactivation of their owner.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Entity owner, Action callback, float delay) =>
        Calls.Add(new(owner, callback, Time.ExactGameSeconds + delay));

    public static void Cancel(Entity owner, Action? callback)
    {
        for (var i = 0; i < Calls.Count; i++)
        {
            if (Calls[i].Owner == owner && (callback is null || Calls[i].Callback == callback))
            {
                Calls[i] = default;
            }
        }
    }

    public static void RunDue()
    {
        // The count is taken beforehand, so a call added by a callback waits for the next run,
        // even with a delay of 0.
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            var call = Calls[i];
            if (call.Owner.Exists() && call.Due <= Time.ExactGameSeconds + Time.Tolerance)
            {
                Calls[i] = default;
                EngineLog.Guard(call.Callback);
            }
        }

        Calls.RemoveAll(static call => !call.Owner.Exists());
    }

    [ProcessReset]
    private static void ResetStatics() => Calls.Clear();

    private readonly record struct Call(Entity? Owner, Action Callback, double Due);
}
