// The pieces of a broken sphere. A vertex lies where it did in the whole sphere and its normal is the middle of its piece;
// its red is how fast the piece flies, its green how it tumbles, and its blue is 1 for a loose boulder.
#define OWN_VERTEX
#include "mesh.glsl"
#include "lighting.glsl"
#include "noise.glsl"

uniform sampler2D _MainTex;
uniform vec3 _Color;         // of the rock inside
uniform vec3 _EmissionColor; // of what is molten
uniform vec3 _HottestColor;
uniform float _Spread;       // how far all pieces have flown
uniform vec3 _Wound;         // the side on which they have flown further
uniform float _WoundSpread;

VARYING vec3 v_Whole;

#ifdef VERTEX
vec3 turned(vec3 v, vec3 axis, float angle) { return mix(axis * dot(axis, v), v, cos(angle)) + cross(axis, v) * sin(angle); }

void main() {
    vec3 outward = normalize(a_Normal);
    float torn = smoothstep(0.25, 0.95, dot(outward, _Wound));
    float flight = (_Spread + _WoundSpread * torn) * (0.35 + square(a_Color.r)) * (1.0 + 0.7 * a_Color.b);
    float loose = smoothstep(0.04, 0.5, flight);
    flight *= 1.0 + 0.05 * loose * sin(0.3 * u_Time + TAU * a_Color.g);

    vec3 axis = normalize(cross(outward, vec3(sin(40.0 * a_Color.g), 0.3, cos(40.0 * a_Color.g))));
    float tumble = loose * (2.4 * (a_Color.g - 0.5) + 0.12 * sin(0.2 * u_Time + TAU * a_Color.r) + 0.3 * a_Color.b * u_Time);
    vec3 drift = normalize(outward + _Wound * torn * 0.6) * flight;
    v_Whole = a_Position;
    emitVertex(a_Normal + drift + turned(a_Position - a_Normal, axis, tumble), turned(normalize(a_Position), axis, tumble));
}
#else
void main() {
    float depth = 0.5 - length(v_Whole);
    float crust = 1.0 - smoothstep(0.003, 0.008, depth);
    float grain = fractalNoise(v_Whole * 38.0, 3);
    vec3 near = v_Position / length(u_Model[0].xyz);
    vec3 facet = normalize(cross(dFdx(near), dFdy(near)));
    facet = faceforward(facet, v_Position, facet);
    vec3 normal = normalize(mix(facet + 0.5 * (grain - 0.5), normalize(v_Normal), crust));

    float strata = 0.75 + 0.25 * sin(depth * 260.0 + 7.0 * grain);
    vec3 albedo = mix(_Color * strata * (0.4 + 1.2 * grain), sampleMap(_MainTex, mapCoordinates(normalize(v_Whole))).rgb, crust);

    // The rock is hotter the deeper it lay, and most of all along its veins.
    float veins = square(square(saturate(1.0 - 10.0 * abs(fractalNoise(v_Whole * 16.0 + 5.0, 3) - 0.5))));
    float molten = smoothstep(0.05, 0.2, depth + 0.22 * (grain - 0.5));
    float heat = molten * (0.35 + 0.9 * grain) + 0.8 * veins * smoothstep(0.0, 0.1, depth);
    heat *= 1.0 - 0.9 * v_Color.b * step(0.25, v_Color.g);
    vec3 glow = _EmissionColor * heat * heat + _HottestColor * square(square(0.7 * min(heat, 1.5)));
    albedo *= 1.0 - 0.8 * molten;
    o_Color = vec4(albedo * diffuseLightAt(v_Position, normal) + glow, 1.0);
}
#endif
