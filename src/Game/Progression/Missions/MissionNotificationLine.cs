/*
 * Holds the kind, count, target and colour of one mission and draws them. MissionsController fills
 * it through SetMission, adds to it through AddCounter and reads it back to store it. Both methods
 * end in UpdateBoard, which caps the count and decides whether the mission is done.
 */
namespace Crumple.Game.Progression;

/// <summary>One mission on screen, and its count.</summary>
public sealed class MissionNotificationLine : Component
{
    public required Image iconImage;

    /// <summary>Takes the colour of a colour mission.</summary>
    public Image? iconFillImage;

    public required Image doneImage;
    public required UiText missionDescription;

    public MissionEnumType missionType { get; private set; } = MissionEnumType.length;

    public int currentCounter { get; private set; }

    public int targetCounter { get; private set; }

    public ColorEnumType currentColor { get; private set; }

    /// <summary>
    /// The tick image itself is the record of being done, so it is up to date only after
    /// UpdateBoard.
    /// </summary>
    public bool IsDone => doneImage.Enabled;

    public void SetMission(MissionEnumType type, int currentCounter, int targetCounter, Sprite? sprite)
    {
        (missionType, this.currentCounter, this.targetCounter) = (type, currentCounter, targetCounter);
        iconImage.Sprite = sprite;
        UpdateBoard();
    }

    public void UpdateBoard()
    {
        // The cap must come before the test for equality: at 5 of 6, adding 3 gives 8, which is
        // cut to 6 and counts as done. A target of 0 is done at once.
        currentCounter = Math.Min(currentCounter, targetCounter);
        doneImage.Enabled = currentCounter == targetCounter;
        // A done line has no text, an untouched one shows only its target, and one under way shows
        // a count such as 2/6.
        missionDescription.Text =
            IsDone ? "" : currentCounter == 0 ? ScreenText.Times(targetCounter) : $"{currentCounter}/{targetCounter}";
    }

    public void AddCounter(int val)
    {
        if (!IsDone)
        {
            currentCounter += val;
            UpdateBoard();
        }
    }

    public ColorEnumType GetColor() => currentColor;

    public void SetColor(ColorEnumType color)
    {
        currentColor = color;
        // Without a fill image the switch is not evaluated at all, so its last arm can read the
        // image's present colour, which it keeps for a value not listed.
        iconFillImage?.Color = color switch
        {
            ColorEnumType.WHITE => new(1, 1, 1),
            ColorEnumType.GRAY => new(0.5f, 0.5f, 0.5f),
            ColorEnumType.BLACK => new(0, 0, 0),
            ColorEnumType.RED => new(1, 0, 0),
            ColorEnumType.PINK => new(1, 0.5f, 0.75f),
            ColorEnumType.PURPLE => new(0.56f, 0.29f, 0.94f),
            ColorEnumType.BLUE => new(0, 0, 1),
            ColorEnumType.GREEN => new(0, 1, 0),
            ColorEnumType.YELLOW => new(1, 0.9215686f, 0.0156863f),
            ColorEnumType.ORANGE => new(1, 0.5f, 0),
            ColorEnumType.BROWN => new(0.75f, 0.5f, 0.25f),
            _ => iconFillImage.Color,
        };
    }
}
