// A piece of a cracked body: its surface on top, and rock that grows hotter with depth on its broken faces.
// The vertex colour is the point's place in a ball of radius 1, and its alpha the body's radius in that direction.
// u is 1 on the surface, and v rises to 1 at a break. The keyword GENERATED dresses it as a generated planet.
#define OWN_VERTEX
#include "mesh.glsl"
#include "lighting.glsl"
#include "noise.glsl"
#include "incandescence.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec4 _EmissionColor; // the core's light; w falls from 80 to 10 as it cools
uniform float _Opening;      // 0 closed, 1 with the cracks wide open

#ifdef VERTEX
void main() {
    vec3 centre = a_Color.xyz * a_Color.a - a_Position;
    float lift = 0.085 + 0.035 * sin(dot(centre, vec3(17.0, 23.0, 11.0)));
    emitVertex(a_Position + centre * (_Opening * lift), a_Normal);
}
#else
#ifdef KEYWORD_GENERATED
#include "generated_look.glsl"

uniform sampler2D _Rows, _Elevations, _Bands;

vec3 surfaceAt(vec3 up, inout vec3 normal) {
    vec2 uv = mapCoordinates(up);
    Site site = Site(up * (v_Color.a * _seaLevel), textureLod(_Rows, uv, 0.0).r, textureLod(_Elevations, uv, 0.0).r,
        textureLod(_Bands, uv, 0.0).r, 0.0);
    Look look = generatedLook(site, normalize(normal * mat3(u_Model)), distance(v_Local, u_LocalCamera) / u_PixelsPerUnit);
    normal = normalToScene(look.normal);
    return look.albedo;
}
#else
vec3 surfaceAt(vec3 up, inout vec3 normal) { return sampleMap(_MainTex, mapCoordinates(up)).rgb * _Color.rgb; }
#endif

void main() {
    vec3 place = v_Color.xyz;
    float radius = length(place), warmth = 0.62 + 0.38 * saturate(_EmissionColor.w / 80.0);
    vec3 ground = normalize(v_Normal), map = surfaceAt(place / radius, ground);
    float rough = fractalNoise(place * 9.0, 4);
    float vein = 1.0 - abs(2.0 * fractalNoise(place * 6.0 + rough * 0.9, 2) - 1.0);

    // On the surface: soot along the breaks, and small cracks that branch off them.
    float edge = smoothstep(0.62, 1.0, v_UV.y + 0.5 * (rough - 0.5)) * _Opening;
    vec3 top = map * (1.0 - 0.75 * edge * edge);
    float lip = smoothstep(0.955, 1.0, v_UV.y + 0.05 * (rough - 0.5)) * min(6.0 * _Opening, 1.0);
    float topHeat = 0.8 * edge * pow(vein, 26.0) + 0.55 * lip;

    // Below it: a cold crust, a layered mantle with molten veins, and the core.
    float depth = saturate((1.0 - radius) / 0.58);
    float strata = noise(vec2(radius * 42.0 + rough * 5.0, 0.5));
    vec3 rock = mix(vec3(0.015, 0.012, 0.01), vec3(0.11, 0.07, 0.045), strata) * (0.4 + 1.2 * rough) * (1.0 - 0.8 * depth);
    float rockHeat = (0.2 + 0.45 * depth) * square(0.2 + 1.5 * rough) * (0.75 + 0.4 * strata) + pow(vein, 12.0) * 0.3;
    rockHeat *= smoothstep(0.0, 0.14, depth);

    vec3 facet = normalize(cross(dFdx(v_Position / length(u_Model[0].xyz)), dFdy(v_Position / length(u_Model[0].xyz))));
    facet = faceforward(facet, v_Position, facet);
    vec3 normal = normalize(mix(mix(normalize(v_Normal), facet, 0.6 * step(0.5, v_UV.y)), ground, v_UV.x));
    vec3 light = starlightAt(v_Position) * max(dot(normal, toStar(0, v_Position)), 0.0);
    light += min(otherLightAt(v_Position, normal), 1.2);
    vec3 glow = incandescence(1.15 * mix(rockHeat, topHeat, v_UV.x) * warmth);
    glow += (1.0 - v_UV.y) * (1.0 - v_UV.x) * _EmissionColor.rgb * 0.1 * square(square(rough + 0.3 * pow(vein, 4.0)));
    o_Color = vec4(mix(rock, top, v_UV.x) * (light + 0.015) + glow, 1.0);
}
#endif
