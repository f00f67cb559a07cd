/*
 * Records the parts of the OpenGL state that a drawing of the bench's own disturbs, and sets them
 * again afterwards. Take must run before the first change and PutBack after the last, on the same
 * context; in between the values wait in the fields of the one instance, which the next Take
 * overwrites. Two static tables drive most of the work: switchedOn and integers hold, at each
 * index, the value for the table's entry at that index. Of the textures only the active unit is
 * recorded, not what is bound, so a drawing has to keep to units that the game does not use.
 */
using Silk.NET.OpenGL;

namespace Crumple.Bench;

/// <summary>
/// What a drawing of the bench's own changes in the context that the game shares with it, taken before and put back
/// after, so that the game's next frame starts from where its last one left off.
/// </summary>
internal sealed class ContextState
{
    private static readonly EnableCap[] Switches =
        [EnableCap.DepthTest, EnableCap.CullFace, EnableCap.Blend, EnableCap.ScissorTest];

    /// <summary>
    /// Each entry pairs a query with the call that sets its answer again, so one more state of a
    /// single integer needs only an entry here. The draw and read framebuffers stand apart because
    /// binding the Framebuffer target changes both.
    /// </summary>
    private static readonly (GetPName Name, Action<GL, int> Set)[] Integers =
    [
        (GetPName.CurrentProgram, (gl, value) => gl.UseProgram((uint)value)),
        (GetPName.VertexArrayBinding, (gl, value) => gl.BindVertexArray((uint)value)),
        (GetPName.ArrayBufferBinding, (gl, value) => gl.BindBuffer(BufferTargetARB.ArrayBuffer, (uint)value)),
        (GetPName.DrawFramebufferBinding, (gl, value) => gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, (uint)value)),
        (GetPName.ReadFramebufferBinding, (gl, value) => gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)value)),
        (GetPName.ActiveTexture, (gl, value) => gl.ActiveTexture((TextureUnit)value)),
        (GetPName.DepthFunc, (gl, value) => gl.DepthFunc((DepthFunction)value)),
        (GetPName.FrontFace, (gl, value) => gl.FrontFace((FrontFaceDirection)value)),
    ];

    private readonly bool[] switchedOn = new bool[Switches.Length];
    private readonly int[] integers = new int[Integers.Length];
    private readonly int[] viewport = new int[4];
    private readonly int[] scissor = new int[4];
    private readonly float[] clearColor = new float[4];
    /// <summary>
    /// Source and destination for colour, then for alpha: the order in which BlendFuncSeparate
    /// takes them.
    /// </summary>
    private readonly int[] blending = new int[4];
    private bool depthMask;

    public void Take(GL gl)
    {
        for (var i = 0; i < Switches.Length; i++)
        {
            switchedOn[i] = gl.IsEnabled(Switches[i]);
        }

        for (var i = 0; i < Integers.Length; i++)
        {
            integers[i] = gl.GetInteger(Integers[i].Name);
        }

        (blending[0], blending[1]) = (gl.GetInteger(GetPName.BlendSrcRgb), gl.GetInteger(GetPName.BlendDstRgb));
        (blending[2], blending[3]) = (gl.GetInteger(GetPName.BlendSrcAlpha), gl.GetInteger(GetPName.BlendDstAlpha));

        gl.GetInteger(GetPName.Viewport, viewport);
        gl.GetInteger(GetPName.ScissorBox, scissor);
        gl.GetFloat(GetPName.ColorClearValue, clearColor);
        depthMask = gl.GetBoolean(GetPName.DepthWritemask);
    }

    public void PutBack(GL gl)
    {
        for (var i = 0; i < Switches.Length; i++)
        {
            if (switchedOn[i])
            {
                gl.Enable(Switches[i]);
            }
            else
            {
                gl.Disable(Switches[i]);
            }
        }

        for (var i = 0; i < Integers.Length; i++)
        {
            Integers[i].Set(gl, integers[i]);
        }

        gl.BlendFuncSeparate(
            (BlendingFactor)blending[0], (BlendingFactor)blending[1], (BlendingFactor)blending[2], (BlendingFactor)blending[3]);
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        gl.Scissor(scissor[0], scissor[1], (uint)scissor[2], (uint)scissor[3]);
        gl.ClearColor(clearColor[0], clearColor[1], clearColor[2], clearColor[3]);
        gl.DepthMask(depthMask);
    }
}
