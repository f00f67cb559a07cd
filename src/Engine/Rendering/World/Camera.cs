namespace Crumple.Engine.Rendering;

/// <summary>
/// Looks along its node's +z and draws to the screen or a texture. Viewport points run from (0, 0) at the bottom left to
/// (1, 1), screen points likewise in pixels; the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];
    private static readonly List<(Camera Camera, RenderTexture Target)> Requests = [];

    /// <summary>The first camera that draws to the screen.</summary>
    public static Camera? Main => Live.Find(static camera => camera.TargetTexture is null);

    /// <summary>The vertical angle of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 300;

    public CameraClear Clear { get; set; }

    public Color BackgroundColor { get; set; } = Color.Hex(0x94D9FA);

    /// <summary>One bit for each node layer that it sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras draw in rising order. Set it before the camera is enabled.</summary>
    public int Order { get; init; }

    public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize => TargetTexture?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2 * Aspect, OrthographicSize * 2, NearPlane, FarPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, NearPlane, FarPlane);

    /// <summary>Fills the list with what is to be drawn this frame, in order: requested pictures, then enabled cameras.</summary>
    public static void TakePasses(List<(Camera Camera, RenderTexture? Target)> passes)
    {
        passes.Clear();
        foreach (var request in Requests)
        {
            if (request.Camera.Exists() && !(request.Camera.Enabled && request.Camera.TargetTexture == request.Target))
            {
                passes.Add(request);
            }
        }

        Requests.Clear();
        foreach (var camera in Live)
        {
            passes.Add((camera, camera.TargetTexture));
        }
    }

    /// <summary>Draws into the target texture before the next frame is shown, even if the camera is disabled by then.</summary>
    public void Render()
    {
        Requests.RemoveAll(request => request.Camera == this || !request.Camera.Exists());
        if (TargetTexture is { } target)
        {
            Requests.Add((this, target));
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        return new Vector3(new Vector2(local.X, local.Y) / ExtentsAt(local.Z) / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var across = (new Vector2(point.X, point.Y) * 2 - Vector2.One) * ExtentsAt(point.Z);
        return Node.Position + Vector3.Transform(new Vector3(across, point.Z), Node.Rotation);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point) => point / new Vector3(PixelSize, 1);

    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var near = ScreenToWorldPoint(new Vector3(point, NearPlane));
        return new Ray(near, Vector3.Normalize(ScreenToWorldPoint(new Vector3(point, FarPlane)) - near));
    }

    protected override void OnEnable() => Live.Insert(Live.FindLastIndex(camera => camera.Order <= Order) + 1, this);

    protected override void OnDisable() => Live.Remove(this);

    [ProcessReset]
    private static void ResetStatics()
    {
        Live.Clear();
        Requests.Clear();
    }

    private Vector2 ExtentsAt(float distance) => new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
