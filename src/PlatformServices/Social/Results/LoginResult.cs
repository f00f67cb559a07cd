/*
 * Combines the SDK's reply with the login state that FacebookService read when the reply arrived.
 */
namespace Vessant.Facebook;

/// <inheritdoc cref="ILoginResult"/>
internal sealed class LoginResult(SocialReply reply, bool isLoggedIn) : Result(reply), ILoginResult
{
    public bool IsLoggedIn => isLoggedIn;

    public string? AuthenticationTokenString => Reply.AuthenticationToken;

    public string? UserId => Reply.UserId;

    public string? AccessTokenString => Reply.AccessToken;

    public DateTime ExpirationTime => Reply.ExpirationTime;

    public IReadOnlyList<string> Permissions => Reply.Permissions;

    /// <summary>
    /// Neither token is listed here. The raw reply that Result.ToString prints may contain them,
    /// and they are masked there.
    /// </summary>
    protected override string Details =>
        $"IsLoggedIn={IsLoggedIn}, UserId={UserId}, ExpirationTime={ExpirationTime:O}, " +
        $"Permissions={string.Join(',', Permissions)}";
}
