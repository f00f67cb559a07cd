/*
 * Builds a small main scene in code and runs it until it reaches a state that a test can work
 * from. The constructor registers the builders, loads the main scene and waits for its scenario;
 * Main runs during that load and wires managers, press, doors, feeder and pages together. The
 * helpers below Main fill the widget fields with blank nodes, which hang under the shared widgets
 * node. Start then runs on to an unblocked press, and Labour to an arm in contact.
 */
using static Crumple.Game.Gameplay.GameManager;

namespace Crumple.Game.Tests.Gameplay;

/// <summary>
/// A level of two box-shaped cars, run by the real managers with nothing to look at. It starts on the play menu.
/// </summary>
internal sealed class BareLevel : TestEngine
{
    /// <summary>
    /// Set by Main on each load, before any helper that adds to it is called.
    /// </summary>
    private Node widgets = null!;

    /// <param name="type">The scene's default type.</param>
    /// <param name="scenery">Builds the scenery; by default nothing but the timer of the result page.</param>
    /// <param name="press">The press's controller, for a level that is loaded only once.</param>
    public BareLevel(GameplayType type = GameplayType.classic, Func<Node>? scenery = null, PressArmController? press = null)
    {
        // The builders must be registered before the first scene loads. They are passed as
        // functions so that each load makes new nodes; only a press handed in from outside is the
        // same object every time.
        Templates.Register("Vehicles/Car", () => Workshop.Car().Node);
        // The name must match the sceneName given to the ScenarioManager in Main.
        Scenes.Register("Yard", () => [scenery?.Invoke() ?? new Node("Yard") { new FakeSceneTruck() }]);
        Scenes.Register(LevelManager.MainScene, () => Main(type, press));
        Runtime.LoadFirstScene(LevelManager.MainScene);
        // Loading goes on over several frames, so the constructor runs them until the scenery is
        // in place, and a test never sees a half-loaded level.
        RunUntil(() => ScenarioManager.IsScenarioLoaded, withinSeconds: 1);
    }

    /// <summary>
    /// This and the properties below look their object up on each read and keep nothing, because
    /// loading the scene again builds new objects.
    /// </summary>
    public GameManager Game => GameManager.Instance;

    public PressArmController Press => PressArmController.Instance;

    public PlatformDoors Doors => Scenes.Find<PlatformDoors>()!;

    public PowerIndicator Meter => PowerIndicator.Instance;

    public Board Board => BoardManager.Instance.CurrentBoard;

    /// <summary>Starts gameplay and waits for the first car to land.</summary>
    public BareLevel Start()
    {
        Game.StartGameplay();
        // The press is blocked until the car has landed. Input given before that would come too
        // early, so the wait belongs here and not in each test.
        RunUntil(() => !Press.isBlocked, withinSeconds: 2);
        return this;
    }

    /// <summary>
    /// Holds a point below the middle of the screen, given in fractions with y upwards. It runs no
    /// frame itself; the caller has to.
    /// </summary>
    public void Hold() => Pointer.Hold(0.5f, 0.3f);

    /// <summary>Presses until an arm is in contact, and then all but stops the press so that the contact lasts.</summary>
    public void Labour()
    {
        Hold();
        RunUntil(() => Press.IsAnyArmCrushing, withinSeconds: 10);
        // The speed is cut only after contact, since an arm this slow would not arrive within the
        // ten seconds. Neither the speed nor the held pointer is restored, so a test that wants
        // the press to go on must set them itself.
        Press.pressSpeed = 0.001f;
    }

    private static RectNode LevelCircle() => new("Level") { new Image(), new RectNode("Number") { new UiText() } };

    private Node[] Main(GameplayType type, PressArmController? press)
    {
        // This comes first because Blank, and through it Widget, Label and Slide, adds to this
        // node while the managers below are being built. It is also returned with the scene, so
        // that the widgets belong to it.
        widgets = new RectNode("Widgets") { new Canvas() };
        // Leaf and head are made up front since each is used twice: as a child in the scene and as
        // a reference in a component.
        var leaf = new Node("Leaf");
        var head = new Node("Head");
        var managers = new Node("Managers")
        {
            new BoardManager { boards = new BoardAnim[11] },
            new GameManager { gameplayType = type },
            new LevelManager { progressbar = Widget(new LevelProgressbar { fill = Blank(), remainedCarsTxt = Label() }) },
            new CoinsManager(),
            new ScenarioManager { scenarioParameters = [new() { sceneName = "Yard" }] },
            new VehicleShapesController { vehicles = [new() { dataName = "Car", templateName = "Car" }] },
            Upgrades(),
            SpecialLevels(),
            ResultPage(),
        };
        return
        [
            managers,
            Workshop.Press(press),
            new Node("Doors") { leaf, new PlatformDoors { platforms = [new(leaf, new(0, 0, 80))] } },
            new Node("Magnet") { head, new VehicleFeeder { feederLocalTrans = head } },
            new Node("Meter") { PowerMeter() },
            new Node("Continue") { new ContinuePageController { buttonVideo = Slide(), buttonRestart = Slide() } },
            widgets,
        ];
    }

