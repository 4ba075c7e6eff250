// The mark of a small impact: a molten spot in a ragged scorch, or with RING the flash that races away from it.
#include "projector.glsl"
#include "noise.glsl"

#ifdef FRAGMENT
void main() {
    vec3 position, inBox;
    if (!projectedPoint(position, inBox))
        discard;
    float radius = 2.0 * length(inBox.xy);
#ifdef KEYWORD_RING
    float ring = saturate(0.25 + radius) * square(saturate(2.5 - 2.5 * radius)) * square(noise(inBox.xy * 14.0));
    o_Color = vec4(vec3(1.0, 0.26, 0.05) * ring * square(u_Fade) * 3.0, 0.0);
#else
    float ragged = radius * (0.85 + 0.5 * noise(inBox.xy * 9.0));
    float core = saturate(1.0 - 1.5 * ragged) * u_Fade;
    vec3 glow = vec3(5.0, 0.7, 0.06) * core + vec3(6.0, 5.0, 2.5) * square(square(core));
    o_Color = vec4(glow * u_Fade, 0.85 * saturate(2.0 - 2.0 * ragged) * saturate(2.0 * u_Fade));
#endif
}
#endif
