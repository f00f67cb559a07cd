/*
 * Builds the OpenGL programs of a bench scene from GLSL kept as strings. Each public method hands
 * Link a vertex and a fragment source, and Link adds the version line and any defines, compiles
 * both, links them and returns the program's handle, which the caller then owns. Surface and Depth
 * share the placing code in Instanced, so both put a vertex at the same world position, while Sky
 * and Resolve share one triangle that needs no vertex attributes. Uniforms are left for the caller
 * to set.
 */
using Silk.NET.OpenGL;

namespace Crumple.Bench;

/// <summary>
/// The reference scene's programs: a lit surface with a shadow map and fog, its depth as the sun sees it, a sky, and the
/// averaging of samples. Written for this scene alone, to cost about what the game's own do per vertex and per pixel.
/// They read like the game's, and are kept apart from them on purpose: a floor drawn with the game's shaders would grow
/// costlier with them, and the bench would no longer see the game's drawing slow down.
/// </summary>
internal static class ReferenceShaders
{
    /// <summary>
    /// These repeat the layout locations written as plain numbers in the GLSL, so both must change
    /// together. The rows of an instance's transform take 3, 4 and 5, which is why Tint is 6.
    /// </summary>
    public const uint Position = 0, Normal = 1, Color = 2, FirstRow = 3, Tint = 6;

