/*
 * Renders a camera into a texture and hands that texture to the listed images. Init creates the
 * texture and prepares the camera once; StartRender calls it too, so rendering can begin before
 * OnStart. StopRender detaches and disables the camera but leaves the images with their texture.
 * With startStopWhenEnabled, enabling and disabling the component drive both, though only after
 * OnStart.
 */
namespace Crumple.Game.Screens;

/// <summary>Shows what a preview camera sees on images of the UI.</summary>
public sealed class RenderToTextureScript : Component
{
    public bool startStopWhenEnabled;
    public Camera? previewCamera;
    public RawImage[] previewTexture = [];
    public ResolutionStruct renderResolution = new(512, 512);

    private bool isStartDone;
    private RenderTexture? previewRender;

    public bool isRendering { get; private set; }

    public void StartRender(int width, int height, int antiAliasing)
    {
        // Stored even while rendering, when the call below returns at once; the new size then
        // applies from the first start after StopRender.
        renderResolution = new(width, height, antiAliasing);
        StartRender();
    }

    public void StartRender()
    {
        if (isRendering || previewCamera is null)
        {
            return;
        }

        Init();
        isRendering = true;
        // The texture is reused while width, height and antialiasing all match; going from 512 by
        // 512 to 1024 by 512 makes a new one.
        if (previewRender is not { } old || new ResolutionStruct(old.Width, old.Height, old.AntiAliasing) != renderResolution)
        {
            previewRender = NewTexture();
        }

        previewCamera.TargetTexture = previewRender;
        previewCamera.Enabled = true;
        // Draws at once, so the images have a picture before the camera's next regular turn.
        previewCamera.Render();
        foreach (var image in previewTexture)
        {
            image.Enabled = true;
            image.Texture = previewRender;
        }
    }

    public void StopRender()
    {
        if (isRendering)
        {
            isRendering = false;
            previewCamera?.TargetTexture = null;
            previewCamera?.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        Init();
        isStartDone = true;
    }

    protected override void OnEnable()
    {
        if (isStartDone && startStopWhenEnabled)
        {
            StartRender();
        }
    }

    protected override void OnDisable()
    {
        if (isStartDone && startStopWhenEnabled)
        {
            StopRender();
        }
    }

    private RenderTexture NewTexture() => new(renderResolution.width, renderResolution.height, renderResolution.antiAliasing);

    private void Init()
    {
        if (previewCamera is null || previewRender is not null)
        {
            return;
        }

        previewRender = NewTexture();
        // These modes don't wipe the colours, so earlier frames would show through. Clearing to
        // zero alpha leaves the background transparent on the images.
        if (previewCamera.Clear is CameraClear.Nothing or CameraClear.Depth)
        {
            previewCamera.Clear = CameraClear.SolidColor;
            previewCamera.BackgroundColor = Color.White.WithAlpha(0);
        }

        previewCamera.Enabled = false;
    }

    public readonly record struct ResolutionStruct(int width, int height, int antiAliasing = 1);
}
