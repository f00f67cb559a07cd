/*
 * Polls for a rewarded video at intervals of real time and swaps two groups of nodes meanwhile.
 * StartCheckingVideo begins the wait, OnUpdate asks, and the first positive answer ends it through
 * HideVideoContent. With showWhenEnabled the wait follows the component's enabling and disabling;
 * otherwise callers drive it.
 */
namespace Crumple.Game.Screens;

/// <summary>Shows its loading content for as long as a rewarded video is not ready.</summary>
public sealed class VideoContentEnabler : Component
{
    public bool showWhenEnabled;

    /// <summary>Active while the video is awaited.</summary>
    public Node[] videoContents = [];

    public Node[] hideWhenLoading = [];
    public BonusType videoType = BonusType.none;
    public float videoCacheInterval = 0.2f;

    private bool checkingVideo;
    private float videoCacheTime;

    public bool isVideoCached { get; private set; }

    public void StartCheckingVideo()
    {
        // Due at once, so the next update asks without first waiting an interval.
        videoCacheTime = Time.RealSeconds;
        // With no video type there is nothing to wait for, so the hideWhenLoading nodes are shown
        // straight away.
        SetChecking(videoType != BonusType.none);
    }

    public void HideVideoContent() => SetChecking(false);

    public void SetObjects(Node[] objects, bool state) => objects.SetActive(state);

    protected override void OnEnable()
    {
        if (showWhenEnabled)
        {
            StartCheckingVideo();
        }
    }

    protected override void OnDisable()
    {
        if (showWhenEnabled)
        {
            HideVideoContent();
        }
    }

    protected override void OnUpdate()
    {
        if (!checkingVideo || Time.RealSeconds < videoCacheTime)
        {
            return;
        }

        isVideoCached = PluginsBinding.Instance.IsVideoAvailable(videoType);
        videoCacheTime = Time.RealSeconds + videoCacheInterval;
        if (isVideoCached)
        {
            HideVideoContent();
        }
    }

    private void SetChecking(bool checking)
    {
        checkingVideo = checking;
        SetObjects(videoContents, checking);
        SetObjects(hideWhenLoading, !checking);
    }
}
