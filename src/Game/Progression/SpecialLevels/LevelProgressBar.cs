/*
 * Builds a row of numbered circles joined by links and dresses it for the current level. InitBar
 * picks the first level to show from the current level and the next scenery level, shifts the row,
 * numbers the circles, then marks the scenery, safe and vehicle levels that
 * NewUnlockedObjectManager reports. The row is built on creation or on the first InitBar. Circle
 * i, its text and level first + i belong together, and link i joins circles i and i + 1.
 */
namespace Crumple.Game.Progression;

/// <summary>The result page's row of levels, on which the special ones to come are marked.</summary>
public sealed class LevelProgressBar : Component
{
    private const int LevelsBeforeCentre = 6;
    private const float ScrolledShift = -60;

    public bool autoInitBar;
    public Sprite? currentLevelCircleSprite;
    public Sprite? newCompactorLevelCircleSprite;
    public Sprite? newSafeCircleSprite;
    public Sprite? newCarCircleSprite;
    public Sprite? inactiveBarSprite;

    /// <summary>Stands over the current level. Its first child gives way when the scenery marker is next to it.</summary>
    public required Node pointer;

    public required Node newCompactorPointer;
    public required Node newCompactorPointerOutOfBounds;
    public Color inactiveBarColor = Color.White;
    public float objectsDelta = 65;
    /// <summary>
    /// Must be at least 2: with 1, BuildRow gets a count of 0 for the links and Enumerable.Range
    /// throws on -1. 14 circles get 13 links.
    /// </summary>
    public int objectsCount = 14;

    /// <summary>The first link between two circles: an instance of a template, copied for the others.</summary>
    public required Node bar;

    /// <summary>The first circle, likewise. Its first child carries the number.</summary>
    public required Node levelCircle;

    public required Node barParent;
    public float barParentDelta = -361;

    private Image[] bars = [];
    private UiText[] levelTxts = [];
    private bool initialized;

    public Image[] circles { get; private set; } = [];

    public void Init()
    {
        initialized = true;
        bars = BuildRow(bar, objectsCount - 1);
        circles = BuildRow(levelCircle, objectsCount);
        levelTxts = [.. circles.Select(circle => circle.Node.Children[0].Require<UiText>())];
    }

    public void InitBar()
    {
        EnsureBuilt();
        var level = LevelManager.Instance.CurrentLevel;
        var sceneryLevel = NewUnlockedObjectManager.Instance.GetNextNewCompactorLevelID();
        var isSceneryLeft = ScenarioManager.Instance.IsAnyScenarioLocked;
        if (isSceneryLeft && level == sceneryLevel - 1)
        {
            pointer.Children[0].SetActive(false);
        }
        else if (isSceneryLeft && level == sceneryLevel)
        {
            pointer.SetActive(false);
        }

        // With 14 circles the scenery level fits up to level + 11. For level 10 and scenery 21,
        // centre is 15 and first is 9, so the scenery lands on circle 12, the last that
        // MarkSpecialLevels reaches. A scenery at 22 is out of bounds, and the row is centred on
        // the level instead: first is 4.
        var isOutOfBounds = isSceneryLeft && sceneryLevel > level + objectsCount - 3;
        // Hidden until MarkSpecialLevels meets the scenery level and places it.
        newCompactorPointer.SetActive(false);
        newCompactorPointerOutOfBounds.SetActive(isOutOfBounds);
        var centre = isOutOfBounds ? level : (level + sceneryLevel) / 2;
        var first = Math.Max(centre - LevelsBeforeCentre, 1);
        // By default the row goes to -361 if it starts at level 1 and to -421 if it starts later;
        // starting at 1 with the scenery out of bounds leaves it where it is. The shift comes
        // before the marking, because StandOver copies a circle's position and BringToFront takes
        // circles out of the row.
        if (first > 1 || !isOutOfBounds)
        {
            barParent.LocalPosition = new(barParentDelta + (first > 1 ? ScrolledShift : 0), 0, 0);
        }

        NumberCircles(first, level);
        MarkSpecialLevels(first, level, isSceneryLeft && !isOutOfBounds ? sceneryLevel : null);
    }

    protected override void OnCreate() => EnsureBuilt();

    protected override void OnStart()
    {
        if (autoInitBar)
        {
            InitBar();
        }
    }

    private static void StandOver(Node marker, Image circle) =>
        marker.Position = marker.Position with { X = circle.Node.Position.X };

    private void EnsureBuilt()
    {
        if (!initialized)
        {
            Init();
        }
    }

    /// <summary>
    /// The given node is itself element 0, and copy k sits objectsDelta * k further: at 65, the
    /// third copy is 195 away.
    /// </summary>
    private Image[] BuildRow(Node first, int count) =>
    [
        first.Require<Image>(),
        .. Enumerable.Range(1, count - 1).Select(k =>
            barParent.Add(first.Copy()).At(first.LocalPosition + new Vector3(objectsDelta * k, 0, 0)).Scaled(1).Require<Image>()),
    ];

    private void NumberCircles(int first, int currentLevel)
    {
        foreach (var (i, circle) in circles.Index())
        {
            levelTxts[i].Text = ScreenText.Plain(first + i);
            if (first + i == currentLevel)
            {
                circle.Sprite = currentLevelCircleSprite;
                StandOver(pointer, circle);
                BringToFront(circle);
            }
            else if (first + i > currentLevel)
            {
                circle.Color = inactiveBarColor;
                // The link before the circle goes inactive with it. Circle 0 has none, and
                // ElementAtOrDefault(-1) gives null.
                bars.ElementAtOrDefault(i - 1)?.Sprite = inactiveBarSprite;
            }
        }
    }

    private void MarkSpecialLevels(int first, int currentLevel, int? sceneryLevel)
    {
        var specials = NewUnlockedObjectManager.Instance;
        // Caps the vehicle marks at the number of legendary vehicles still locked.
        var carsLeft = VehicleShapesController.Instance.GetLockedVehicles(VehicleTypeEnum.LEGENDARY).Length;
        for (var i = 0; i < objectsCount - 1; i++)
        {
            var level = first + i;
            // A level on the scenery interval, other than the one to be marked, gets no mark even
            // if the safe or vehicle list holds it.
            if (level == currentLevel || (level != sceneryLevel && specials.ItCanBeLevelWithNewCompactor(level)))
            {
                continue;
            }

            if (level == sceneryLevel)
            {
                Mark(i, newCompactorLevelCircleSprite, scale: 2.2f);
                StandOver(newCompactorPointer, circles[i]);
                newCompactorPointer.SetActive(true);
            }
            else if (specials.GetNextSafeLevelIDs().Contains(level))
            {
                Mark(i, newSafeCircleSprite, scale: 1.75f);
            }
            else if (carsLeft > 0 && specials.GetNewCarForVideoLevelIDs().Contains(level))
            {
                Mark(i, newCarCircleSprite, scale: 1.25f);
                carsLeft--;
            }
        }
    }

    private void Mark(int index, Sprite? sprite, float scale)
    {
        var circle = circles[index];
        circle.Color = Color.White;
        circle.Sprite = sprite;
        circle.Node.LocalScale *= scale;
        BringToFront(circle);
        levelTxts[index].Enabled = false;
    }

    private void BringToFront(Image circle) => circle.Node.SetParent(barParent.Parent);
}
