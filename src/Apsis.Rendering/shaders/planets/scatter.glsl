// The stones and plants round a walker. None stand on water, and on green land under air most stones give way to plants.
#include "globe.glsl"
#include "noise.glsl"
#include "patch.glsl"

// Of a stone: the height on it from -0.5 to 1. Of a plant: the place on its card, and 1 for a conifer. In z, its random number.
VARYING vec4 v_Thing;

#ifdef VERTEX
uniform sampler2D _MainTex, _SpecularMap;
uniform float _PlanetState;

// The size of the stone or plant at this vertex, from 0 where there is none to 1.
float presence(vec3 up, float chance, float plant) {
    Place place = placeOf(up, 1e-6);
    float lush = 0.0, dry = 1.0;
#ifdef KEYWORD_AIR
    vec3 land = readMap(_MainTex, place).rgb;
    vec2 green = smoothstep(vec2(0.8, 1.15), vec2(1.15, 1.4), land.g / max(land.rb, 1e-4));
    lush = green.x * green.y * (1.0 - smoothstep(0.9, 1.8, _PlanetState));
#endif
#ifdef KEYWORD_MASKED
    dry = step(readMap(_SpecularMap, place).r, 0.15);
#endif
    return mix(step(0.85 * lush, chance), 1.0 - step(lush, chance), plant) * dry * (1.0 - morphed());
}

// A point of a stone or of a shadow, brought nearer along the line of sight by as much as lifts it by `lift` in the planet's
// units, though by no more than a twentieth of its distance. The ground is drawn coarser than the ground they stand on, and
// would otherwise bury a stone in a hollow narrower than its triangles while the shadow beside it shows.
vec3 nearerInSight(vec3 position, vec3 up, float lift) {
    vec3 worldUp = mat3(u_Model) * up;
    float scale = length(worldUp), distance = length(position);
    float grazing = max(-dot(position / max(distance, 1e-20), worldUp / scale), 0.02);
    float pull = min(0.05 * distance, lift * scale / grazing);
    return position * (1.0 - pull / max(distance, 1e-20));
}

// The way from a stone's foot to this corner.
vec3 stoneCorner(vec3 up) {
    v_Thing = vec4(0.0, a_UV, 0.0);
    return a_Normal * presence(up, a_UV.y, 0.0);
}

// The same for a plant's card, which faces the eye. Conifers take over towards the poles, and shrubs are crowns without a trunk.
vec3 plantCorner(vec3 up) {
    float conifer = a_Color.b * step(fract(a_Color.r * 37.0), smoothstep(0.45, 1.0, abs(up.y)));
    v_Thing = vec4(a_UV, a_Color.r, conifer);
    vec3 toEye = -normalize(u_PatchFromEye + a_Position), right = normalize(cross(toEye, up));
    vec3 upright = normalize(up - 0.8 * toEye * dot(up, toEye));
    vec3 corner = right * a_UV.x * mix(0.5, 0.27, conifer) + upright * (a_UV.y - mix(0.36, 0.05, a_Color.b));
    return corner * mix(0.8, 1.1, conifer) * length(a_Normal) * presence(up, a_Color.r, 1.0);
}
#else
struct Thing {
    vec3 albedo;
    vec3 normal; // in the planet's own axes
};

// A stone takes some of the colour of the ground at its foot.
Thing stoneOn(vec3 ground, vec3 up) {
    vec3 albedo = mix(ground, vec3(1.08, 1.0, 0.92) * max(luminance(ground), 0.11), 0.5);
    albedo *= (0.6 + 0.7 * saturate(v_Thing.y + 0.1)) * (0.75 + 0.6 * fract(v_Thing.z * 91.0));
    return Thing(albedo, normalize(localFaceNormal() + 0.4 * up));
}

// Cuts a plant out of its card: tiers of ragged boughs, or a crown of leafy clumps, on a trunk.
Thing plantOn(vec3 ground, vec3 up) {
    vec2 at = v_Thing.xy, own = at * vec2(1.0, 2.4) + v_Thing.z * 211.0;
    float clumps = noise(own * 3.2) - 0.5, leaves = noise(own * 13.0) - 0.5, conifer = v_Thing.w;
    float tier = fract(at.y * 8.0 + 1.1 * abs(at.x) + 0.9 * clumps + 0.5 * leaves);
    float boughs = abs(at.x) / max((1.0 - at.y) * (1.1 - 0.55 * tier + 0.5 * leaves), 1e-3) + step(at.y + 0.06 * leaves, 0.15);
    vec2 crown = vec2(at.x, (at.y - 0.6) / 0.4);
    float outside = mix((length(crown) + 0.6 * clumps + 0.35 * leaves) / 0.8, boughs, conifer);
    bool trunk = abs(at.x + 0.08 * clumps) < 0.085 - 0.05 * at.y && at.y < 0.5;
    if (outside >= 1.0 && !trunk)
        discard;

    vec3 toEye = -normalize(mat3(u_ToLocal) * v_Position), right = normalize(cross(toEye, up));
    vec2 bulge = mix(crown - 1.2 * clumps, vec2(sign(at.x) * boughs, 0.2), conifer) + leaves;
    vec3 normal = normalize(right * bulge.x + up * (bulge.y + 0.55) + toEye * 0.45);

    // Leaves are darker than the land, most of all deep in the crown; under snow they are white with it.
    float depth = mix(0.85 + 0.35 * crown.y - 0.8 * clumps, 0.35 + 0.5 * at.y + 0.6 * tier, conifer) + 0.8 * leaves;
    vec3 hue = mix(mix(vec3(0.6, 1.0, 0.4), vec3(1.15, 1.15, 0.35), fract(v_Thing.z * 91.0)), vec3(0.42, 0.72, 0.42), conifer);
    vec3 albedo = ground * mix(hue, vec3(0.7), smoothstep(0.3, 0.6, ground.b)) * max(depth, 0.1);
    return Thing(outside < 1.0 ? albedo : vec3(0.05, 0.033, 0.02), normal);
}
#endif
