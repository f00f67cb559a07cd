/*
 * Follows debug values from DebugController to the toggles and back, through a single list that
 * both of its events write to. The handlers are attached before the scene is shown, so the list
 * first holds the starting state and, once cleared, only later changes.
 */
namespace Crumple.Game.Tests.Screens;

public sealed class DebugTests
{
    [Fact]
    public void The_panel_starts_hidden_and_its_toggles_pass_on_only_what_the_user_changes()
    {
        using var engine = new TestEngine();
        List<string> heard = [];
        DebugController.DebugValueChangedEvent += (type, value) => heard.Add($"{type} {value}");
        DebugController.DebugStateChangedEvent += state => heard.Add($"debug {state}");
        Toggle[] toggles = [new(), new(), new()];
        var panel = new Node("Panel");
        engine.Show(
            new Node("Debug") { panel, new DebugEnabler { debugPanel = panel, debugToggles = toggles } },
            new Node("Toggles")
            {
                new Node("Marketing") { toggles[0] }, new Node("Hud") { toggles[1] }, new Node("Teleport") { toggles[2] },
            });
        engine.Step();
        Assert.Equal(["debug False", "MARKETING_BUILD False", "HUD_ENABLED True", "TELEPORT_ENABLED False"], heard);
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn));
        Assert.False(panel.ActiveSelf);

        heard.Clear();
        toggles[2].IsOn = true;
        // The toggle has already set this value, so setting it again raises no event. LENGTH is
        // refused as well: it raises nothing and still reads false.
        DebugController.SetDebugValue(DebugValueType.TELEPORT_ENABLED, true);
        DebugController.SetDebugValue(DebugValueType.LENGTH, true);
        Assert.Equal(["TELEPORT_ENABLED True"], heard);
        Assert.False(DebugController.GetDebugValue(DebugValueType.LENGTH));
    }
}
