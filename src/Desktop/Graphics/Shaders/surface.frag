#include "lighting.glsl"
#include "patterns.glsl"
#include "sunshadow.glsl"

#if defined(LIGHTING_LAMBERT) || defined(LIGHTING_BLINNPHONG) || defined(LIGHTING_ORENNAYAR)
#define PIXEL_LIT
#endif

centroid in vec4 vColor;
in float vFog;
in vec2 vUv;
in vec3 vWorld;
in vec3 vNormal;
in vec3 vLocal;
in vec2 vWear;
flat in vec3 vShine;
flat in int vFinish;

uniform vec3 uEye;
uniform vec3 uEmission;
uniform vec3 uFogColor;
uniform vec3 uSkyHorizon;
uniform vec3 uSkyZenith;
uniform sampler2D uMainTexture;
uniform sampler2D uNormalMap;
uniform sampler2D uReflection;

out vec4 fragment;

// Meshes carry no tangents: they follow from how the texture runs across the pixel.
vec3 bumped(vec3 normal)
{
    vec3 acrossX = cross(dFdy(vWorld), normal), acrossY = cross(normal, dFdx(vWorld));
    vec2 uvX = dFdx(vUv), uvY = dFdy(vUv);
    vec3 tangent = acrossX * uvX.x + acrossY * uvY.x, bitangent = acrossX * uvX.y + acrossY * uvY.y;
    float scale =
        sign(dot(acrossX, dFdx(vWorld))) * inversesqrt(max(max(dot(tangent, tangent), dot(bitangent, bitangent)), 1e-20));
    vec3 bump = texture(uNormalMap, vUv).xyz * 2.0 - 1.0;
    return normalize((tangent * bump.x - bitangent * bump.y) * scale + normal * bump.z);
}

vec3 surfaceNormal(vec3 toEye)
{
    vec3 normal = normalize(vNormal) * (gl_FrontFacing ? 1.0 : -1.0);
#ifdef DAMAGED
    vec3 facet = normalize(cross(dFdx(vWorld), dFdy(vWorld)) * 1e3 + toEye * 1e-9);
    facet *= dot(facet, toEye) < 0.0 ? -1.0 : 1.0;
    normal = normalize(mix(dot(normal, facet) < -0.2 ? -normal : normal, facet, clamp(vWear.x * 3.0, 0.0, 1.0)));
#endif
#ifdef USE_BUMPMAP
    normal = bumped(normal);
#endif
    return normal;
}

// A rough surface throws light back towards its source.
float roughness(vec3 normal, vec3 toEye)
{
    float toSun = dot(normal, uTowardsSun), facing = dot(normal, toEye);
    return 0.78 + 0.33 * max(dot(uTowardsSun, toEye) - toSun * facing, 0.0) / max(max(toSun, facing), 0.1);
}

vec3 highlightAndRim(vec3 normal, vec3 toEye, float shadow)
{
    // The highlight's source is moved towards the camera, or the faces that the player sees would never catch it.
    vec3 halfway = normalize(normalize(uTowardsSun + vec3(0.5, -0.1, 0.0)) + toEye);
    float highlight = vShine.x * shadow * exp2(1.4427 * vShine.y * (dot(normal, halfway) - 1.0));
#ifdef DAMAGED
    highlight *= 1.0 - 0.55 * min(vWear.x * 2.0, 1.0);
#endif
    float grazing = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    float rim = vShine.z * grazing * grazing * grazing * (0.4 + 0.6 * max(normal.y, 0.0));
    return highlight * (uSun * 0.8 + 0.3) + rim * uSkyAmbient * vec3(1.5, 1.6, 1.3);
}

