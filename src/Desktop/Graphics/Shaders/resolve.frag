in vec2 vPlace;

uniform sampler2DMS uSamples;
uniform float uFlip;

out vec4 fragment;

void main()
{
    ivec2 pixel = ivec2(vec2(vPlace.x, abs(uFlip - vPlace.y)) * vec2(textureSize(uSamples)));
    fragment = vec4(0.0);
    for (int i = 0; i < SAMPLES; i++)
    {
        fragment += texelFetch(uSamples, pixel, i);
    }

    fragment /= float(SAMPLES);
}
