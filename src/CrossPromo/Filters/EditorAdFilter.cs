namespace Vessant.CrossPromo;

/// <summary>Allows every ad, for previews in authoring tools.</summary>
public sealed class EditorAdFilter : IAdFilter
{
    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public bool CanShowAd(AdFilterArgs args) => true;
}
