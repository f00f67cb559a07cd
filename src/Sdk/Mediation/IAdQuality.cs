namespace Crumple.Sdk;

/// <summary>The mediation network's ad-quality library.</summary>
public interface IAdQuality
{
    void Initialize(string appKey);

    void SetUserConsent(bool consent);
}
