using Crumple.Engine.Rendering;

namespace Vessant.CrossPromo;

/// <summary>An app's icon for the game to place in its own screens. It keeps its app from other icons until destroyed.</summary>
public sealed class InteractiveIcon(string id, string asset, DisplayedAdInfo adInfo, InteractiveIconsController controller)
    : Ad(AdUnit.InteractiveIcon, adInfo)
{
    private const string NotShown = "Texture is not available before Show.";

    public string Id => id;

    /// <summary>Null before <see cref="Show"/>.</summary>
    public IconDisplay? Display { get; private set; }

    public bool IsVisible { get; private set; }

    public bool IsUnloaded => isDestroyed;

    public bool IsReady => Display is { IsReady: true };

    public Texture? Tex
    {
        get
        {
            if (Display is null)
            {
                Log.Warning(NotShown);
            }

            return Display?.Tex;
        }
    }

    private protected override bool ImpressionAdvancesQueue => false;

    public override void Show() => Display = new(Core.Host, id, asset, OnLoaded);

    public override void Click()
    {
        Log.Info($"CP Interactive icon {id} has been clicked.");
        base.Click();
    }

    public override void Hide()
    {
        if (!IsVisible)
        {
            return;
        }

        IsVisible = false;
        RaiseHidden();
    }

    public override void Destroy()
    {
        (IsVisible, isDestroyed) = (false, true);
        if (Display is { } display)
        {
            display.Unload();
        }
        else
        {
            // An icon that is destroyed without ever having been shown had no picture to let go of.
            Log.Warning(NotShown);
        }

        controller.OnAdUnloaded(id);
    }

    private void OnLoaded(bool success)
    {
        // A load that a second Show has replaced is still running when the icon is destroyed.
        if (isDestroyed)
        {
            return;
        }

        IsVisible = success;
        ReportShowResult(success);
    }
}
