uniform sampler2DShadow uShadowMap;
uniform mat4 uShadowTransform;
uniform float uShadowOffset;
uniform float uShadowTexel;

// Two filtered taps hide the map's steps nearly as well as nine plain ones, at half the cost in software.
float sunShadow(vec3 world, vec3 normal)
{
    vec3 place = (uShadowTransform * vec4(world + normal * uShadowOffset, 1.0)).xyz;
    float outside = smoothstep(0.9, 0.99, max(abs(place.x), abs(place.y)));
    vec3 onMap = vec3(place.xy * 0.5 + 0.5, min(place.z - 0.0002, 1.0));
    vec3 spread = vec3(0.4, 0.4, 0.0) * uShadowTexel;
    return max(0.5 * (textureLod(uShadowMap, onMap + spread, 0.0) + textureLod(uShadowMap, onMap - spread, 0.0)), outside);
}
