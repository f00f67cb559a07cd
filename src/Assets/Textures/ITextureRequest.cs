using Crumple.Engine.Rendering;

namespace Vessant.Assets;

/// <summary>A request that ends with a texture.</summary>
public interface ITextureRequest : IAssetRequest
{
    event Action<ITextureRequest>? ProgressUpdated;

    event Action<ITextureRequest>? Finished;

    Texture? LoadedTexture { get; set; }

    ITextureLoadArgs TextureLoadArgs { get; }
}
