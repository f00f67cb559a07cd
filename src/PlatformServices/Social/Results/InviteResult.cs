/*
 * Reads the request id and recipients from the reply and adds both to the log text, recipients
 * separated by commas.
 */
namespace Vessant.Facebook;

/// <inheritdoc cref="IInviteResult"/>
internal sealed class InviteResult(SocialReply reply) : Result(reply), IInviteResult
{
    public string? RequestId => Reply.RequestId;

    public IReadOnlyList<string> Recipients => Reply.Recipients;

    protected override string Details => $"RequestId={RequestId}, Recipients={string.Join(',', Recipients)}";
}
