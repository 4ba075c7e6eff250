// A target on the ground: a dot, a ring with four ticks, and a ripple. Its dark rim keeps it clear on cloud and snow.
#include "mesh.glsl"

uniform vec4 _Color = vec4(1.0);

#ifdef FRAGMENT
void main() {
    vec2 at = abs(v_UV * 2.0 - 1.0);
    float radius = length(at), pixel = fwidth(radius);
    float tick = max(min(at.x, at.y) - 0.025, abs(radius - 0.62) - 0.2);
    float outside = min(min(radius - 0.1, abs(radius - 0.55) - 0.035), tick);
    float ink = 1.0 - smoothstep(-pixel, pixel, outside), rim = 0.7 * (1.0 - smoothstep(0.0, 0.1, outside));
    float phase = fract(u_Time * 0.7);
    float ripple = (1.0 - phase) * (1.0 - smoothstep(0.0, 0.05, abs(radius - 0.55 - 0.4 * phase)));
    o_Color = vec4(_Color.rgb * max(ink, ripple), max(max(ink, rim), ripple));
}
#endif
