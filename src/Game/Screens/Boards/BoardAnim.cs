namespace Crumple.Game.Screens;

/// <summary>
/// A full-screen page: groups of tweens and objects that show and hide together. Its video buttons stay away until every
/// video it offers is ready. Hidden tweens are deactivated, so controllers must not sit on them.
/// </summary>
public class BoardAnim : Component
{
    public bool setZeroAtCreation;

    /// <summary>The board is an overlay: an ordinary board stays visible under it.</summary>
    public bool dontHideOther;

    public GuiRectAnim[] guiRectAnims = [];
    public GuiImageAnim[] guiImageAnims = [];
    public GuiRectAnim[] controllsAnims = [];
    public GuiRectAnim[] videoButtonAnims = [];

    /// <summary>Holders of content built at run time, whose slides join the controls.</summary>
    public Node[] additionalControlAnimParent = [];

    public Node[] boardObjects = [];
    public BonusType[] cacheBonusTypes = [];
    public float videoCacheInterval = 0.25f;

    private bool callVirtualMethods;
    private float videoCacheTime;
    private bool showWithoutAnim;

    public event Action? ShowEvent;

    public event Action? HideEvent;

    public event Action? AllVideoOnBoardAreCached;

    public Signal OnShowEvent { get; } = new();

    public Signal OnHideEvent { get; } = new();

    public bool isShown { get; private set; }

    public bool allVideosAreCached { get; private set; }

    public bool IsAnimating => Array.Exists(controllsAnims, static control => control.IsAnimating);

    private bool OffersVideos => cacheBonusTypes.Length > 0;

    public void Show() => Show(now: false);

    public void ShowWithoutAnim() => Show(now: true);

    public void Hide() => Hide(now: false);

    public void HideImmediately() => Hide(now: true);

    public void HideControls() => HideControls(now: false);

    public void HideControlsImmediately() => HideControls(now: true);

    public void RefreshAdditionalContent(bool clearEmptySlots)
    {
        if (additionalControlAnimParent.Length == 0)
        {
            return;
        }

        var additional =
            additionalControlAnimParent.SelectMany(parent => parent.GetAllInChildren<GuiRectAnim>(includeInactive: true));
        controllsAnims = [.. controllsAnims.Union(additional).Where(control => !clearEmptySlots || control.Exists())];
    }

    protected virtual void OnShowCalled(bool now) { }

    protected virtual void OnHideCalled(bool now) { }

    protected virtual void OnControllsHideCalled(bool now) { }

    protected virtual void OnAllVideoCachedCalled() { }

    protected override void OnCreate() => SetUpBoard();

    /// <summary>The creation step. A board that builds its content at its first frame runs it afterwards instead.</summary>
    protected void SetUpBoard()
    {
        if (setZeroAtCreation)
        {
            Node.LocalPosition = Vector3.Zero;
        }

        RefreshAdditionalContent(clearEmptySlots: false);
        GuiTween[] tweens = [.. guiRectAnims, .. guiImageAnims, .. controllsAnims, .. videoButtonAnims];
        foreach (var tween in tweens)
        {
            tween.disableObjectOnHide = true;
        }

        HideImmediately();
        callVirtualMethods = true;
    }

    // The component is enabled only while it waits for videos. Real time, because a video stops the game's.
    protected override void OnUpdate()
    {
        if (Time.RealSeconds < videoCacheTime)
        {
            return;
        }

        allVideosAreCached = AskForVideos();
        if (!allVideosAreCached)
        {
            videoCacheTime = Time.RealSeconds + videoCacheInterval;
            return;
        }

        AllVideoOnBoardAreCached?.Invoke();
        if (callVirtualMethods)
        {
            OnAllVideoCachedCalled();
        }

        Enabled = false;
        videoButtonAnims.Show(showWithoutAnim);
    }

    private void Show(bool now)
    {
        isShown = true;
        showWithoutAnim = now;
        guiRectAnims.Show(now);
        guiImageAnims.Show(now);
        controllsAnims.Show(now);
        boardObjects.SetActive(true);
        if (OffersVideos && PluginsBinding.AreAdsRemoved)
        {
            videoButtonAnims.Show(now);
        }
        else if (OffersVideos)
        {
            AskForVideos();
            videoCacheTime = Time.RealSeconds;
            Enabled = true;
        }

        ShowEvent?.Invoke();
        OnShowEvent.Invoke();
        if (callVirtualMethods)
        {
            OnShowCalled(now);
        }
    }

    private void Hide(bool now)
    {
        isShown = false;
        guiRectAnims.Hide(now);
        guiImageAnims.Hide(now);
        controllsAnims.Hide(now);
        boardObjects.SetActive(false);
        WithdrawVideos(now);
        HideEvent?.Invoke();
        OnHideEvent.Invoke();
        if (callVirtualMethods)
        {
            OnHideCalled(now);
        }
    }

    private void HideControls(bool now)
    {
        controllsAnims.Hide(now);
        WithdrawVideos(now);
        if (callVirtualMethods)
        {
            OnControllsHideCalled(now);
        }
    }

    private void WithdrawVideos(bool now)
    {
        Enabled = false;
        if (OffersVideos)
        {
            videoButtonAnims.Hide(now);
        }
    }

    /// <summary>Asks for every kind, even after a refusal, since asking is also what refreshes its state.</summary>
    private bool AskForVideos()
    {
        var allReady = true;
        foreach (var bonus in cacheBonusTypes)
        {
            allReady &= PluginsBinding.Instance.IsVideoAvailable(bonus);
        }

        return allReady;
    }
}
