uniform sampler2D uShadowMap;
uniform mat4 uShadowTransform;
uniform float uShadowOffset;

float isLit(ivec2 texel, float depth)
{
    return step(depth, texelFetch(uShadowMap, texel, 0).r);
}

// Three by three texels under a B-spline, which hides the map's steps.
float sunShadow(vec3 world, vec3 normal)
{
    vec3 place = (uShadowTransform * vec4(world + normal * uShadowOffset, 1.0)).xyz;
    float outside = smoothstep(0.9, 0.99, max(abs(place.x), abs(place.y)));
    vec2 at = (clamp(place.xy, -0.99, 0.99) * 0.5 + 0.5) * vec2(textureSize(uShadowMap, 0));
    ivec2 texel = ivec2(at);
    float depth = min(place.z - 0.0002, 1.0);

    vec4 corners = vec4(
        isLit(texel + ivec2(-1, -1), depth), isLit(texel + ivec2(1, -1), depth),
        isLit(texel + ivec2(-1, 1), depth), isLit(texel + ivec2(1, 1), depth));
    float light = dot(corners, vec4(0.25));

    // Most pixels are far from a shadow's edge and need no more than the corners.
    if (light > 0.0 && light < 1.0)
    {
        vec2 f = fract(at);
        vec3 across = vec3(0.5 * (1.0 - f.x) * (1.0 - f.x), 0.5 + f.x * (1.0 - f.x), 0.5 * f.x * f.x);
        vec3 down = vec3(0.5 * (1.0 - f.y) * (1.0 - f.y), 0.5 + f.y * (1.0 - f.y), 0.5 * f.y * f.y);
        vec3 below = vec3(corners.x, isLit(texel + ivec2(0, -1), depth), corners.y);
        vec3 level = vec3(isLit(texel + ivec2(-1, 0), depth), isLit(texel, depth), isLit(texel + ivec2(1, 0), depth));
        vec3 above = vec3(corners.z, isLit(texel + ivec2(0, 1), depth), corners.w);
        light = dot(down, vec3(dot(across, below), dot(across, level), dot(across, above)));
    }

    return max(light, outside);
}
