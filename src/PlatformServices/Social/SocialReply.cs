/*
 * Holds one reply as init-only properties, so its values are set at construction. Permissions and
 * Recipients default to empty lists and can be looped over without a null check, whereas the other
 * reference properties stay null until filled in.
 */
using Crumple.Engine.Rendering;

namespace Vessant.Facebook;

/// <summary>The social SDK's answer to any request. It fills in what the request calls for.</summary>
public sealed class SocialReply
{
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    public IReadOnlyDictionary<string, object?>? ResultDictionary { get; init; }

    public string? RawResult { get; init; }

    public string? AuthenticationToken { get; init; }

    public string? AccessToken { get; init; }

    public string? UserId { get; init; }

    /// <summary>
    /// Reads as DateTime.MinValue, not null, when the reply carries no expiry.
    /// </summary>
    public DateTime ExpirationTime { get; init; }

    public IReadOnlyList<string> Permissions { get; init; } = [];

    public IReadOnlyList<object?>? ResultList { get; init; }

    public Texture? Texture { get; init; }

    public string? PostId { get; init; }

    public string? RequestId { get; init; }

    public IReadOnlyList<string> Recipients { get; init; } = [];
}
