using Vessant.ApplicationMetadata;

namespace Crumple.Game.Screens;

/// <summary>A button that opens a legal page, and takes itself off the panel if there is none.</summary>
public abstract class LegalLinkButton : ButtonAction
{
    /// <summary>What else belongs to the link, and hides with it.</summary>
    public Node[] contents = [];

    public string urlToOpen { get; private set; } = "";

    // The address can be patched remotely, so it is opened only if it is a web page's.
    public override void ButtonClick() => WebAddress.Open(urlToOpen);

    protected abstract string? AddressFrom(IApplicationMetadataService metadata);

    protected override void OnStart()
    {
        urlToOpen = (Core.GetService<IApplicationMetadataService>() is { } metadata ? AddressFrom(metadata) : null) ?? "";
        if (urlToOpen.Length > 0)
        {
            base.OnStart();
            return;
        }

        contents.SetActive(false);
        Node.SetActive(false);
    }
}

/// <summary>Opens the privacy policy.</summary>
public sealed class PrivacyPolicyButton : LegalLinkButton
{
    protected override string? AddressFrom(IApplicationMetadataService metadata) => metadata.GetPrivacyPolicyUrl();
}

/// <summary>Opens the terms of service.</summary>
public sealed class TermsOfServiceButton : LegalLinkButton
{
    protected override string? AddressFrom(IApplicationMetadataService metadata) => metadata.GetTermsOfServiceUrl();
}
