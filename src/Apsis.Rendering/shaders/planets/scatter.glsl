// The vertex stage of the stones round a walker. None lie on water, and on green land under air most stand up as trees.
#include "globe.glsl"
#include "noise.glsl"

VARYING vec3 v_Stone; // the height on the stone from -0.5 to 1, its random number, 1 for a tree

#ifdef VERTEX
uniform sampler2D _MainTex, _SpecularMap;

// The way from the stone's foot to this corner; range is the distance at which such stones have vanished.
vec3 stoneCorner(vec3 up, float range) {
    Place place = placeOf(up, 1e-6);
    float tree = 0.0, dry = 1.0;
#ifdef KEYWORD_AIR
    vec3 land = readMap(_MainTex, place).rgb;
    vec2 green = smoothstep(vec2(0.8, 1.15), vec2(1.15, 1.4), land.g / max(land.rb, 1e-4));
    tree = step(a_UV.y, 0.9 * green.x * green.y);
#endif
#ifdef KEYWORD_MASKED
    dry = step(readMap(_SpecularMap, place).r, 0.15);
#endif
    v_Stone = vec3(a_UV, tree);

    vec3 outward = normalize(a_Normal - up * dot(a_Normal, up));
    vec2 profile = a_UV.x > 0.9 ? vec2(0.0, 1.0) : a_UV.x > 0.0 ? vec2(0.3, 0.14) : vec2(0.02, -0.06);
    vec3 crown = (outward * profile.x + up * profile.y) * range * 0.012 * (0.5 + 0.6 * fract(a_UV.y * 37.0));
    return mix(a_Normal, crown, tree) * dry;
}
#else
// Gives the ground at a stone's foot the stone's or the tree's own colour and faces.
vec3 stoneAlbedo(vec3 ground) {
    float shade = 0.75 + 0.6 * fract(v_Stone.y * 91.0), light = luminance(ground);
    vec3 stone = mix(ground, vec3(1.08, 1.0, 0.92) * max(light, 0.11), 0.6) * (0.55 + 0.75 * saturate(v_Stone.x + 0.1));
    float boughs = fract(v_Stone.x * -15.0 + noise(v_Local * 9e4) * 1.2);
    vec3 tree = ground * vec3(0.7, 1.0, 0.55) * (0.45 + 2.0 * saturate(v_Stone.x - 0.55)) * (0.45 + 1.2 * boughs);
    return mix(stone, tree, v_Stone.z) * shade;
}

// The normal of the flat face, in the planet's own axes.
vec3 stoneNormal() {
    vec3 normal = cross(normalize(dFdx(v_Position)), normalize(dFdy(v_Position)));
    return normalize(mat3(u_ToLocal) * faceforward(normal, v_Position, normal));
}
#endif
