/*
 * Builds the level's display together with the objects that run it. Build returns the visible hud
 * and, separately, a node with the LevelManager and the power meter's component, which GameScreens
 * hangs beside the canvas. Arguments are evaluated in order, so the BoardAnim at the end of the
 * group can use the slides that the parts before it returned.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.Meters;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>What shows during a level. Nothing on it but the restart button catches the pointer.</summary>
internal static class GameplayHud
{
    private static readonly Area BarArea = (244, 150, 592, 76);

    /// <param name="rules">The level and its meter, for a place that stays active.</param>
    public static RectNode Build(out Node rules)
    {
        var hud = Group("Hud", Area.Screen,
            IconButton("Restart", Area.Corner, Icons.Restart).Clicks().With(new ButtonRestart()).Slides(up, out var restart),
            Progress(out var progress).Slides(up, out var top),
            PowerMeter.Build(out var meter).Slides(down, out var bottom),
            new BoardAnim { guiRectAnims = [top, bottom], controllsAnims = [restart] });
        rules = new("Level") { new LevelManager { progressbar = progress }, meter };
        return hud;
    }

    private static RectNode Progress(out LevelProgressbar progress)
    {
        var bar = Bar(BarArea, Tone.Yellow, out var fill).Named("Progress");
        var filling = fill.RectNode;
        // With the pivot on the left edge, scaling x between 0 and 1 moves only the right end. It
        // is set before Place, which positions the fill.
        filling.Pivot = new(0, 0.5f);
        // Leaves half of the spare width and height on each side, so the fill is centred in the
        // bar's frame.
        filling.Place((BarArea.Width - filling.Width) / 2, (BarArea.Height - filling.Height) / 2, filling.Width, filling.Height);
        var marker = Picture((0, -6, 140, 88), Surfaces.Button(Tone.Blue, 88))
            .With(Caption((10, 4, 120, 72), Outlined(48), Plain().As(out var count)));
        // 592 / 2 - 56 = 240, so the marker travels from 240 left to 240 right of the middle.
        var reach = new Vector3(BarArea.Width / 2 - 56, 0, 0);
        progress = new()
        {
            fill = filling,
            scale1 = new(0, 1, 1),
            scale0 = Vector3.One,
            transToMove = [marker],
            pos0 = [-reach],
            pos1 = [reach],
            remainedCarsTxt = count,
        };
        return bar.With(marker, progress);
    }
}
