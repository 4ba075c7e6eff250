// Lines and trails, already projected; their edges fade over a pixel.
#include "common.glsl"
#define FRAGMENT_DEPTH v_Depth

VARYING vec2 v_Edge;
VARYING vec4 v_Color;
VARYING float v_Depth;

#ifdef VERTEX
layout(location = 0) in vec3 a_Place;
layout(location = 1) in vec2 a_Edge;
layout(location = 2) in vec4 a_Color;

void main() {
    v_Edge = a_Edge;
    v_Color = vec4(decodeSrgb(a_Color.rgb), a_Color.a);
    v_Depth = a_Place.z;
    gl_Position = vec4(2.0 * a_Place.xy / u_Viewport.zw, a_Place.z, 1.0);
}
#else
void main() {
    // Squared, because the eye sees the faint fringe of a line on black far brighter than it is.
    float cover = saturate((v_Edge.y - abs(v_Edge.x)) / 1.15);
    o_Color = vec4(v_Color.rgb, v_Color.a * cover * cover);
}
#endif
