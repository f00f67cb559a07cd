/*
 * Makes a dark plate with one caption and switch per entry of Switches, and gives the plate,
 * inactive, with its toggles to a DebugEnabler that the caller must place in the tree.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>The makers' switches, which only remote configuration brings up.</summary>
internal static class DebugPanel
{
    private static readonly string[] Switches = ["Marketing build", "HUD", "Teleport"];

    public static RectNode Build(out DebugEnabler enabler)
    {
        var panel = Plate("DebugPanel", Area.Sized(560, 320), Tone.Dark).Inactive();
        // toggles[i] belongs to Switches[i], so reordering the titles also reorders what the
        // enabler gets. The third row starts at 20 + 192 = 212.
        var toggles = new Toggle[Switches.Length];
        foreach (var (i, title) in Switches.Index())
        {
            panel.With(
                Caption((32, 20 + 96 * i, 340, 80), White(40).Left(), Plain(title)),
                Switch(title, 384, 20 + 96 * i).Out(out toggles[i]).Out(out Control control));
            control.Pressed.Add(Feedback.Click);
        }

        enabler = new() { debugPanel = panel, debugToggles = toggles };
        return Group("Debug", Area.Centred(296, 560, 320), panel);
    }
}
