layout(location = 0) in vec3 aPosition;
layout(location = 6) in vec4 aWorldX;
layout(location = 7) in vec4 aWorldY;
layout(location = 8) in vec4 aWorldZ;

uniform mat4 uViewProjection;

vec3 worldPosition()
{
    vec4 local = vec4(aPosition, 1.0);
    return vec3(dot(aWorldX, local), dot(aWorldY, local), dot(aWorldZ, local));
}

// The engine's projections put depth between 0 and 1.
vec4 project(vec3 world)
{
    vec4 clip = uViewProjection * vec4(world, 1.0);
    return vec4(clip.xy, clip.z * 2.0 - clip.w, clip.w);
}
