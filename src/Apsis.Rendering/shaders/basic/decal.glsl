// A texture, or a soft round spot where there is none, painted on solid things.
#include "projector.glsl"

uniform sampler2D _MainTex;
uniform float _MainTex_Set;
uniform vec4 _Color = vec4(1.0);
uniform float _Intensity = 1.0;

#ifdef FRAGMENT
void main() {
    vec3 position, inBox;
    if (!projectedPoint(position, inBox))
        discard;
    vec4 paint = textureLod(_MainTex, inBox.xy + 0.5, 0.0) * _Color;
    float spot = max(1.0 - smoothstep(0.25, 0.5, length(inBox.xy)), _MainTex_Set);
    o_Color = vec4(paint.rgb * _Intensity, paint.a * spot * u_Fade);
}
#endif
