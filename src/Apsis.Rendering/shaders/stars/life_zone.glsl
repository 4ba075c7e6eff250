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

    // From just above its plane the band would flood the whole window: a hint of its colour is enough there.
    float overview = mix(0.05, 1.0, smoothstep(0.0, 0.06, abs(u_LocalCamera.z)));
    o_Color = vec4(color, 0.07 * overview * inner * outer);
}
#endif
