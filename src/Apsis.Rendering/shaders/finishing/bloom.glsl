// Four blended taps around the pixel. With BRIGHT, only what is brighter than white is kept.
#include "fullscreen.glsl"

uniform sampler2D u_Source;
uniform vec2 u_Reach;

#ifdef FRAGMENT
vec3 tap(float x, float y) { return textureLod(u_Source, v_UV + u_Reach * vec2(x, y), 0.0).rgb; }

void main() {
    vec3 light = 0.25 * (tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0));
#ifdef KEYWORD_BRIGHT
    // One pixel that is not a number would otherwise spread over the whole picture.
    light = any(isnan(light)) ? vec3(0.0) : clamp(light, 0.0, 40.0);
    float peak = max(light.r, max(light.g, light.b));
    float excess = max(peak - 0.8, 0.0);
    light *= excess * excess / ((excess + 0.6) * max(peak, 1e-4));
#endif
    o_Color = vec4(light, 1.0);
}
#endif
