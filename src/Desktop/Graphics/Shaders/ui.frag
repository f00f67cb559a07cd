in vec2 vUv;
in vec4 vColor;

uniform sampler2D uMainTexture;

out vec4 fragment;

void main()
{
    fragment = texture(uMainTexture, vUv) * vColor;
}