    private ParametersManager Upgrades() => new()
    {
        parametersSpeed0 = new(pressSpeed: 1, backPressSpeed: 4, pressLerpSpeed: 8, magnetSpeed: 4, doorsSpeed: 3),
        parametersPower0 = new(defaultHardiness: 0.9f),
        parameterControllers =
        [
            .. Enum.GetValues<ParametersManager.ParameterType>().Select(type => new ParameterController
            {
                type = type,
                text = Label(),
                valueAnim = Slide(),
                priceText = Label(),
                coinsContent = Blank(),
                videoContent = Blank(),
                maxLevelContent = Blank(),
            }),
        ],
    };

    /// <summary>
    /// Blank, Widget and Slide make a new node on each call, so no two fields share one, and hiding
    /// or moving a widget leaves the others alone.
    /// </summary>
    private NewUnlockedObjectManager SpecialLevels() => new()
    {
        levelsWithNewCarUnlocked = "8",
        levelsWithNewSafe = "9",
        newSceneryLevelInterval = 10,
        buttonFreeAnim = Slide(),
        buttonVideoAdAnim = Slide(),
        buttonLooseItAnim = Slide(),
        vehicleContent = Blank(),
        scenaryContent = Blank(),
        vehicleIcon = Widget(new Image()),
        scenaryIcon = Widget(new Image()),
    };

    /// <summary>
    /// Some fields want the node and others the component. Widget returns the component, so .Node
    /// is added where the node is needed.
    /// </summary>
    private ResultPageController ResultPage() => new()
    {
        doorsFx = Widget(new Image()).Node,
        resultPageDimmer = Widget(new Image()),
        resultPageElementsParent = Blank(),
        levelTxt = Label(),
        carsTxt = Label(),
        coinsEarnedTxt = Label(),
        coinBonusEarnedTxt = Label(),
        coinsEarnedButtonTxt = Label(),
        coinsEarnedMultiplierButtonTxt = Label(),
        multiplierValueMultiplierButtonTxt = Label(),
        buttonVideo = Slide(),
        buttonCollect = Slide(),
        buttonContinue = Slide(),
        levelProgressBar = Widget(new LevelProgressBar
        {
            objectsCount = 2,
            pointer = Blank(),
            newCompactorPointer = Blank(),
            newCompactorPointerOutOfBounds = Blank(),
            bar = Widget(new Image()).Node,
            levelCircle = widgets.Add(new Template(LevelCircle).Build()),
            barParent = Blank(),
        }),
    };

    /// <summary>
    /// The constant curves hold the angle at 0 and the multiplier at 1, wherever on the curve they
    /// are read, so results do not depend on the moment of a press.
    /// </summary>
    private PowerIndicator PowerMeter() => new()
    {
        angleZCurve = Curve.Constant(0),
        powerMultiplierCurve = Curve.Constant(1),
        gameObjectParent = Blank(),
        powerContent = Blank(),
        boostContent = Blank(),
        overheatContent = Blank(),
        jointTrans = Blank(),
        text = Label(),
        boostImage = Widget(new Image()),
        overheatImage = Widget(new Image()),
        iconWarning = Widget(new Image()).Node.Add(new OverheatMaxIndicator()),
    };

    /// <summary>
    /// Add returns what was added, which lets the helpers be used inside the initializers. The
    /// nodes all have the same name, so a test should reach them through the fields that hold them.
    /// </summary>
    private RectNode Blank() => widgets.Add(new RectNode("Widget"));

    private T Widget<T>(T component)
        where T : Component => Blank().Add(component);

    private UiText Label() => Widget(new UiText());

    private GuiRectAnim Slide() => Widget(new GuiRectAnim());
}