vec3 lit(vec3 albedo)
{
    vec3 toEye = normalize(uEye - vWorld);
    vec3 normal = surfaceNormal(toEye);
#ifdef DAMAGED
    albedo = crumpled(albedo, normal, vWear, vFinish == PAINT || vFinish == GLOSS);
#endif
    float sun = sunlight(normal);
#ifdef LIGHTING_ORENNAYAR
    sun *= roughness(normal, toEye);
#endif
    float shadow = 1.0;
#ifdef SHADOWED
    shadow = sunShadow(vWorld, normal);
#endif
    vec3 light = vFinish == GLOW ? vec3(GLOW_BRIGHTNESS) : ambient(normal) + uSun * (sun * shadow);

    // In software every branch is paid for by every pixel, so a mesh gets only the group of finishes that it has.
#ifdef PATTERNED
    float pixel = fwidth(vLocal.x + vLocal.y + vLocal.z) + 1e-5;
    if (vFinish == GROUND) albedo *= groundPatches(vWorld.xz);
    if (vFinish == TREAD) albedo *= treadPlate(vLocal, normal);
    if (vFinish == HAZARD) albedo = hazardStripes(albedo, vLocal, pixel);
#endif
#ifdef MIRRORING
    // Mirrors and glass show the sky, so they dim with it at night.
    vec3 daylight = min(uSkyAmbient * vec3(1.0, 0.9, 0.6) + uSun * vec3(0.6, 0.7, 0.9), 1.0);
    if (vFinish == CHROME) light = daylight * chromeSurroundings(reflect(-toEye, normal)) * (0.75 + 0.35 * shadow);
    if (vFinish == SOFT) light = daylight * mix(vec3(0.55, 0.56, 0.7), vec3(1.1, 1.05, 0.95), smoothstep(0.0, 0.55, sun));
    if (vFinish == GLASS)
    {
        albedo = glassPane(albedo, vLocal);
        light = daylight;
    }
#endif

    vec3 color = albedo * light;
#ifdef LIGHTING_BLINNPHONG
    color += highlightAndRim(normal, toEye, shadow);
#endif
    return color;
}

vec3 reflection()
{
    vec3 away = reflect(normalize(vWorld - uEye), normalize(vNormal));
#ifdef USE_REFLECTIONS
    vec2 onPanorama = vec2(atan(away.x, away.z) / 6.2832 + 0.5, acos(clamp(away.y, -1.0, 1.0)) / 3.1416);
    vec3 seen = textureLod(uReflection, onPanorama, 0.0).rgb;
    return seen * seen;
#else
    return mix(uGroundAmbient, mix(uSkyHorizon, uSkyZenith, max(away.y, 0.0)), smoothstep(-0.1, 0.0, away.y));
#endif
}

// Above 0.8 light rolls off towards 1, so that bright paint keeps its shape.
vec3 compressed(vec3 color)
{
    vec3 excess = max(color - 0.8, 0.0);
    return color - excess + excess * 0.24 / (excess + 0.24);
}

void main()
{
    vec3 color = vColor.rgb;
    float alpha = vColor.a;
#ifdef USE_TEXTURE
    vec4 texel = texture(uMainTexture, vUv);
    texel.rgb /= max(texel.a, 0.004);
    color *= texel.rgb * texel.rgb;
    alpha *= texel.a;
#endif
#ifdef _ALPHATEST_ON
    if (alpha < 0.5) discard;
#endif
#ifdef PIXEL_LIT
    color = lit(color);
#endif
#if defined(USE_REFLECTIONS) || defined(USE_SKYBOX)
    color = mix(color, reflection(), 0.3);
#endif
#if defined(PIXEL_LIT) || defined(LIGHTING_VERTEXLIT)
    color = compressed(color);
#endif
    color = sqrt(max(mix(color + uEmission, uFogColor, clamp(vFog, 0.0, 1.0)), 0.0));

#if defined(_ALPHAPREMULTIPLY_ON)
    fragment = vec4(color * alpha, alpha);
#elif defined(_ALPHABLEND_ON)
    fragment = vec4(color, alpha);
#else
    fragment = vec4(color, 1.0);
#endif
}
