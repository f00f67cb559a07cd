using Crumple.Engine.Rendering;
using Crumple.Engine.UI;
using Silk.NET.OpenGL;
using Texture = Crumple.Engine.Rendering.Texture;

namespace Crumple.Desktop.Graphics;

/// <summary>Draws the running game with OpenGL: pictures that the frame needs, then the cameras, then the UI.</summary>
public sealed class FrameRenderer
{
    /// <summary>A screen full of cards fills in over a few frames instead of stalling one.</summary>
    private const int SnapshotsPerFrame = 1;

    private readonly GraphicsDevice device;
    private readonly ScenePass scene;
    private readonly ResolvePass resolve;
    private readonly UiPass ui;
    private readonly int mostSamples;
    private readonly RenderView view = new();
    private readonly UiDrawList uiList = new();
    private readonly List<(Camera Camera, RenderTexture? Target)> passes = [];
    private (int Width, int Height, int Samples) screenBuffer;

    internal FrameRenderer(GL gl)
    {
        device = new(gl);
        (scene, resolve, ui) = (new(device), new(device), new(device));
        mostSamples = Math.Min(gl.GetInteger(GetPName.MaxColorTextureSamples), gl.GetInteger(GetPName.MaxDepthTextureSamples));
    }

    /// <summary>Those of the last frame, shadows and UI included.</summary>
    public int DrawCalls => device.DrawCalls;

    /// <summary>The meshes, textures and buffers held on the graphics device.</summary>
    public int DeviceObjects => device.Meshes.Count + device.Textures.Count + device.Buffers.Count;

    /// <summary>
    /// Draws the present frame at the size of <see cref="Screen"/>, away from the window, and returns its pixels.
    /// </summary>
    public Texture Photograph()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        var buffer = device.Buffers[(picture.Width, picture.Height, 0)];
        Draw(buffer.Target, snapshots: int.MaxValue);
        buffer.Target.Bind(device.Gl);
        var stride = picture.Width * 4;
        for (var row = 0; row < picture.Height; row++)
        {
            var pixels = picture.Pixels.AsSpan(row * stride, stride);
            device.Gl.ReadPixels(
                0, picture.Height - 1 - row, (uint)picture.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        return picture;
    }

    /// <summary>Draws into a rectangle of the window, with black around it.</summary>
    internal void Draw(DrawTarget window) => Draw(window, SnapshotsPerFrame);

    private void Draw(DrawTarget output, int snapshots)
    {
        device.DrawCalls = 0;
        Canvases.Draw(uiList, output.Width, output.Height);
        if (LoadPatchedTextures())
        {
            // Pictures that an earlier device took are missing here, so they are painted again.
            Canvases.Draw(uiList, output.Width, output.Height);
            LoadPatchedTextures();
        }

        TakeSnapshots(snapshots);
        Camera.TakePasses(passes);
        foreach (var (camera, target) in passes)
        {
            if (target is not null)
            {
                view.Capture(camera);
                DrawViewInto(target);
            }
        }

        output.Bind(device.Gl);
        device.Gl.Disable(EnableCap.ScissorTest);
        device.Clear(Color.Black, depth: true);
        DrawScreenCameras(output);
        ui.Draw(uiList, output);
        device.EndFrame();
    }

    /// <summary>Brings the UI's painted textures up to date before any pass begins.</summary>
    /// <returns>Whether one of them is lost.</returns>
    private bool LoadPatchedTextures()
    {
        var isLost = false;
        foreach (var batch in uiList.Batches)
        {
            if (batch.Texture is PatchedTexture patched)
            {
                device.Textures[patched].Bind(0);
                isLost |= patched.IsLost;
            }
        }

        return isLost;
    }

    private void TakeSnapshots(int most)
    {
        foreach (var batch in uiList.Batches)
        {
            if (batch.Texture is Snapshot snapshot && !device.Textures[snapshot].WasDrawnTo && most-- > 0)
            {
                snapshot.Compose(view);
                DrawViewInto(snapshot);
                ReleaseMeshes(view);
            }
        }
    }

    /// <summary>A model that was only built to be photographed leaves nothing on the device.</summary>
    private void ReleaseMeshes(RenderView photographed)
    {
        foreach (var batch in photographed.Batches)
        {
            device.Meshes.Release(batch.Key.Mesh);
        }
    }

    private void DrawViewInto(RenderTexture texture)
    {
        var buffer = device.Buffers[(texture.Width, texture.Height, Math.Clamp(texture.AntiAliasing, 1, mostSamples))];
        buffer.Target.Bind(device.Gl);
        device.Clear(Color.Clear, depth: true);
        scene.Draw(view, buffer.Target);
        resolve.Draw(buffer, device.Textures[texture].AsTarget(), flip: true);
        device.Textures[texture].UpdateMipmaps();
    }

    private void DrawScreenCameras(DrawTarget output)
    {
        var samples = Math.Min(Quality.AntiAliasing, mostSamples);
        var shape = samples > 1 && Camera.Main is not null ? (output.Width, output.Height, samples) : default;
        if (shape != screenBuffer)
        {
            // A buffer of the size before is no use at this one, and a maximised window's takes tens of MB.
            device.Buffers.Release(screenBuffer);
            screenBuffer = shape;
        }

        var buffer = shape == default ? null : device.Buffers[shape];
        foreach (var (camera, target) in passes)
        {
            if (target is null)
            {
                view.Capture(camera);
                scene.Draw(view, buffer?.Target ?? output);
            }
        }

        if (buffer is not null)
        {
            resolve.Draw(buffer, output, flip: false);
        }
    }
}
