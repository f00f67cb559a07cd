using Crumple.Engine.Rendering;

namespace Crumple.Engine.UI;

/// <summary>Shows a whole texture, or without one a plain rectangle.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public override float PreferredWidth => Texture?.Width ?? 0;
    public override float PreferredHeight => Texture?.Height ?? 0;

    internal override void Draw(in UiPainter painter) =>
        painter.Picture((Texture as RenderTexture)?.Picture ?? Texture ?? Texture.White, RectNode.Rect, Color);
}
