namespace Vessant.Assets;

/// <summary>How a picture file is to become a texture.</summary>
public interface ITextureLoadArgs
{
    int Format { get; }

    /// <summary>-1 for a full chain.</summary>
    int MipCount { get; }

    bool Linear { get; }
}
