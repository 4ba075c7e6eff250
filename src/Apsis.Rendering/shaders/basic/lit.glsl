// A surface lit by stars and lamps, with an optional shine and glow.
#include "mesh.glsl"
#include "lighting.glsl"
#include "plating.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec3 _EmissionColor;
uniform float _Gloss; // 0 matt, 1 polished
uniform float _Metal; // how far the shine takes the surface's own colour

#ifdef FRAGMENT
void main() {
    vec4 albedo = texture(_MainTex, v_UV) * _Color * v_Color;
    vec3 glow = _EmissionColor;
#ifdef KEYWORD_PLATED
    plate(albedo.rgb, glow);
#endif
    vec3 normal = normalize(gl_FrontFacing ? v_Normal : -v_Normal);
    vec3 star = toStar(0, v_Position);
    vec3 direct = starlightAt(v_Position) * max(dot(normal, star), 0.0);

    float alignment = max(dot(normal, normalize(star - normalize(v_Position))), 0.0);
    float sharpness = 4.0 + 120.0 * _Gloss * _Gloss;
    float shine = _Gloss * (0.3 + 0.02 * sharpness) * pow(alignment, sharpness);

    vec3 light =
        albedo.rgb * (direct + otherLightAt(v_Position, normal)) + direct * shine * mix(vec3(0.5), albedo.rgb * 2.0, _Metal);
    o_Color = vec4(light + glow, albedo.a);
}
#endif
