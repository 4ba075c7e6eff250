// A ring of ice in the object's xz plane. Its sunny side reflects; on the other, thin parts glow and dense ones are dark.
#include "mesh.glsl"
#include "lighting.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec3 _RingEdges; // inner and outer radius, and how often the map repeats between them
uniform float _intensity = 1.0;
uniform float _Centeredge2; // where a wide ring has faded in, as a fraction of its diameter

#ifdef FRAGMENT
void main() {
    float radius = length(v_Local.xz);
    float across = (radius - _RingEdges.x) / (_RingEdges.y - _RingEdges.x);
    vec4 ice = texture(_MainTex, vec2(across * _RingEdges.z, 0.5)) * _Color;
    float edge = max(fwidth(across), 1e-5);
    float fadeIn = max((2.0 * _Centeredge2 * _RingEdges.y - _RingEdges.x) / (_RingEdges.y - _RingEdges.x), edge);
    float opacity = ice.a * saturate(across / fadeIn) * saturate((1.0 - across) / edge);

    vec3 normal = normalize(v_Normal);
    vec3 eye = -normalize(v_Position);
    vec3 star = toStar(0, v_Position);
    float seen = dot(normal, eye), lit = dot(normal, star);
    float cover = 1.0 - pow(1.0 - min(opacity, 0.995), 0.7 / (abs(seen) + 0.12));

    // Grains stand out of the plane, so the ring never goes quite dark, even at an equinox.
    float reflected = 0.42 + 0.5 * sqrt(abs(lit));
    float passed = 0.08 + 0.6 * (1.0 - opacity) + 0.5 * square(square(saturate(-dot(eye, star)))) * (1.0 - opacity);
    float share = mix(passed, reflected, smoothstep(-0.06, 0.0, lit * sign(seen)));
    vec3 light = u_StarColors[0].rgb * eclipseAt(v_Position) * share + otherLightAt(v_Position, normal * sign(seen));
    o_Color = vec4(ice.rgb * light * _intensity, cover);
}
#endif
