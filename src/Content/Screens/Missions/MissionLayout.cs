using Crumple.Content.Art;

namespace Crumple.Content.Screens;

/// <summary>
/// Arranges the mission lines for wherever they are: as rows in a frame at the side of the screen, and as a row of tiles on
/// the missions page, which borrows them. It also turns a finished line green, and makes one jump when it counts.
/// </summary>
internal sealed class MissionLayout(Node frame, MissionNotificationLine[] lines) : UiComponent
{
    private const float JumpScale = 1.35f;
    private const float SettleRate = 2;

    private readonly int?[] counts = new int?[lines.Length];

    protected override void OnEnable() => OnRectChanged();

    protected override void OnRectChanged()
    {
        var isWide = RectNode.Width > RectNode.Height;
        frame.SetActive(!isWide);
        foreach (var (i, line) in lines.Index())
        {
            Place(line, isWide ? (176 * i, 0, 164, 200) : (12, 62 + 64 * i, 176, 62));
            Place(line.iconImage, isWide ? (22, 14, 120, 120) : (6, 3, 58, 58));
            Place(line.doneImage, isWide ? (52, 134, 60, 60) : (92, 7, 50, 50));
            Place(line.missionDescription, isWide ? (8, 138, 148, 54) : (66, 4, 104, 56));
        }
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var (line, icon) = (lines[i], lines[i].iconImage.Node);
            line.Node.Require<Image>().Color = line.IsDone ? Palette.Done : Palette.Inset;
            icon.Scaled(line.currentCounter > counts[i]
                ? JumpScale
                : Maths.MoveTowards(icon.LocalScale.X, 1, SettleRate * Time.UnscaledDeltaTime));
            counts[i] = line.currentCounter;
        }
    }

    private static void Place(Component part, Area area) => ((RectNode)part.Node).Place(area.X, area.Y, area.Width, area.Height);
}
