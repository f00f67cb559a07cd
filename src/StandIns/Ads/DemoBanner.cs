/*
 * Builds the banner as an overlay canvas of its own and hands the node to the caller, who shows,
 * hides and destroys it.
 */
using Crumple.Content.Art;
using Crumple.Engine.UI;
using static Crumple.Content.Art.Kit;

namespace Crumple.StandIns.Ads;

/// <summary>A quiet strip in the room that every screen leaves for a banner.</summary>
public static class DemoBanner
{
    public const string NodeName = "DemoBanner";

    private const int SortOrder = 500;

    private static Area Slot => (60, 1755, 960, 150);

    internal static Node Open(Action clicked)
    {
        // The second picture is inset by 4, so the first shows as a rim around it.
        var canvas = Canvas.Create(NodeName, SortOrder, CanvasMode.Overlay).With(
            Sheet("Strip", Slot, Color.Clear).OnClick(clicked).With(
                Picture(Slot.Inside, Surfaces.Rounded(Tone.Steel.Lip, 14)),
                Picture(Slot.Inside.Shrunk(4), Surfaces.Rounded(Palette.Trough, 10)),
                Caption(Slot.Inside.Shrunk(24), TextStyle.Sentence(40).Tinted(Tone.Light.Lip), Key("demo_banner"))));
        // The ad network holds this node between loads, across scene changes.
        canvas.KeepAcrossScenes();
        return canvas;
    }
}
