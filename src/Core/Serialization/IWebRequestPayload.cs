namespace Vessant;

/// <summary>What a web request sends.</summary>
public interface IWebRequestPayload
{
    string Payload { get; }

    string ContentType { get; }

    string DefaultMethod { get; }

    bool AttachToUri { get; }

    byte[] BinaryData { get; }
}
