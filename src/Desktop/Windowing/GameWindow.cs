using Crumple.Desktop.Graphics;
using Crumple.Desktop.Startup;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Crumple.Desktop.Windowing;

/// <summary>The window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The share of the display's height that a new window may take, which leaves room for its title bar.</summary>
    private const float MostOfDisplay = 0.94f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GL gl;

    /// <param name="hidden">For tools that only take pictures.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(bool hidden = false)
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, Application.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL falls back to a driver that shows nothing, and the Wayland library complains aloud.
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw Refusal("there is no display to open a window on");
        }

        window = Create(hidden);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            throw Refusal("the graphics driver does not offer OpenGL 3.3");
        }

        SDL_GL_SetSwapInterval(hidden ? 0 : 1);
        SDL_SetWindowMinimumSize(window, Screen.DefaultWidth / 3, Screen.DefaultHeight / 3);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer = new(gl);
        if (!hidden)
        {
            SetIcon();
            SDL_ShowWindow(window);
        }
    }

    public FrameRenderer Renderer { get; }

    public string GraphicsDriver => gl.GetStringS(StringName.Renderer);

    internal Letterbox Picture => Letterbox.Fit(PixelSize.Width, PixelSize.Height);

    private (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    private bool IsShown => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;

    /// <summary>Draws the game's present frame and shows it, unless the window is minimised.</summary>
    public void Present()
    {
        if (IsShown)
        {
            var picture = Picture;
            Renderer.Draw(new DrawTarget(0, picture.X, picture.Y, picture.Width, picture.Height));
            SDL_GL_SwapWindow(window);
        }
    }

    /// <summary>
    /// Shows a picture drawn by other means in the game's place, as <see cref="Present()"/> shows the game's: for tools
    /// that compare the two. The drawing gets the context and the picture's rectangle in framebuffer 0, and is to leave
    /// the context as it found it.
    /// </summary>
    public void Present(Action<GL, (int X, int Y, int Width, int Height)> draw)
    {
        if (IsShown)
        {
            var picture = Picture;
            draw(gl, (picture.X, picture.Y, picture.Width, picture.Height));
            SDL_GL_SwapWindow(window);
        }
    }

    public void Dispose()
    {
        gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Takes the position of a pointer event, which high-DPI displays count in points, to the game's picture.</summary>
    internal Vector2 ToPicture(float x, float y) =>
        Picture.ToPicture(new Vector2(x, y) * SDL_GetWindowPixelDensity(window), PixelSize.Height);

    private static StartupException Refusal(string reason)
    {
        var refusal = new StartupException($"{reason} ({SDL_GetError()}).");
        SDL_Quit();
        return refusal;
    }

    private static SDL_Window* Create(bool hidden)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        var (width, height) = ((int)(Screen.DefaultWidth * scale), (int)(Screen.DefaultHeight * scale));
        SDL_Rect room;
        if (!hidden && SDL_GetDisplayUsableBounds(display, &room))
        {
            (_, _, width, height) = Letterbox.Fit(Math.Min(width, room.w), Math.Min(height, (int)(room.h * MostOfDisplay)));
        }

        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Application.ProductName, width, height, Flags);
    }

    private void SetIcon()
    {
        var icon = WindowIcon.Paint();
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
