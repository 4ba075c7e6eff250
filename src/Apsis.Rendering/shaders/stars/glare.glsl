// The halo and rays that a bright star makes in the eye. They go when the star is eclipsed.
#define OWN_VERTEX
#include "mesh.glsl"
#include "lighting.glsl"
#include "noise.glsl"

uniform vec4 _Color = vec4(1.0);

flat VARYING float v_Strength;
flat VARYING float v_Core;

#ifdef VERTEX
void main() {
    emitVertex(a_Position, a_Normal);
    vec3 centre = u_Model[3].xyz;
    bool isMainStar = distance(centre, u_Stars[0].xyz) < 1e-3 * length(centre);
    float uncovered = isMainStar ? eclipseAt(vec3(0.0)).g : 1.0;
    v_Strength = sqrt(uncovered) / (1.0 + 2e-7 * length(centre));

    // From afar the sprite shrinks, but the blinding core must stay larger than any star of the background.
    float pixels = 0.5 * length(u_Model[0].xyz) / length(centre) * u_PixelsPerUnit / u_PixelScale;
    v_Core = clamp(7.0 / pixels, 0.03, 0.14);
}
#else
void main() {
    vec2 offset = 2.0 * v_UV - 1.0;
    float radius = length(offset) + 1e-4;
    float rays = square(noise(offset / radius * 5.0 + 20.0)) + 0.6 * square(noise(offset / radius * 17.0 + 40.0));
    float halo = 4.7 / (square(radius / v_Core) + 1.0) + 1.5 * v_Core * rays / (radius + 0.05) * square(1.0 - radius);
    vec3 color = _Color.rgb * mix(vec3(1.0), _Color.rgb, saturate(4.0 * radius));
    o_Color = vec4(color * halo, _Color.a * v_Strength * square(saturate(1.0 - radius * radius)));
}
#endif
