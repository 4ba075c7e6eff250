// A flat ring of blasted gas: a sharp front, and streaks that trail inwards from it.
#include "mesh.glsl"
#include "noise.glsl"

uniform vec3 _EmissionColor;

#ifdef FRAGMENT
void main() {
    vec2 outward = normalize(v_Local.xz);
    float behind = v_UV.y - 0.08 * noise(outward * 5.0 + 9.0);
    float streaks = fractalNoise(vec3(outward * 22.0, 1.5 * behind + 0.4 * u_Time), 3);
    float glow = smoothstep(0.0, 0.04, behind) * (exp(-16.0 * max(behind, 0.0)) + square(streaks * (1.0 - v_UV.y)));
    o_Color = vec4(_EmissionColor + 0.6 * glow * glow, glow);
}
#endif
