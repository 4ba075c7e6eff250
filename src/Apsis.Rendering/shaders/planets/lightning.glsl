// One flash lighting a cloud from within: a patch that lies on the cloud tops.
#define OWN_VERTEX
#include "mesh.glsl"
#include "noise.glsl"

uniform vec4 u_Flash; // direction, share of its life left
uniform float u_Radius;

#ifdef VERTEX
void main() {
    vec3 east = normalize(cross(u_Flash.xyz, vec3(0.0, 1.0, 0.0))), north = cross(east, u_Flash.xyz);
    float size = 0.08 + 0.1 * hash(u_Flash.xyz * 900.0);
    emitVertex((u_Flash.xyz + (east * a_Position.x + north * a_Position.y) * size) * u_Radius, u_Flash.xyz);
}
#else
void main() {
    vec2 offset = 2.0 * v_UV - 1.0, seed = u_Flash.xy * 400.0;
    float fade = saturate(1.0 - length(offset)), billows = fractalNoise(offset * 3.0 + seed, 3);
    float bolt = pow(1.0 - abs(2.0 * billows - 1.0), 40.0) * fade * fade;
    float flicker = u_Flash.w * (0.55 + 0.45 * cos((1.0 - u_Flash.w) * 21.0));
    o_Color = vec4(0.62, 0.72, 1.0, (fade * fade * fade * billows * 3.5 + bolt * 2.5) * flicker);
}
#endif
