/*
 * Describes a login's user, tokens and permissions, with IsLoggedIn taken from the SDK when the
 * reply arrives.
 */
namespace Vessant.Facebook;

/// <summary>How a login ended.</summary>
public interface ILoginResult : IResult
{
    bool IsLoggedIn { get; }

    string? AuthenticationTokenString { get; }

    string? UserId { get; }

    string? AccessTokenString { get; }

    DateTime ExpirationTime { get; }

    IReadOnlyList<string> Permissions { get; }
}
