// Four blended taps around the pixel. With BRIGHT, only what is brighter than white is kept. With WIDE, the mean of the ten
// by ten source pixels around this one, for a level two steps coarser. With COARSE, the third and fourth levels enlarged from
// their parts of one picture.
#include "fullscreen.glsl"

uniform sampler2D u_Source;
uniform vec2 u_Reach;
uniform vec2 u_Size;       // of the picture that holds the coarse levels, in pixels
uniform vec4 u_Third;      // where each lies in it: corner and size in pixels
uniform vec4 u_Fourth;
uniform float u_FourthReach;

#ifdef FRAGMENT
vec3 tap(float x, float y) { return textureLod(u_Source, v_UV + u_Reach * vec2(x, y), 0.0).rgb; }

// A tap that stays within its part, so that it never reads the other level.
vec3 tapIn(vec4 part, vec2 offset) {
    vec2 pixel = clamp(v_UV * part.zw + offset, vec2(0.5), part.zw - 0.5);
    return textureLod(u_Source, (part.xy + pixel) / u_Size, 0.0).rgb;
}

vec3 enlarged(vec4 part, float reach) {
    return 0.25 * (tapIn(part, vec2(-reach, -reach)) + tapIn(part, vec2(reach, -reach)) + tapIn(part, vec2(-reach, reach))
        + tapIn(part, vec2(reach, reach)));
}

void main() {
#if defined(KEYWORD_COARSE)
    vec3 light = enlarged(u_Third, 0.6) + enlarged(u_Fourth, u_FourthReach);
#elif defined(KEYWORD_WIDE)
    // Taps on the corners between source pixels each take the mean of four, so five by five of them miss none.
    vec2 corner = floor(v_UV / u_Reach + 0.5);
    vec3 light = vec3(0.0);
    for (int y = -4; y <= 4; y += 2) {
        for (int x = -4; x <= 4; x += 2)
            light += textureLod(u_Source, (corner + vec2(x, y)) * u_Reach, 0.0).rgb;
    }
    light /= 25.0;
#else
    vec3 light = 0.25 * (tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0));
#endif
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
