in vec2 vPlace;

uniform vec4 _Zenith, _Middle, _Horizon, _Clouds, _Hills, _Disc, _DiscPlace;
uniform vec4 _HorizonHeight, _CloudCover, _Stars, _TintStrength;
uniform vec2 uViewSize;
uniform float uTime;

out vec4 fragment;

const float RESTING_TINT = 0.25;

float hash(vec2 cell)
{
    vec3 p = fract(cell.xyx * 0.1031);
    p += dot(p, p.yzx + 33.33);
    return fract((p.x + p.y) * p.z);
}

// Lengths are in view heights.
float inside(float signedDistance)
{
    return clamp(0.5 - signedDistance * uViewSize.y * 0.75, 0.0, 1.0);
}

float zigzag(float x)
{
    return abs(fract(x) * 2.0 - 1.0);
}

// Two rows of cells drift by, each with room for one cloud: five puffs on a flat base.
float clouds(vec2 p, float height)
{
    float row = step(0.58, height);
    float spacing = mix(0.27, 0.42, row);
    float along = (p.x + uTime * mix(0.002, 0.004, row)) / spacing + mix(0.85, 0.33, row);
    vec2 cell = vec2(floor(along), row * 7.0 + 3.0);
    float size = mix(0.016, 0.027, row) * (0.75 + 0.3 * hash(cell + 11.0));
    float level = mix(_HorizonHeight.x, 1.0, mix(0.33, 0.84, row) + 0.07 * hash(cell + 23.0));
    vec2 q = vec2((fract(along) - 0.5 + 0.25 * (hash(cell + 5.0) - 0.5)) * spacing, p.y - level) / size;

    float shape = min(length(q) - 1.0, min(length(q - vec2(1.15, -0.25)) - 0.72, length(q + vec2(1.1, 0.3)) - 0.66));
    shape = min(shape, length(vec2(abs(q.x) - 2.0, q.y + 0.52)) - 0.41);
    return step(hash(cell), _CloudCover.x) * inside(max(shape, -0.7 - q.y) * size) * (0.7 + 0.27 * smoothstep(-0.7, 0.4, q.y));
}

float stars(vec2 p)
{
    const float CELLS = 34.0;
    vec2 cell = floor(p * CELLS), offset = vec2(hash(cell), hash(cell + 17.0)) * 0.7 + 0.15;
    float size = hash(cell + 41.0), twinkle = 0.6 + 0.4 * zigzag(uTime * 0.3 + offset.x * 9.0);
    return step(0.55, size) * twinkle * inside(length(fract(p * CELLS) - offset) / CELLS - 0.0019 * size * size);
}

void main()
{
    vec2 aspect = vec2(uViewSize.x / uViewSize.y, 1.0), p = vPlace * aspect;
    float height = clamp((p.y - _HorizonHeight.x) / (1.0 - _HorizonHeight.x), 0.0, 1.0);
    vec3 color = mix(mix(_Horizon.rgb, _Middle.rgb, smoothstep(0.0, 0.42, height)), _Zenith.rgb, smoothstep(0.3, 1.05, height));
    if (_Stars.x > 0.0)
    {
        color = mix(color, vec3(1.0), stars(p) * _Stars.x * smoothstep(0.1, 0.4, height));
    }

    float fromDisc = length(p - _DiscPlace.xy * aspect) - _DiscPlace.z;
    float halo = 1.0 - smoothstep(0.0, _DiscPlace.z * 2.0 + 1e-4, fromDisc);
    color = mix(color, _Disc.rgb, _Disc.a * max(inside(fromDisc), 0.3 * halo * halo));
    color = mix(color, _Clouds.rgb, _Clouds.a * clouds(p, height));

    // The flash comes before the hills, which stand out against it.
    float flash = _TintStrength.x - RESTING_TINT;
    color = mix(color * min(1.0 + flash / RESTING_TINT, 1.0), vec3(0.93, 0.95, 1.0), clamp(flash, 0.0, 1.0));
    float ridge = _HorizonHeight.x + 0.062 + 0.023 * zigzag(p.x * 5.0) + 0.009 * zigzag(p.x * 13.5 + 0.3);
    fragment = vec4(mix(color, _Hills.rgb, _Hills.a * inside(p.y - ridge)), 1.0);
}
