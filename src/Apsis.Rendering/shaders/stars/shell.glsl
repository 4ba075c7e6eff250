// A thin bubble of gas, seen mostly at its rim. _Tail draws it out towards -z.
#define OWN_VERTEX
#include "mesh.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _alpha = 1.0;
uniform float _Tail;

#ifdef VERTEX
void main() {
    float behind = max(-a_Normal.z, 0.0);
    emitVertex(a_Position
        - vec3(0.0, 0.0, _Tail * behind * behind), normalize(a_Normal * vec3(1.0, 1.0, 1.0 / (1.0 + 4.0 * _Tail * behind))));
}
#else
void main() {
    float facing = abs(dot(normalize(v_Normal), normalize(v_Position)));
    float rim = square(square(1.0 - facing)) * smoothstep(0.0, 0.25, facing) + 0.02;
    float thinning = 1.0 - smoothstep(0.0, 0.5 + _Tail, -v_Local.z) * step(0.01, _Tail);
    o_Color = vec4(_Color.rgb, _Color.a * _alpha * rim * thinning * smoothstep(0.3, 0.9, length(u_LocalCamera)));
}
#endif
