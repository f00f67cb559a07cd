// Colours are squared to be lit, and the root is taken at the end. The colours below arrive squared.
uniform vec3 uTowardsSun;
uniform vec3 uSun;
uniform vec3 uSkyAmbient;
uniform vec3 uGroundAmbient;

// The values of the Finish enumeration.
const int MATTE = 0, PAINT = 1, GLOSS = 2, ENAMEL = 3, STEEL = 4, GLOW = 5;
const int SOFT = 6, CHROME = 7, GLASS = 8, HAZARD = 9, TREAD = 10, GROUND = 11;

const float GLOW_BRIGHTNESS = 1.3;

vec3 ambient(vec3 normal)
{
    return mix(uGroundAmbient, uSkyAmbient, normal.y * 0.5 + 0.5);
}

// Sunlight reaches a little way round the edge, which keeps bevels soft.
float sunlight(vec3 normal)
{
    return clamp(dot(normal, uTowardsSun) * 0.9 + 0.1, 0.0, 1.0);
}
