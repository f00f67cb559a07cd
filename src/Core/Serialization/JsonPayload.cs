/*
 * Carries a JSON text with the content type, method and UTF-8 bytes for sending it; each read of
 * BinaryData encodes the text anew.
 */
using System.Text;

namespace Vessant;

/// <summary>A JSON text to be posted.</summary>
public sealed class JsonPayload(string payload) : IWebRequestPayload
{
    public string Payload { get; } = payload;

    public string ContentType => "application/json";

    public string DefaultMethod => "POST";

    public bool AttachToUri => false;

    public byte[] BinaryData => Encoding.UTF8.GetBytes(Payload);

    public static JsonPayload CreatePostFromObject(object? obj) => new(Json.SerializeToString(obj));
}