    /// <summary>
    /// Each row yields one world coordinate by a dot product: a row X of (1, 0, 0, 5) moves x = 2
    /// to 7. OpenGL clips z from -w to w, so projected stretches a z of 0 to w over that range: 0
    /// becomes -w, and w stays w.
    /// </summary>
    private const string Instanced = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 3) in vec4 aRowX;
        layout(location = 4) in vec4 aRowY;
        layout(location = 5) in vec4 aRowZ;

        uniform mat4 uViewProjection;

        vec3 placed()
        {
            vec4 local = vec4(aPosition, 1.0);
            return vec3(dot(aRowX, local), dot(aRowY, local), dot(aRowZ, local));
        }

        // Depth from 0 to 1, as the projections are made.
        vec4 projected(vec3 world)
        {
            vec4 clip = uViewProjection * vec4(world, 1.0);
            return vec4(clip.xy, clip.z * 2.0 - clip.w, clip.w);
        }
        """;

    /// <summary>
    /// The cross products of the rows keep normals perpendicular under uneven scale: stretching x
    /// by 2 turns (1, 1, 0) into the direction (1, 2, 0). Colours are squared here to light them in
    /// roughly linear space, and the fragment stage takes the root at its end. Centroid keeps a
    /// colour from being extrapolated beyond a triangle's edge under multisampling.
    /// </summary>
    private const string SurfaceVertex = Instanced + """
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 6) in vec4 aTint;

        uniform vec4 uFogPlane;

        out vec3 vWorld;
        out vec3 vNormal;
        centroid out vec4 vColor;
        out float vFog;

        void main()
        {
            vWorld = placed();
            gl_Position = projected(vWorld);
            vec3 x = cross(aRowY.xyz, aRowZ.xyz), y = cross(aRowZ.xyz, aRowX.xyz), z = cross(aRowX.xyz, aRowY.xyz);
            vNormal = normalize(vec3(dot(x, aNormal), dot(y, aNormal), dot(z, aNormal)));
            vColor = aColor * aTint;
            vColor.rgb *= vColor.rgb;
            vFog = dot(uFogPlane, vec4(vWorld, 1.0));
        }
        """;

    /// <summary>
    /// Only xy of the shadow place is mapped from -1..1 to 0..1, so uShadowTransform must already
    /// give z from 0 to 1. The shifts along the normal and in depth keep a surface from shadowing
    /// itself. As 1.4427 is 1 / ln 2, the highlight is e^(40(c - 1)), close to c^40 without a pow.
    /// Brightness above 0.8 is compressed: 1.04 has an excess of 0.24, which becomes 0.12, giving
    /// 0.92. Fog is mixed in before the square root, so uFogColor is linear too.
    /// </summary>
    private const string SurfaceFragment = """
        in vec3 vWorld;
        in vec3 vNormal;
        centroid in vec4 vColor;
        in float vFog;

        uniform vec3 uEye;
        uniform vec3 uTowardsSun;
        uniform vec3 uSun;
        uniform vec3 uSky;
        uniform vec3 uGround;
        uniform vec3 uFogColor;
        uniform mat4 uShadowTransform;
        uniform sampler2DShadow uShadowMap;

        out vec4 fragment;

        float shadowAt(vec3 normal)
        {
        #ifdef SHADOWED
            vec3 place = (uShadowTransform * vec4(vWorld + normal * 0.04, 1.0)).xyz;
            vec3 onMap = vec3(place.xy * 0.5 + 0.5, min(place.z - 0.0002, 1.0)), spread = vec3(0.0004, 0.0004, 0.0);
            return 0.5 * (textureLod(uShadowMap, onMap + spread, 0.0) + textureLod(uShadowMap, onMap - spread, 0.0));
        #else
            return 1.0;
        #endif
        }

        void main()
        {
            vec3 normal = normalize(vNormal) * (gl_FrontFacing ? 1.0 : -1.0), toEye = normalize(uEye - vWorld);
            float shadow = shadowAt(normal), sun = clamp(dot(normal, uTowardsSun) * 0.9 + 0.1, 0.0, 1.0);
            vec3 albedo = vColor.rgb * (0.9 + 0.1 * sin(vWorld.x * 3.1) * sin(vWorld.z * 2.3));
            vec3 color = albedo * (mix(uGround, uSky, normal.y * 0.5 + 0.5) + uSun * sun * shadow);
            float highlight = 0.4 * shadow * exp2(1.4427 * 40.0 * (dot(normal, normalize(uTowardsSun + toEye)) - 1.0));
            float grazing = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
            color += highlight * (uSun * 0.8 + 0.3) + 0.2 * grazing * grazing * grazing * uSky;
            vec3 excess = max(color - 0.8, 0.0);
            color = color - excess + excess * 0.24 / (excess + 0.24);
            fragment = vec4(sqrt(max(mix(color, uFogColor, clamp(vFog, 0.0, 1.0)), 0.0)), 1.0);
        }
        """;

    private const string DepthVertex = Instanced + """
        void main()
        {
            gl_Position = projected(placed());
        }
        """;

    /// <summary>
    /// Depth is written without any fragment output, so an empty main is enough for a pass that
    /// only fills a depth buffer.
    /// </summary>
    private const string Nothing = """
        void main()
        {
        }
        """;

    /// <summary>
    /// Vertices 0, 1 and 2 land at (-1, -1), (3, -1) and (-1, 3), so vPlace runs from 0 to 1 across
    /// the visible part. Draw three vertices. Depth comes out as 1, so against a buffer cleared to
    /// 1 a depth test of "less" would reject it.
    /// </summary>
    private const string Covering = """
        out vec2 vPlace;

        // One triangle over the whole view, on the far plane.
        void main()
        {
            vPlace = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(vPlace * 2.0 - 1.0, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The view is split into 6 by 12 cells, and a cell gets a white puff where its second hash
    /// reaches 0.6. The radius stays below 0.3 of a cell and the edge fades over 1/40 of one, so no
    /// puff is cut off at its cell's border.
    /// </summary>
    private const string SkyFragment = """
        in vec2 vPlace;

        uniform vec3 uSky;

        out vec4 fragment;

        float hash(vec2 cell)
        {
            vec3 p = fract(cell.xyx * 0.1031);
            p += dot(p, p.yzx + 33.33);
            return fract((p.x + p.y) * p.z);
        }

        void main()
        {
            vec3 color = mix(vec3(0.85, 0.9, 0.95), uSky, smoothstep(0.4, 1.0, vPlace.y));
            vec2 cell = floor(vPlace * vec2(6.0, 12.0));
            float puff = length(fract(vPlace * vec2(6.0, 12.0)) - 0.5) - 0.3 * hash(cell);
            color = mix(color, vec3(1.0), step(0.6, hash(cell + 7.0)) * clamp(0.5 - puff * 40.0, 0.0, 1.0));
            fragment = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// SAMPLES comes from the define that Resolve passes, and must not exceed the texture's sample
    /// count. At a pixel's centre vPlace times the size is the index plus a half, which truncates
    /// to the right texel as long as the viewport is as large as the texture.
    /// </summary>
    private const string ResolveFragment = """
        in vec2 vPlace;

        uniform sampler2DMS uSamples;

        out vec4 fragment;

        void main()
        {
            ivec2 pixel = ivec2(vPlace * vec2(textureSize(uSamples)));
            fragment = vec4(0.0);
            for (int i = 0; i < SAMPLES; i++)
            {
                fragment += texelFetch(uSamples, pixel, i);
            }

            fragment /= float(SAMPLES);
        }
        """;

    /// <summary>
    /// Shadowing is chosen at compile time, so the unshadowed program holds no lookup at all. A
    /// directive needs a line to itself, hence the line break that ends the define.
    /// </summary>
    public static uint Surface(GL gl, bool shadowed) =>
        Link(gl, SurfaceVertex, SurfaceFragment, shadowed ? "#define SHADOWED\n" : "");

    public static uint Depth(GL gl) => Link(gl, DepthVertex, Nothing);

    public static uint Sky(GL gl) => Link(gl, Covering, SkyFragment);

    public static uint Resolve(GL gl, int samples) => Link(gl, Covering, ResolveFragment, $"#define SAMPLES {samples}\n");

    private static uint Link(GL gl, string vertex, string fragment, string defines = "")
    {
        var program = gl.CreateProgram();
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, vertex), (ShaderType.FragmentShader, fragment) })
        {
            var shader = gl.CreateShader(type);
            // GLSL wants the version before anything else but comments and blanks, so the defines
            // follow it and the sources must not carry a version of their own.
            gl.ShaderSource(shader, "#version 330 core\n" + defines + source);
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            {
                throw new InvalidOperationException($"A reference shader does not compile: {gl.GetShaderInfoLog(shader)}");
            }

            gl.AttachShader(program, shader);
            // An attached shader is only marked for deletion here, and goes when the program does.
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException($"A reference program does not link: {gl.GetProgramInfoLog(program)}");
    }
}
