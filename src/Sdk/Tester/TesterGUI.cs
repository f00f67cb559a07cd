/*
 * Watches the pointer for a secret drag through the screen's corners and shows or hides a menu of
 * test buttons. OnStart parses the sequence, measures the corners and builds the menu inactive.
 * OnUpdate then feeds the held pointer to Track, which compares the latest corners with the
 * sequence and flips Hidden on a match; the menu's visibility follows from Hidden and EnableGUI.
 * Corners are measured again when the screen size changes. One instance is kept across scenes, and
 * later ones destroy themselves.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Crumple.Engine.UI;
using Vessant.CrossPromo;

namespace Crumple.Sdk;

/// <summary>A live build's hidden menu for testers. One drag through the corners of <see cref="Sequence"/> toggles it.</summary>
public sealed class TesterGUI : Component
{
    private const string Placement = "DefaultRewardedVideo";

    /// <summary>In the order of <see cref="ScreenCorner"/>.</summary>
    private static readonly string[] CornerCodes = ["TL", "BL", "TR", "BR"];

    public bool EnableGUI = true;

    /// <summary>Corner codes joined by ";". The default goes once around the screen, clockwise from the bottom left.</summary>
    public string Sequence = "BL;TL;TR;BR;BL";

    /// <summary>A corner's share of the screen's width and height.</summary>
    public float CornerSize = 0.2f;

    /// <summary>
    /// The latest corners of the current drag, oldest first, never left longer than sequenceArray.
    /// </summary>
    private readonly List<string> inputSequence = [];
    private Vector2 vTopLeft, vBottomLeft, vTopRight, vBottomRight;
    private ScreenCorner lastCorner = ScreenCorner.None;

    /// <summary>The screen size that the corners were measured for: a window is resized where a phone is turned.</summary>
    private Vector2 orientation;
    private Routine? recalculation;
    private string[] sequenceArray = [];
    /// <summary>
    /// Whether the loggers are subscribed. It stays true when the menu is hidden, since subscribing
    /// again would log every event twice.
    /// </summary>
    private bool initialized;
    private CrossPromoConfigNode? config;
    private RectNode? menu;

    /// <summary>
    /// The first four values index CornerCodes. None lies past its end and must be filtered out
    /// before the lookup.
    /// </summary>
    public enum ScreenCorner
    {
        TopLeft = 0,
        BottomLeft = 1,
        TopRight = 2,
        BottomRight = 3,
        None = 4,
    }

    public static TesterGUI? Instance { get; private set; }

    public bool Hidden { get; private set; } = true;

    public static void RecalculateScreenSize() => Instance?.RecalculateScreen();

    public void RecalculateScreen() => recalculation = StartRoutine(MeasureOnceSettled());

    /// <summary>
    /// Only changes the state; the menu itself appears at the next OnUpdate, and only if EnableGUI
    /// is true.
    /// </summary>
    public void ShowTesterGUI()
    {
        Hidden = false;
        if (!initialized)
        {
            SubscribeLoggers();
        }

        initialized = true;
    }

    public void HideTesterGUI()
    {
        Hidden = true;
        menu?.SetActive(false);
    }

    /// <summary>
    /// Returns null both for a field that does not exist and for one that holds null. For a static
    /// field the instance may be null.
    /// </summary>
    internal static object? GetInstanceField(Type type, object? instance, string fieldName) => type
        .GetField(fieldName, BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        ?.GetValue(instance);

    internal static IEnumerator<Wait> DelayedQuit()
    {
        yield return Wait.NextFrame;
        Application.Quit();
    }

    protected override void OnCreate()
    {
        // The first instance wins. Returning here leaves Instance pointing at it.
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }

        (Instance, orientation) = (this, Screen.Size);
        if (Node.Scene != Scenes.Kept)
        {
            Node.KeepAcrossScenes();
        }
    }

    protected override void OnStart()
    {
        sequenceArray = ParseSequence();
        MeasureCorners();
        // Must be read before BuildMenu, which copies waterfallsSource into a label once.
        config = Core.Config.GetDeserializedPropertyTree<CrossPromoConfigNode>(CrossPromoConfigNode.ConfigNodeKey);
        menu = Node.Add(BuildMenu().Inactive());
    }

    protected override void OnUpdate()
    {
        if (EnableGUI)
        {
            FollowPointer();
        }

        menu?.SetActive(EnableGUI && !Hidden);
    }

    /// <summary>
    /// OnUpdate no longer runs on a disabled component, so the menu has to be switched off here.
    /// </summary>
    protected override void OnDisable() => HideTesterGUI();

    private static void SubscribeLoggers()
    {
        ZORAKIT.VideoSuccessEvent += Logger("VideoSuccessEvent");
        ZORAKIT.VideoFailEvent += Logger("VideoFailEvent");
        ZORAKIT.VideoCancelEvent += Logger("VideoCancelEvent");
        ZORAKIT.VideoDisplayEvent += Logger("VideoDisplayEvent");
        ZORAKIT.VideoClickEvent += Logger("VideoClickEvent");
        ZORAKIT.InterstitialCloseEvent += Logger("InterstitialCloseEvent");
        ZORAKIT.InterstitialDisplayEvent += Logger("InterstitialDisplayEvent");
        ZORAKIT.InterstitialClickEvent += Logger("InterstitialClickEvent");
        ZORAKIT.InterstitialFailEvent += Logger("InterstitialFailEvent");
        ZORAKIT.BannerDisplayEvent += Logger("BannerDisplayEvent");
        ZORAKIT.LoginInGCSuccessfullEvent += Logger("LoginInGCSuccessfullEvent event");
        ZORAKIT.LoginInGCFailEvent += Logger("LoginInGCFailEvent event");

        static Action Logger(string name) => () => EngineLog.Info($"TestZORAKIT :: {name}");
    }

    private static void LogTestEvent() => Services.Analytics?.LogEvent(
        "testEvent", new Dictionary<string, object?> { ["keyA"] = 1f, ["keyB"] = "val2", ["keyC"] = 15 });

    private static void CrashTest() =>
        Platform.Find<IDeviceSystem>()?.Crash(new InvalidOperationException("This is a test crash, ignore."));

    private RectNode BuildMenu() => DebugButtons.CreateCanvas("TesterMenu").With(
        DebugButtons.Create("Show Video", 0, 0, () => ZORAKIT.ShowRewarded(Placement)),
        DebugButtons.Create("Show Interstitial", 0.2f, 0, () => ZORAKIT.ShowInterstitial(Placement)),
        DebugButtons.Create("Show Banner", 0.4f, 0, ZORAKIT.ShowBanner),
        DebugButtons.Create("Hide Banner", 0.6f, 0, ZORAKIT.HideBanner),
        DebugButtons.Create("Exit Tester Mode", 0.8f, 0, HideTesterGUI),
        DebugButtons.Create("Firebase Log Event", 0, 0.1f, LogTestEvent),
        DebugButtons.Create("Firebase Fetch RemoteConfig", 0.2f, 0.1f, () => Services.RemoteConfig?.FetchRemoteConfig()),
        DebugButtons.Create("CRASH TEST", 0.8f, 0.1f, CrashTest),
        DebugButtons.Create("IronSource integration test", 0, 0.2f, () => Platform.Find<IAdNetwork>()?.ValidateIntegration()),
        DebugButtons.Create("IronSource Testu Suite", 0, 0.3f, () => Platform.Find<IAdNetwork>()?.LaunchTestSuite()),
        DebugButtons.Create("Show FPS", 0.8f, 0.3f, () => ZORAKIT.ShowFPSCounter(0.8f, 0.75f)),
        DebugButtons.Create("Hide FPS", 0.8f, 0.4f, ZORAKIT.HideFPSCounter),
        DebugButtons.Create(config?.waterfallsSource ?? "", 0, 0.5f, width: 1));

    /// <summary>
    /// Normalises Sequence in place and splits it: "ul;dr" becomes "TL;BR;" and yields TL and BR.
    /// An invalid sequence yields an empty array, with which Track never toggles the menu.
    /// </summary>
    private string[] ParseSequence()
    {
        // Older sequences say up and down for top and bottom.
        Sequence = (Sequence.EndsWith(';') ? Sequence : Sequence + ";").ToUpperInvariant()
            .Replace("UL", "TL").Replace("DL", "BL").Replace("DR", "BR").Replace("UR", "TR");
        // The match has to cover the whole text. "TL;XX;" matches only "TL;" and is reported as
        // invalid, while "XX;" matches nothing and is reported as empty.
        var match = Regex.Match(Sequence, "(TL;|TR;|BL;|BR;)+");
        if (match.Value == Sequence)
        {
            return Sequence[..^1].Split(';');
        }

        EngineLog.Error(match.Success
            ? "Sequence is invalid. Not possible to unlock screen with this sequence."
            : "Sequence is empty! You must enter a sequence!");
        return [];
    }

    private IEnumerator<Wait> MeasureOnceSettled()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        MeasureCorners();
    }

    /// <summary>
    /// The vectors are the corners' inner edges, with y growing upwards. At 1000 by 2000 and a
    /// CornerSize of 0.2, bottom left ends at (200, 400), top right starts at (800, 1600), and the
    /// other two combine these coordinates.
    /// </summary>
    private void MeasureCorners()
    {
        orientation = Screen.Size;
        vBottomLeft = CornerSize * orientation;
        vTopRight = (1 - CornerSize) * orientation;
        vTopLeft = new(vBottomLeft.X, vTopRight.Y);
        vBottomRight = new(vTopRight.X, vBottomLeft.Y);
    }

    private void FollowPointer()
    {
        // The stored size changes only when the routine has finished waiting, so without the
        // IsRunning check each frame in between would start another one.
        if (orientation != Screen.Size && recalculation is not { IsRunning: true })
        {
            RecalculateScreen();
        }

        // A new press discards earlier corners, so the sequence has to be completed in one drag.
        if (Input.Raw.Pressed)
        {
            ResetTracking();
        }

        if (Input.Raw.Held)
        {
            Track(CornerAt(Input.Raw.Position));
        }
    }

    /// <summary>
    /// Edges count as inside. Should a large CornerSize make corners overlap, the first test that
    /// holds decides.
    /// </summary>
    private ScreenCorner CornerAt(Vector2 point) =>
        point.X <= vTopLeft.X && point.Y >= vTopLeft.Y ? ScreenCorner.TopLeft
        : point.X <= vBottomLeft.X && point.Y <= vBottomLeft.Y ? ScreenCorner.BottomLeft
        : point.X >= vTopRight.X && point.Y >= vTopRight.Y ? ScreenCorner.TopRight
        : point.X >= vBottomRight.X && point.Y <= vBottomRight.Y ? ScreenCorner.BottomRight
        : ScreenCorner.None;

    private void Track(ScreenCorner corner)
    {
        // A pointer resting in a corner reports it every frame but counts once.
        if (corner == lastCorner)
        {
            return;
        }

        // None is remembered too, so leaving a corner and coming back to it counts as a second
        // visit.
        lastCorner = corner;
        if (corner == ScreenCorner.None || sequenceArray.Length == 0)
        {
            return;
        }

        inputSequence.Add(CornerCodes[(int)corner]);
        // Dropping the oldest entry lets a drag begin with stray corners: with the default
        // sequence, TR;BL;TL;TR;BR;BL loses its first TR and matches.
        if (inputSequence.Count > sequenceArray.Length)
        {
            inputSequence.RemoveAt(0);
        }

        if (!inputSequence.SequenceEqual(sequenceArray))
        {
            return;
        }

        // Clears lastCorner as well, so the corner under a still held pointer counts again on the
        // next frame. With the default sequence, a second round in the same drag therefore toggles
        // the menu back.
        ResetTracking();
        if (Hidden)
        {
            ShowTesterGUI();
        }
        else
        {
            HideTesterGUI();
        }
    }

    private void ResetTracking()
    {
        inputSequence.Clear();
        lastCorner = ScreenCorner.None;
    }

    [ProcessReset]
    private static void ResetStatics() => Instance = null;
}
