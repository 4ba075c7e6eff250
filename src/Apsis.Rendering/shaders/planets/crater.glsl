// Molten rock over the newest crater.
#include "terrain.glsl"

#ifdef VERTEX
void main() { emitGround(); }
#else
#include "noise.glsl"

uniform float _width; // angular diameter
uniform vec2 _center; // map coordinate

void main() {
    float latitude = (_center.y - 0.5) * PI, longitude = _center.x * TAU;
    vec3 centre = vec3(cos(latitude) * cos(longitude), sin(latitude), cos(latitude) * sin(longitude));
    vec3 offset = (normalize(v_Local) - centre) / (2.0 * sin(min(0.25 * _width, 0.5 * PI)) + 1e-6);
    float rough = fractalNoise(offset * 4.0 + centre * 9.0, 4), outward = length(offset) + 0.3 * (rough - 0.5);
    float cover = (1.0 - smoothstep(0.72, 0.98, outward)) * step(u_Sea.x, v_UV.y);

    // The crust is thinnest in the middle, and glows through the cracks between its plates.
    float crack = 1.0 - abs(2.0 * fractalNoise(offset * 7.0 + rough * 2.0, 3) - 1.0);
    float heat = saturate(pow(crack, 14.0) * (1.15 - outward) + (1.0 - smoothstep(0.0, 0.75, outward)) * rough * 0.8);
    vec3 glow = vec3(3.0, 1.1 * heat + 0.12, 0.16 * heat * heat) * heat * heat;
    o_Color = vec4(glow, 0.86) * cover;
}
#endif
