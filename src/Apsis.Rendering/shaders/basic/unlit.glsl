// Colour times texture, untouched by light.
#include "mesh.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform float _Intensity = 1.0;

#ifdef FRAGMENT
void main() { o_Color = texture(_MainTex, v_UV) * _Color * v_Color * vec4(vec3(_Intensity), 1.0); }
#endif
