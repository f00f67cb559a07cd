/*
 * Shows how close the player is to the next common vehicle. OnStart does the work once: it hides
 * every ring, asks the catalogue for the vehicle and the levels of the last and next unlock, and
 * picks the ring with as many segments as lie between them. Without a vehicle or a matching ring
 * the node is switched off. Otherwise the icon, title and ring are filled in, and
 * BoardShowListener then shows or hides the animations as boards change.
 */
using System.Globalization;

namespace Crumple.Game.Progression;

/// <summary>The next common vehicle, inside a ring with a segment for each level since the last one.</summary>
public sealed class VehicleUnlockIndicator : Component
{
    public string LevelsToUnlockSingular = "{0} level to unlock";
    public string LevelsToUnlockPlural = "{0} levels to unlock";
    public List<Board> showOnBoards = [];
    public GuiRectAnim[] guiAnims = [];
    public required UiText title;
    public required Image vehicleIcon;

    /// <summary>One ring for every gap between two unlocks, each with a child for each segment.</summary>
    public Node[] indicatorObjects = [];

    public VehicleParams? vehicleToUnlock { get; private set; }

    /// <summary>The levels still to play.</summary>
    public int levelToUnlock { get; private set; }

    public void Clicked()
    {
        if (vehicleToUnlock is not null)
        {
            VehicleStorePanel.Open(vehicleToUnlock);
        }
    }

    public void TryClicked()
    {
        if (vehicleToUnlock is not null)
        {
            VehicleShapesController.Instance.TryVehicleForVideo(vehicleToUnlock);
        }
    }

    public void BoardShowListener(Board board)
    {
        if (showOnBoards.Contains(board))
        {
            guiAnims.Show();
        }
        else
        {
            guiAnims.Hide();
        }
    }

    protected override void OnStart()
    {
        guiAnims.Hide(now: true);
        // Init must run on all rings before the search below: it reads the segments that Count
        // reports, and hides the ring so that only the chosen one is seen.
        var indicators = indicatorObjects.Select(circle => new Indicator(circle)).ToList();
        indicators.ForEach(indicator => indicator.Init());

        var catalogue = VehicleShapesController.Instance;
        vehicleToUnlock = catalogue.FirstVehicleToUnlockFromType(VehicleTypeEnum.COMMON);
        // If the last unlock was at level 5 and the next is at 9, the gap is 4 and a ring with
        // four children is needed. At level 7, two levels remain and 7 - 5 = 2 segments are lit.
        var gap = catalogue.NextUnlockedVehicleLevel - catalogue.LastUnlockedVehicleLevel;
        if (vehicleToUnlock is null || indicators.Find(indicator => indicator.Count == gap) is not { } ring)
        {
            Node.SetActive(false);
            return;
        }

        var currentLevel = LevelManager.Instance.CurrentLevel;
        levelToUnlock = catalogue.NextUnlockedVehicleLevel - currentLevel;
        vehicleIcon.Sprite = vehicleToUnlock.sprite;
        title.Text = string.Format(
            CultureInfo.InvariantCulture, levelToUnlock >= 2 ? LevelsToUnlockPlural : LevelsToUnlockSingular, levelToUnlock);
        ring.Show(currentLevel - catalogue.LastUnlockedVehicleLevel);
        // With no animations or no boards listed there is nothing to switch, so the event is left
        // alone. Otherwise the listener is called once by hand, because the event tells only of
        // later boards.
        if (guiAnims.Length > 0 && showOnBoards.Count > 0)
        {
            BoardManager.Instance.OnBoardShow += BoardShowListener;
            BoardShowListener(BoardManager.Instance.CurrentBoard);
        }
    }

    protected override void OnDestroy() => BoardManager.Optional?.OnBoardShow -= BoardShowListener;

    /// <summary>One ring and its segments.</summary>
    public sealed class Indicator(Node circleParent)
    {
        private Node[] chunks = [];

        public int Count => chunks.Length;

        public void Init()
        {
            chunks = [.. circleParent.Children];
            circleParent.SetActive(false);
        }

        /// <summary>Shows the ring with this many segments lit.</summary>
        public void Show(int index)
        {
            circleParent.SetActive(true);
            foreach (var (place, chunk) in chunks.Index())
            {
                // Places count from 0, so an index of 2 lights places 0 and 1, and 0 lights none.
                chunk.SetActive(place < index);
            }
        }
    }
}
