#include "instance.glsl"

void main()
{
    gl_Position = project(worldPosition());
}
