/*
 * Exposes the list and texture of a graph reply, while its log text gives only the number of
 * values and whether a texture came.
 */
using Crumple.Engine.Rendering;

namespace Vessant.Facebook;

/// <inheritdoc cref="IGraphApiResult"/>
internal sealed class GraphApiResult(SocialReply reply) : Result(reply), IGraphApiResult
{
    public IReadOnlyList<object?>? ResultList => Reply.ResultList;

    public Texture? Texture => Reply.Texture;

    protected override string Details => $"ResultList={ResultList?.Count ?? 0} values, Texture={Texture is not null}";
}
