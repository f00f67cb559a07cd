#include "instance.glsl"
#include "lighting.glsl"

layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec2 aWear;
layout(location = 5) in int aFinish;
layout(location = 9) in vec4 aTint;

uniform vec4 uColor;
uniform vec4 uUvTransform;
uniform vec4 uFogPlane;

// Centroid sampling keeps colours from overshooting along anti-aliased edges.
centroid out vec4 vColor;
out float vFog;
out vec2 vUv;
out vec3 vWorld;
out vec3 vNormal;
out vec3 vLocal;
out vec2 vWear;
flat out vec3 vShine;
flat out int vFinish;

// The highlight's strength and exponent, and the rim's strength.
vec3 shineOf(int finish)
{
    return finish == PAINT || finish == GLOSS ? vec3(0.55, 48.0, 0.38)
        : finish == ENAMEL || finish == HAZARD ? vec3(0.3, 60.0, 0.16)
        : finish == STEEL ? vec3(0.5, 20.0, 0.2)
        : finish == CHROME ? vec3(0.9, 70.0, 0.0)
        : finish == GLASS ? vec3(0.9, 70.0, 0.4)
        : finish == TREAD ? vec3(0.12, 24.0, 0.0)
        : vec3(0.0, 1.0, 0.0);
}

vec4 surfaceColor()
{
    vec4 color = aTint;
#if defined(USE_VC) && defined(USE_COLOR)
    color *= aColor * vec4(aFinish == PAINT ? uColor.rgb : vec3(1.0), uColor.a);
#elif defined(USE_VC)
    color *= aColor;
#elif defined(USE_COLOR)
    color *= uColor;
#endif
    return color;
}

// By cofactors, which keeps normals upright under any scale.
vec3 worldNormal()
{
    vec3 x = cross(aWorldY.xyz, aWorldZ.xyz), y = cross(aWorldZ.xyz, aWorldX.xyz), z = cross(aWorldX.xyz, aWorldY.xyz);
    return normalize(vec3(dot(x, aNormal), dot(y, aNormal), dot(z, aNormal))) * (dot(x, aWorldX.xyz) < 0.0 ? -1.0 : 1.0);
}

void main()
{
    vWorld = worldPosition();
    gl_Position = project(vWorld);
    vNormal = worldNormal();
    vColor = surfaceColor();
    vColor.rgb *= vColor.rgb;
    vFog = dot(uFogPlane, vec4(vWorld, 1.0));
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
    vLocal = aPosition;
    vWear = aWear;
    vShine = shineOf(aFinish);
    vFinish = aFinish;
#ifdef LIGHTING_VERTEXLIT
    vColor.rgb *= aFinish == GLOW ? vec3(GLOW_BRIGHTNESS) : ambient(vNormal) + uSun * sunlight(vNormal);
#endif
}
