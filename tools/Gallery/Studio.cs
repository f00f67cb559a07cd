using Crumple.Engine.UI;

namespace Crumple.Gallery;

/// <summary>Props for shots that show something outside the game.</summary>
internal static class Studio
{
    /// <summary>A camera under a fine day's sky.</summary>
    public static Node Camera(Vector3 eye, Vector3 target, float fieldOfView = 34.5f)
    {
        var node = new Node("Camera") { new Camera { FieldOfView = fieldOfView }, new FineDay() };
        node.Position = eye;
        node.LookAt(target);
        return node;
    }

    /// <summary>A picture over the whole screen, in front of a pale backdrop.</summary>
    public static Node FullScreen(Texture picture)
    {
        var canvas = Canvas.Create("Picture");
        canvas.Add(new RectNode("Backdrop") { new RawImage { Color = Color.Hex(0xCFE3F2) } }.Stretch());
        canvas.Add(new RectNode("Picture") { new RawImage { Texture = picture } }.Stretch());
        return canvas;
    }

    private sealed class FineDay : Component
    {
        protected override void OnCreate() => WorldSettings.Current.Skybox ??= new Sky().ToMaterial();
    }
}
