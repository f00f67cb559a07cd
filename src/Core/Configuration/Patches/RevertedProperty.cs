using Vessant.Serialization;

namespace Vessant;

/// <summary>
/// A member of a patch that takes an earlier patch back. Unlike an ordinary one it may replace a subtree, and it may say that the
/// key never shipped: the tree then loses the key and a node's field returns to its class's default.
/// </summary>
internal sealed class RevertedProperty(SmartProperty<string>? restored)
    : JsonProperty(restored?.Value ?? NullText, restored is null ? JsonObjectType.Null : KindOf(restored))
{
    public bool IsAbsent { get; } = restored is null;
}
