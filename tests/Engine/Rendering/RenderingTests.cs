/*
 * Checks blend shapes, materials, camera projection, batching, fog and textures against numbers
 * worked out by hand. xUnit builds a new instance of the class for each test case, so the engine
 * and the lit material are shared by the helpers of one test but not between tests. Tests that
 * need a scene fill it through engine.Show or engine.Spawn and then read the renderer, camera or
 * view; the material and texture tests work on their objects directly.
 */
using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Engine.Tests;

public sealed class RenderingTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Material solid = MaterialPresets.Lit("Solid");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Renderers_morph_a_shared_mesh_each_on_their_own()
    {
        // The vertices are copied into a new array because the mesh gets a blend shape, while
        // Mesh.Quad has to stay as it is for the last comparison.
        var mesh = new Mesh([.. Mesh.Quad.Vertices], Mesh.Quad.Slots);
        var lift = mesh.AddBlendShape(new("Lift", [Vector3.UnitY, default, default, default], damage: [1, 0, 0, 0]));
        var (bent, whole) = (new MorphRenderer(mesh, solid), new MorphRenderer(mesh, solid));
        engine.Show(new Node("Bent") { bent }.At(0, 10, 0), new Node("Whole") { whole });

        // Weights are percentages. The lifted corner rests at y 0.5, so a weight of 50 raises it
        // to 1, and the node's height of 10 makes the upper bound 11. Damage is blended by the
        // same half.
        bent.SetWeight(lift, 50);
        Assert.Equal((11, 0.5f), (bent.Bounds.Max.Y, bent.PosedMesh.Vertices[0].Damage));
        // A weight above 100 counts as 100, so the corner stops at 0.5 + 1 = 1.5. The mesh has no
        // shape 7, and setting its weight must neither throw nor move anything.
        bent.SetWeight(lift, 250);
        bent.SetWeight(7, 100);
        Assert.Equal(new Vector3(-0.5f, 1.5f, 0), bent.PosedMesh.GetPositions()[0]);
        Assert.Equal(Mesh.Quad.GetPositions(), whole.PosedMesh.GetPositions());
    }

    [Fact]
    public void A_copied_material_leaves_its_source_alone()
    {
        // The source gets its tag before it is copied, so the copy starts with "a" and the later
        // "b" would show up in the source if the two shared their tags.
        var copy = new Material(solid.SetTag("Kind", "a")) { Color = Color.Black };
        copy.SetKeyword(ShaderKeyword.Color, false).SetTag("Kind", "b");
        Assert.Equal((Color.White, true, "a"), (solid.Color, solid.IsKeywordEnabled(ShaderKeyword.Color), solid.GetTag("Kind")));
        Assert.True(copy.IsKeywordEnabled(ShaderKeyword.BlinnPhong));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rays_and_viewport_points_agree_with_the_projection(bool orthographic)
    {
        var camera = engine.Spawn(new Camera { Orthographic = orthographic });
        camera.Node.At(4, 5, -18).LookAt(Vector3.Zero);
        var point = new Vector3(1, 2, 0);

        var viewport = camera.WorldToViewportPoint(point);
        // The viewport runs from 0 to 1 and clip space from -1 to 1 after the division by W, hence
        // the doubling less one. Vectors are rows here, so the view comes before the projection.
        var clip = Vector4.Transform(point, camera.View * camera.Projection);
        Assert.True(viewport is { X: > 0.5f, Y: > 0.5f });
        Assert.Equal(0, Vector2.Distance(clip.AsVector2() / clip.W, viewport.AsVector2() * 2 - Vector2.One), 1e-4f);
        Assert.Equal(0, Vector3.Distance(point, camera.ViewportToWorldPoint(viewport)), 1e-3f);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(point).AsVector2());
        // For a ray direction of length one, this cross product is as long as the distance from
        // the point to the ray's line. It does not tell on which side of the origin the point
        // lies.
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 1e-3f);
    }

    [Fact]
    public void A_view_batches_copies_leaves_out_the_unseen_and_orders_by_depth()
    {
        // Each call makes a material of its own, so these quads cannot join the batch of those
        // that share the solid one.
        Material Named(string name) => new(solid) { Name = name };
        Node Quad(Material material, float z) =>
            new Node("Quad") { new MeshRenderer(Mesh.Quad, material) { CastsShadows = false } }.At(0, 0, z);
        var (otherLayer, disabled) = (Quad(Named("other layer"), 5), Quad(Named("disabled"), 5));
        otherLayer.Layer = 3;
        engine.Show(
        [
            Quad(Named("near glass").Faded(), 2), Quad(Named("far glass").Faded(), 30),
            Quad(Named("far"), 20), Quad(Named("behind"), -5),
            otherLayer, disabled, .. Enumerable.Range(0, 300).Select(i => Quad(solid, 10 + i * 0.1f)),
        ]);
        disabled.Get<Renderer>()!.Enabled = false;

        var view = new RenderView();
        view.Capture(engine.Spawn(new Camera { LayerMask = 1 }));
        // The 300 copies start at depth 10 and become one batch ahead of "far" at 20. Faded
        // materials follow the opaque ones in the opposite order, 30 before 2, so that the nearer
        // glass blends over the farther. Mask 1 admits layer 0 only, which drops the quad on layer
        // 3.
        Assert.Equal(
            [("Solid", 300), ("far", 1), ("far glass", 1), ("near glass", 1)],
            view.Batches.ToArray().Select(batch => (batch.Key.Material.Name, batch.Instances.Count)));
    }

    [Fact]
    public void Fog_ends_with_the_scene_that_set_it()
    {
        engine.Show();
        WorldSettings.Current.Fog = true;
        Assert.True(WorldSettings.Current.Fog);
        // Showing a new scene replaces the one that turned the fog on, and its settings go with
        // it.
        engine.Show();
        Assert.False(WorldSettings.Current.Fog);
    }

    [Fact]
    public void A_picture_survives_its_file_and_a_damaged_file_gives_none()
    {
        var picture = Texture.Paint(40, 30, canvas => canvas.Clear(SKColors.Coral));
        var file = picture.EncodePng();
        Assert.Equal(picture.Pixels, Texture.Decode(file)!.Pixels);
        // An empty file, one that lacks its last 30 bytes and one of 100 zero bytes must each give
        // null and not an exception.
        Assert.All([[], file[..^30], new byte[100]], damaged => Assert.Null(Texture.Decode(damaged)));
    }

    [Fact]
    public void A_patched_picture_waits_for_the_device_and_a_copy_that_comes_too_late_is_lost_until_forgotten()
    {
        var picture = new PatchedTexture(8, 8);
        picture.Paint(new(2, 4, 3, 2), canvas => canvas.Clear(SKColors.Red));
        Assert.Equal([new(2, 4, 3, 2)], picture.Patches.Select(patch => patch.Area));
        // A patch holds only its own area, four bytes a pixel in the order red, green, blue,
        // alpha; the last four are its lower right pixel.
        Assert.Equal([255, 0, 0, 255], picture.Patches[0].Pixels[^4..]);
        // An area must lie wholly inside the picture: 6 + 3 = 9 goes past the width of 8.
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.Paint(new(6, 0, 3, 2), _ => { }));

        picture.BeginCopy();
        picture.TakePatches();
        picture.Paint(new(0, 0, 1, 1), _ => { });
        Assert.False(picture.IsLost);
        // The patches of the first copy are already taken, so a second copy cannot be made whole
        // from what is left, and the picture counts as lost. Forget clears that state and the
        // waiting patches, after which a copy may begin again.
        picture.BeginCopy();
        Assert.True(picture.IsLost);

        picture.Forget();
        Assert.Equal((false, 0), (picture.IsLost, picture.Patches.Count));
        picture.BeginCopy();
        Assert.False(picture.IsLost);
    }
}
