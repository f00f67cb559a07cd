using Crumple.Engine.UI;

namespace Vessant.CrossPromo;

/// <summary>
/// Fills the slots of a layout with a batch of icons, and shows them together once their pictures have been read.
/// </summary>
public sealed class InteractiveIconsUiOverlay : Component
{
    public const float MmInInch = 25.4f;
    public const string IconClassname = "icon";

    /// <summary>Becomes the number of the layout's slots when the overlay is enabled.</summary>
    public int iconCount = 4;

    public bool showIconsOnStart;
    public bool overrideIconSizeInLayout;
    public float iconSizeInMm = 15;

    /// <summary>By default the one on this node.</summary>
    public IconLayoutDocument? iconLayoutDocument;

    private RawImage[] icons = [];
    private InteractiveIcon?[]? ads;

    /// <summary>Raised whenever an overlay is enabled, once its slots are hidden.</summary>
    public static event Action? Init;

    public static InteractiveIconsUiOverlay? Instance { get; private set; }

    private IEnumerable<InteractiveIcon> PreparedIcons => ads?.OfType<InteractiveIcon>() ?? [];

    public void ShowAll()
    {
        if (ads is null)
        {
            StartRoutine(PrepareAds());
        }
        else
        {
            ShowWhenReady();
        }
    }

    public void HideAll() => ToggleVisibility(false);

    public void UnloadAll()
    {
        DestroyAds();
        HideAll();
    }

    public IEnumerator<Wait> PrepareAds()
    {
        while (CrossPromoService.Running?.IsAdAvailable<InteractiveIcon>() != true)
        {
            yield return Wait.NextFrame;
        }

        // Two calls may have been waiting, and icons that are dropped undestroyed would block their apps for good.
        if (ads is null)
        {
            ads = CrossPromoService.Running.GetAdsInBulk<InteractiveIcon>(iconCount);
            foreach (var icon in PreparedIcons)
            {
                icon.Show();
                RegisterClickForId(icon);
            }
        }

        ShowWhenReady();
    }

    public void ShowWhenReady() => StartRoutine(ShowOnceLoaded());

    /// <summary>A slot without a picture stays hidden.</summary>
    public void ToggleVisibility(bool visible)
    {
        iconLayoutDocument?.root.SetActive(visible);
        foreach (var slot in icons)
        {
            slot.Node.SetActive(visible && slot.Texture is not null);
        }
    }

    public void RegisterClickForId(InteractiveIcon icon)
    {
        if (GetDisplayIndexForId(icon.Id) is >= 0 and var index)
        {
            icons[index].Node.GetOrAdd<SlotClick>().icon = icon;
        }
    }

    /// <summary>-1 when no slot shows that icon.</summary>
    public int GetDisplayIndexForId(string id) => Array.FindIndex(ads ?? [], icon => icon?.Id == id);

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        var document = iconLayoutDocument ??= Node.Require<IconLayoutDocument>();
        icons =
            [.. document.root.GetAllInChildren<RawImage>(includeInactive: true).Where(image => image.Node.Tag == IconClassname)];
        iconCount = icons.Length;
        if (overrideIconSizeInLayout)
        {
            foreach (var slot in icons)
            {
                slot.RectNode.Size = new(document.referenceDpi * iconSizeInMm / MmInInch);
            }
        }

        HideAll();
        Init?.Invoke();
        if (ads is not null)
        {
            ShowWhenReady();
        }
    }

    protected override void OnStart()
    {
        if (showIconsOnStart && ads is null)
        {
            StartRoutine(PrepareAds());
        }
    }

    protected override void OnDestroy() => DestroyAds();

    [ProcessReset]
    private static void ResetStatics() => (Init, Instance) = (null, null);

    private IEnumerator<Wait> ShowOnceLoaded()
    {
        do
        {
            yield return Wait.NextFrame;
        }
        while (ads is not null && Array.Exists(ads, icon => icon?.Display is { IsLoading: true }));

        foreach (var (slot, icon) in icons.Zip(ads ?? []))
        {
            slot.Texture = icon is { IsReady: true } ? icon.Tex : null;
        }

        ToggleVisibility(icons.Any(slot => slot.Texture is not null));
    }

    private void DestroyAds()
    {
        foreach (var icon in PreparedIcons)
        {
            icon.Destroy();
        }

        foreach (var slot in icons)
        {
            slot.Texture = null;
        }

        ads = null;
    }

    private sealed class SlotClick : Component, IPointerClickHandler
    {
        public InteractiveIcon? icon;

        public void OnPointerClick(PointerEvent pointer) => icon?.Click();
    }
}
