// A point of light: a square of gl_PointSize pixels with a bright core and a faint skirt.
#include "common.glsl"

flat VARYING vec3 v_Light;

#ifdef FRAGMENT
void main() {
    vec2 offset = 2.0 * gl_PointCoord - 1.0;
    float inside = saturate(1.0 - dot(offset, offset));
    float skirt = inside * inside;
    o_Color = vec4(v_Light * skirt * (0.06 + 0.94 * square(skirt * inside)), 1.0);
}
#endif
