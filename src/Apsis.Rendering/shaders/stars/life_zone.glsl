// The band round a star where water stays liquid: warm at its inner edge, green within, cold at its outer edge.
#include "mesh.glsl"

uniform float _edgelower;
uniform float _edgeupper;
uniform float _edgeupper2;
uniform float _edgelower2;

#ifdef FRAGMENT
void main() {
    float radius = length(v_Local.xy);
    float inner = smoothstep(_edgelower, _edgeupper, radius);
    float outer = 1.0 - smoothstep(_edgeupper2, _edgelower2, radius);
    vec3 color = mix(vec3(0.9, 0.2, 0.03), mix(vec3(0.05, 0.25, 0.9), vec3(0.06, 0.6, 0.16), outer), inner);
    o_Color = vec4(color, 0.11 * inner * outer);
}
#endif
