namespace Crumple.Engine.Rendering;

/// <summary>
/// What a surface is made of. It is stored in the vertices, so that one mesh and one draw can mix any finishes. The
/// numbers are shared with the surface shader.
/// </summary>
public enum Finish
{
    Matte,

    /// <summary>Glossy bodywork that takes its material's colour, multiplied by its own (usually white).</summary>
    Paint,

    /// <summary>As glossy as paint, but keeps its own colour: a white roof, a stripe.</summary>
    Gloss,

    /// <summary>The satin coat of machinery.</summary>
    Enamel,

    /// <summary>Bare metal with a broad highlight.</summary>
    Steel,

    /// <summary>Unlit and a little brighter than its colour: lamps, lava, sparks.</summary>
    Glow,

    /// <summary>Softly shaded and bright all round: smoke, snow, clouds.</summary>
    Soft,

    /// <summary>A mirror of ground, horizon and sky.</summary>
    Chrome,

    /// <summary>Opaque, with diagonal glints.</summary>
    Glass,

    /// <summary>Enamel crossed by black diagonal stripes.</summary>
    Hazard,

    /// <summary>Tread plate on faces that look up.</summary>
    Tread,

    /// <summary>Matte, with broad lighter and darker patches.</summary>
    Ground,
}
