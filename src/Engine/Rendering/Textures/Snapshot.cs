namespace Crumple.Engine.Rendering;

/// <summary>
/// A picture of a model, for cards and popups. The model is built and photographed when the picture is first shown, so
/// one that is never shown, as in a headless game, costs nothing. The model joins no scene: its components do not run.
/// </summary>
public sealed class Snapshot(int width, int height, Func<Node> buildModel) : RenderTexture(width, height, antiAliasing: 4)
{
    /// <summary>Degrees by which the camera stands to the right of the model's front (-z).</summary>
    public float Yaw { get; init; } = 32;

    /// <summary>Degrees by which the camera looks down.</summary>
    public float Pitch { get; init; } = 16;

    public float FieldOfView { get; init; } = 24;

    /// <summary>The share of the picture's width or height that the model fills.</summary>
    public float Fill { get; init; } = 0.94f;

    /// <summary>Where the camera stands and what it aims at. Without it, the model is framed from yaw and pitch.</summary>
    public (Vector3 Eye, Vector3 Target)? Viewpoint { get; init; }

    public Color Background { get; init; }

    /// <summary>Sky and fog; by default there are none.</summary>
    public WorldSettings World { get; init; } = new();

    /// <summary>By default that of the model's own <see cref="SunLight"/>, or else a fine day.</summary>
    public Lighting? Lighting { get; init; }

    /// <summary>Builds the model and describes the picture to the renderer.</summary>
    public void Compose(RenderView view)
    {
        var model = buildModel();
        var renderers = Renderer.VisibleUnder(model).OfType<MeshRenderer>().ToList();
        var (eye, target) = Viewpoint ?? Frame(renderers);
        var distance = Vector3.Distance(eye, target);
        var lighting = Lighting ?? model.GetInChildren<SunLight>(includeInactive: true)?.Lighting ?? new();
        view.Begin(
            Matrix4x4.CreateLookAtLeftHanded(eye, target, Vector3.UnitY),
            Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                float.DegreesToRadians(FieldOfView), (float)Width / Height, distance / 20, distance * 20),
            new ViewSettings(CameraClear.Skybox, Background, World, SunIntensity: 1, Shadows: true)
            {
                Lighting = Viewpoint is null ? lighting with { ShadowCenter = target, ShadowRadius = distance / 2 } : lighting,
            });
        renderers.ForEach(renderer => renderer.Submit(view));
        view.End();
    }

    private (Vector3 Eye, Vector3 Target) Frame(List<MeshRenderer> renderers)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-Yaw), float.DegreesToRadians(Pitch), 0);
        var slope = new Vector2((float)Width / Height, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * Fill;

        // Each side of the view is a plane, pushed in until it touches the model. Opposite planes meet at the eye.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var farthest = float.MinValue;
        foreach (var renderer in renderers)
        {
            var toView = renderer.Node.LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(turn));
            foreach (var vertex in renderer.PosedMesh.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toView);
                low = Vector2.Min(low, new Vector2(point.X, point.Y) + slope * point.Z);
                high = Vector2.Max(high, new Vector2(point.X, point.Y) - slope * point.Z);
                farthest = MathF.Max(farthest, point.Z);
            }
        }

        if (farthest == float.MinValue)
        {
            return (-Vector3.UnitZ, Vector3.Zero);
        }

        var (middle, depth) = ((low + high) / 2, (low - high) / (2 * slope));
        var eye = new Vector3(middle, MathF.Min(depth.X, depth.Y));
        return (Vector3.Transform(eye, turn), Vector3.Transform(eye with { Z = farthest }, turn));
    }
}
