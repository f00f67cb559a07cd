/*
 * Builds the mission tile with two contents in the same list: the mission lines under a clear
 * button, and a ring with a time for the wait, which starts inactive. The MissionsController gets
 * both and answers the button. Line makes its parts without sizes, because MissionLayout places
 * them according to the shape of the space they are in.
 */
using Crumple.Content.Art;
using Crumple.Content.Tuning;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.Meters;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The three missions, or the wait for the next ones, at the side of the menu and of a running level.</summary>
internal static class MissionList
{
    private static readonly Area Tile = Area.Sized(200, 272);

    /// <summary>The first child of what is returned holds everything that is seen.</summary>
    public static RectNode Build(out RectNode button, out MissionsController missions)
    {
        var frame = Frame();
        // Only the third line has a paint image over its icon; in the other two iconFillImage is
        // null.
        MissionNotificationLine[] lines = [Line(hasColor: false), Line(hasColor: false), Line(hasColor: true)];
        var available = new RectNode("Available").Stretch();
        // The sheet is clear, so a dip of its own would not be seen; available is given as the
        // look instead.
        button = Sheet("OpenMissions", Tile, Color.Clear).Dips(look: available);
        available.With([frame, .. lines.Select(line => line.Node), button, new MissionLayout(frame, lines)]);

        var waiting = Frame().With(
            Ring((38, 68, 124, 124), Palette.Hazard, out var ring),
            Picture((66, 94, 68, 68), Icons.Stopwatch),
            Caption((12, 194, 176, 56), Ink(42), Plain().As(out var time)));
        // Stretched, so it takes the size of its parent. In the tile, 200 by 272, MissionLayout
        // sets rows; under the 516 by 200 space of the missions page it sets tiles.
        var list = new RectNode("List").Stretch().With(available, waiting.Inactive());
        missions = new MissionsController
        {
            availableContent = available,
            timerContent = waiting,
            timerText = time,
            timerImage = ring,
            missionSprites = MissionIcons.ByKind,
            missions = lines,
            listTrans = list,
        }.Tuned();
        // Tied after Tuned, so the press reaches the controller that Tuned returned.
        button.OnClick(missions.ButtonMissions);
        return Group("Missions", Tile.Moved(24, 144), Group("Holder", Tile, list)).SharedBy(left, Board.playMenu, Board.gamePlay);
    }

    private static RectNode Frame() => Picture(Tile, Surfaces.Plate(Tone.Light, Tile.Height)).With(
        Picture((0, 0, Tile.Width, 58), Surfaces.Rounded(Tone.Dark, 26, ink: 6)),
        Caption((14, 6, Tile.Width - 28, 46), White(32), Caps("missions")));

    /// <summary>
    /// The default areas are filled in by MissionLayout, which places the line, icon, tick and
    /// count. The paint is not placed there: it is stretched over the icon and follows it.
    /// </summary>
    private static MissionNotificationLine Line(bool hasColor)
    {
        var icon = Picture(default, sprite: null).Out(out Image picture);
        var paint = hasColor ? icon.Add(Picture(default, MissionIcons.Paint).Stretch()).Require<Image>() : null;
        var line = Inset(default).Named("Mission")
            .With(icon, Picture(default, Icons.Done).Out(out Image done), Caption(default, Ink(36), Plain().As(out var count)));
        return line.Add(new MissionNotificationLine
        {
            iconImage = picture,
            iconFillImage = paint,
            doneImage = done,
            missionDescription = count,
        });
    }
}
