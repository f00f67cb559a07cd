namespace Vessant.Privacy.Usercentrics;

/// <summary>Receives the consent platform's answer, on any thread.</summary>
public interface IConsentPlatformListener
{
    /// <param name="responseJsonString">A <see cref="UsercentricsConsentResult"/>.</param>
    void ResponseReceived(string responseJsonString);

    void ResponseFailed(string errorMessage);
}
