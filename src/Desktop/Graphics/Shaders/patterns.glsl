// What the finishes look like. Patterns follow the mesh's own frame, so they move with it.

vec3 hazardStripes(vec3 albedo, vec3 local, float pixel)
{
    const float STRIPES_PER_METRE = 2.3;
    float wave = abs(fract((local.x + local.y + local.z) * STRIPES_PER_METRE) - 0.5) - 0.25;
    return mix(albedo, vec3(0.022, 0.026, 0.04), clamp(wave / (pixel * STRIPES_PER_METRE) + 0.5, 0.0, 1.0));
}

float treadPlate(vec3 local, vec3 normal)
{
    vec2 grid = local.xz * 3.6, cell = fract(grid) - 0.5;
    cell.x *= 1.0 - 2.0 * mod(floor(grid.x) + floor(grid.y), 2.0);
    float stud = 1.0 - smoothstep(0.4, 0.6, length(vec2(cell.x + cell.y, (cell.x - cell.y) * 3.0)));
    return 1.0 + 0.3 * stud * step(0.7, abs(normal.y));
}

// Close to a sine of so many turns, and far cheaper in software.
vec2 swell(vec2 turns)
{
    vec2 t = fract(turns) * 2.0 - 1.0;
    return 4.0 * t * (abs(t) - 1.0);
}

float groundPatches(vec2 place)
{
    vec2 waves = swell(place * vec2(0.11, 0.143) + swell(place.yx * vec2(0.072, 0.095)) * vec2(0.27, 0.21));
    float height = waves.x + waves.y;
    return 1.06 - 0.06 * smoothstep(-0.87, -0.8, height) - 0.09 * smoothstep(0.45, 0.52, height);
}

// Ground, a dark band, a white horizon and blue sky. The horizon is tilted so that upright rods show it too.
vec3 chromeSurroundings(vec3 reflected)
{
    float height = reflected.y + 0.55 * reflected.x + 0.2;
    vec3 below = mix(vec3(0.5, 0.42, 0.36), vec3(0.05, 0.07, 0.12), smoothstep(-0.9, -0.25, height));
    vec3 above = mix(vec3(1.0), vec3(0.3, 0.52, 0.85), smoothstep(0.1, 0.8, height));
    return mix(below, above, smoothstep(-0.1, 0.02, height));
}

vec3 glassPane(vec3 albedo, vec3 local)
{
    float slant = fract((local.x * 0.8 - local.y + local.z * 0.6) * 0.75);
    float glints = 0.9 - 0.55 * smoothstep(0.09, 0.1, abs(slant - 0.3)) - 0.35 * smoothstep(0.025, 0.035, abs(slant - 0.5));
    return albedo * (0.4 + 0.85 * smoothstep(1.0, 2.1, local.y)) + vec3(0.3, 0.42, 0.5) * glints;
}

// Valleys darken, ridges lose their paint, and neighbouring facets are told apart even in the shade.
vec3 crumpled(vec3 albedo, vec3 normal, vec2 wear, bool painted)
{
    albedo *= mix(vec3(1.0), vec3(0.3, 0.22, 0.34), smoothstep(0.1, 1.0, -wear.y));
    albedo = mix(albedo, vec3(0.62, 0.64, 0.7), painted ? 0.4 * smoothstep(0.9, 1.4, wear.y) : 0.0);
    float facet = -0.3 * normal.x + 0.5 * normal.y * (1.0 - abs(normal.y)) - 0.32 * normal.y * normal.y;
    return albedo * (1.0 + facet * 0.9 * clamp(wear.x * 2.0, 0.0, 1.0));
}
