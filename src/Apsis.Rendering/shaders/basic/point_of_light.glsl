// Bodies too small on screen for their meshes.
#include "glint.glsl"

#ifdef VERTEX
layout(location = 0) in vec4 a_PositionAndPixels;
layout(location = 1) in vec4 a_Color;

void main() {
    v_Light = a_Color.rgb;
    gl_PointSize = a_PositionAndPixels.w;
    gl_Position = toClip(a_PositionAndPixels.xyz);
}
#endif
