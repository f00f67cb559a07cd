/*
 * Keeps one live icon and swaps it through NextAd, which runs on a click and from Show when no
 * icon is visible. At start the displays enter a static priority queue, and one routine hands out
 * icons to the whole queue once the service has any. An icon's Shown event then puts its picture
 * in the image and reveals it through ChangeVisibility, which also informs listeners.
 */
using Crumple.Engine.UI;

namespace Vessant.CrossPromo;

/// <summary>Shows one icon, and another app's after every click.</summary>
public sealed class InteractiveIconsUiSingleDisplay : Component, IPointerClickHandler
{
    public bool loadAdAtStart = true;

    /// <summary>Displays with lower values take their first icons first.</summary>
    public int priority = 1;

    public required RawImage image;
    public required CanvasGroup canvasGroup;

    private static readonly StablePriorityQueue<InteractiveIconsUiSingleDisplay> InitQueue = new();

    private InteractiveIcon? ad;
    /// <summary>
    /// Set by Hide and cleared by Show. While it is set, ChangeVisibility(true) still ends hidden,
    /// so a picture that finishes loading after Hide does not pop up.
    /// </summary>
    private bool forceHide;

    public event Action<InteractiveIconsUiSingleDisplay>? Shown;

    public event Action<InteractiveIconsUiSingleDisplay>? Hidden;

    public bool IsVisible { get; private set; }

    public void Show()
    {
        forceHide = false;
        if (ad is not { IsVisible: true })
        {
            NextAd();
        }
        else if (image.Texture is null)
        {
            image.Texture = ad.Tex;
        }
        else
        {
            ChangeVisibility(true);
        }
    }

    public void Hide()
    {
        forceHide = true;
        ChangeVisibility(false);
    }

    public void NextAd()
    {
        // Taken while the old icon is still live, so that it is for another app.
        var next = CrossPromoService.Running?.GetAd<InteractiveIcon>();
        ad?.Destroy();
        ChangeVisibility(false);
        Display(next);
    }

    public void Unload()
    {
        StopAllRoutines();
        ad?.Destroy();
        ad = null;
    }

    public void ChangeVisibility(bool visible)
    {
        IsVisible = visible && !forceHide;
        canvasGroup.Alpha = IsVisible ? 1 : 0;
        canvasGroup.Interactable = canvasGroup.BlocksRaycasts = IsVisible;
        (IsVisible ? Shown : Hidden)?.Invoke(this);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Must come before NextAd, which destroys this icon and replaces the field.
        ad?.Click();
        NextAd();
    }

    protected override void OnStart()
    {
        ChangeVisibility(false);
        if (!loadAdAtStart)
        {
            return;
        }

        InitQueue.Enqueue(this, priority);
        StartRoutine(StartUpTogether());
    }

    protected override void OnDestroy() => Unload();

    // Whichever display first sees an icon serves all that are waiting. The first frame lets the others join the queue.
    private static IEnumerator<Wait> StartUpTogether()
    {
        do
        {
            yield return Wait.NextFrame;
        }
        while (CrossPromoService.Running?.IsAdAvailable<InteractiveIcon>() != true);

        while (InitQueue.TryDequeue(out var display))
        {
            // A display that already got an icon through Show, or that is disabled by now, leaves
            // the queue without taking one.
            if (display is { IsActiveAndEnabled: true, ad: null })
            {
                display.Display(CrossPromoService.Running.GetAd<InteractiveIcon>());
            }
        }
    }

    [ProcessReset]
    private static void ResetStatics() => InitQueue.Clear();

    private void Display(InteractiveIcon? icon)
    {
        // Assigned even when null, so that the field does not keep the icon that NextAd has just
        // destroyed.
        ad = icon;
        if (icon is null)
        {
            return;
        }

        icon.Shown += () =>
        {
            image.Texture = icon.Tex;
            ChangeVisibility(true);
        };
        icon.Show();
    }
}
