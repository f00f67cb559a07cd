namespace Vessant.Assets;

/// <summary>The record that lies beside each cached file.</summary>
public sealed class AssetMetadata
{
    public uint fileVersion;
    public string? mimeType;
    public string? fileExtension;
}
