/*
 * Holds start settings as init-only properties and supplies no defaults of its own: an omitted
 * string is null and an omitted switch is false.
 */
namespace Vessant.Facebook;

/// <summary>What the <see cref="ISocialSdk"/> is started with.</summary>
public sealed class SocialSdkOptions
{
    public string? AppId { get; init; }

    public string? ClientToken { get; init; }

    public bool Cookie { get; init; }

    public bool Logging { get; init; }

    public bool Status { get; init; }

    public bool Xfbml { get; init; }

    public bool FrictionlessRequests { get; init; }

    public string? AuthResponse { get; init; }

    public string? JavascriptSdkLocale { get; init; }
}
