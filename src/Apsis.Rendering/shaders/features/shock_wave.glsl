// A flat ring of blasted gas: a sharp front, and streaks that trail inwards from it.
#include "mesh.glsl"
#include "noise.glsl"

uniform vec3 _EmissionColor;

#ifdef FRAGMENT
void main() {
    vec2 outward = normalize(v_Local.xz);
    float behind = v_UV.y - 0.04 * noise(outward * 9.0 + 9.0);
    float streaks = fractalNoise(vec3(outward * 12.0, 7.0 * behind + 0.5 * u_Time), 4);
    float front = exp(-square((behind - 0.16) * 22.0)) * (0.3 + streaks);
    float glow = 0.7 * front + smoothstep(0.0, 0.2, behind) * square(streaks * streaks * (1.0 - v_UV.y)) * 2.2;
    o_Color = vec4(_EmissionColor + 0.6 * glow * glow, glow);
}
#endif
