/*
 * Adds the post id, read from the reply on demand, to the result's details text.
 */
namespace Vessant.Facebook;

/// <inheritdoc cref="IShareResult"/>
internal sealed class ShareResult(SocialReply reply) : Result(reply), IShareResult
{
    public string? PostId => Reply.PostId;

    protected override string Details => $"PostId={PostId}";
}
