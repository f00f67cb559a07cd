/*
 * Records each lifecycle callback as "name.step" in a list that several probes may share, which
 * gives tests one common order of events. Create, update and destroy can also run an action
 * supplied by the test.
 */
namespace Crumple.Engine.Tests;

/// <summary>Writes each of its steps into a shared journal.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    public Action? Created { get; init; }

    public Action? Updated { get; init; }

    public Action? Destroyed { get; init; }

    protected override void OnCreate() => Note("create", Created);

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedUpdate() => Note("fixed");

    protected override void OnUpdate() => Note("update", Updated);

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy", Destroyed);

    private void Note(string step, Action? then = null)
    {
        // The entry is added before the action runs, so a step whose action throws still appears
        // in the journal.
        journal.Add($"{name}.{step}");
        then?.Invoke();
    }
}
