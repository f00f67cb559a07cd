namespace Vessant.Assets;

/// <inheritdoc cref="ITextureLoadArgs"/>
public sealed record TextureLoadArgs(int Format = TextureLoadArgs.DefaultFormat, int MipCount = -1, bool Linear = false)
    : ITextureLoadArgs
{
    public const int DefaultFormat = 72;

    /// <summary>The engine keeps every texture in one uncompressed format.</summary>
    internal static bool IsSupported(int format) => format == DefaultFormat;
}
