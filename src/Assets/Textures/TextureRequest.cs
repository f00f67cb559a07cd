using Crumple.Engine.Rendering;

namespace Vessant.Assets;

/// <inheritdoc cref="ITextureRequest"/>
public sealed class TextureRequest(ITextureLoadArgs? args = null) : AssetRequest, ITextureRequest
{
    public event Action<ITextureRequest>? ProgressUpdated;

    public event Action<ITextureRequest>? Finished;

    public Texture? LoadedTexture { get; set; }

    public ITextureLoadArgs TextureLoadArgs { get; } = args ?? new TextureLoadArgs();

    protected override void OnProgressUpdated() => ProgressUpdated?.Invoke(this);

    protected override void OnFinished() => Finished?.Invoke(this);
}
