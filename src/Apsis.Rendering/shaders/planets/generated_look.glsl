// The look of a generated planet: all that is finer than its mesh.
#include "common.glsl"
#include "noise.glsl"

uniform sampler2D _texture;
uniform vec2 _elevationMinMax;
uniform vec4 _grain;
uniform float _gasgiant, _asteroid, _seaLevel;

// What the mesh knows of a point.
struct Site {
    vec3 local;
    float row; // of the colour table
    float elevation;
    float band;
    float hilly; // 1 where the mesh has hills of its own, round a walker
};

struct Look {
    vec3 albedo;
    vec3 normal; // in the planet's own axes
    float water;
};

// The colour table at a row and a place in one half of it, 0 for the ocean and 1 for the land.
vec3 tableAt(float row, float side, float along) {
    float rows = float(textureSize(_texture, 0).y);
    vec2 uv = vec2(0.5 * side + 0.005 + 0.49 * saturate(along), (0.5 + saturate(row) * (rows - 1.0)) / rows);
    return textureLod(_texture, uv, 0.0).rgb;
}

// Value noise about 0, with its gradient in xyz.
vec4 slopedNoise(vec3 p) {
    const uvec3 stride = uvec3(0x68e31da5u, 0x1b56c4e9u, 0x3c6ef373u);
    vec3 cell = floor(p), f = p - cell, ease = f * f * (3.0 - 2.0 * f);
    uvec3 key = uvec3(ivec3(cell)) * stride;
    uvec4 keys = key.x + key.y + key.z + uvec4(0u, stride.x, stride.y, stride.x + stride.y);
    vec4 low = latticeValues(keys), rise = latticeValues(keys + stride.z) - low, slab = low + rise * ease.z;
    vec2 edge = mix(slab.xy, slab.zw, ease.y), across = mix(slab.xz, slab.yw, ease.x), deep = mix(rise.xy, rise.zw, ease.y);
    vec3 slope = vec3(edge.y - edge.x, across.y - across.x, mix(deep.x, deep.y, ease.x)) * 6.0 * f * (1.0 - f);
    return vec4(slope, mix(edge.x, edge.y, ease.x) - 0.5);
}

// Hills from the mesh's cell size down to the pixel's: their slope in xyz and their height in w.
vec4 hillsAt(vec3 up, float footprint) {
    const mat3 turn = mat3(2.0, 2.0, -1.0, -1.0, 2.0, 2.0, 2.0, -1.0, 2.0) / 3.0;
    mat3 axes = turn;
    vec4 sum = vec4(0.0);
    float frequency = 22.0, height = 1.0;
    for (int i = 0; i < 11 && frequency * footprint < 0.9; i++) {
        vec4 octave = slopedNoise(axes * up * frequency + _grain.xyz * 16.0) * saturate(2.0 - frequency * footprint / 0.45);
        sum += vec4(octave.xyz * axes * sqrt(height), octave.w * height);
        axes = turn * axes;
        frequency *= 2.3;
        height = max(0.68 * height, 0.3);
    }
    return vec4(sum.xyz - up * dot(sum.xyz, up), sum.w);
}

// At most one crater in each cell of a lattice: the slope of its bowl and rim in xyz, and its depth in w.
vec4 pitAt(vec3 p) {
    vec3 cell = floor(p);
    float chance = hash(cell), size = 0.2 + 0.18 * chance;
    vec3 from = p - cell - 0.5 - (fract(chance * vec3(17.3, 59.1, 113.7)) - 0.5) * (1.0 - 2.6 * size);
    float t = length(from) / size;
    float slope = t * t * (1.0 - smoothstep(0.85, 1.0, t)) - 0.35 * smoothstep(0.9, 1.02, t) * (1.0 - smoothstep(1.02, 1.3, t));
    return vec4(from / max(t * size, 1e-4) * slope, saturate(1.0 - t * t));
}

Look rockyLook(Site site, vec3 up, vec3 normal, float footprint) {
    vec4 hills = hillsAt(up, footprint);
    float span = max(max(_elevationMinMax.y, -_elevationMinMax.x), 1e-12), top = max(_elevationMinMax.y, 0.35 * span);
    float elevation = site.elevation + hills.w * (0.07 * min(span, 0.03) + 0.2 * abs(site.elevation));
    float height = elevation / top, depth = elevation / min(_elevationMinMax.x, -1e-12);

    // Snow and ice end at an edge, where the table would only fade.
    float row = site.row * 3.0 + hills.w * 0.35;
    row = (row < 1.0 ? smoothstep(0.1, 0.5, row) : row > 2.0 ? 2.0 + smoothstep(2.5, 2.9, row) : row) / 3.0;
    float dug = smoothstep(0.003, 0.012, 1.0 - length(site.local) / _seaLevel);
    float water = saturate(0.5 - elevation / max(fwidth(elevation), 1e-14)) * (1.0 - dug);
    vec3 land = tableAt(row, 1.0, pow(saturate(height), 0.75)) * (1.0 + 0.45 * hills.w);
    land = mix(land, vec3(0.11, 0.09, 0.075) * (1.0 + hills.w), dug);
    land = mix(land, luminance(land) * vec3(1.15, 1.0, 0.78), 0.33 * (1.0 - saturate(1.6 * land.b)));

    // Water swallows red first, and mirrors a little of the sky.
    float deep = pow(saturate(depth), 0.6);
    vec3 sea = tableAt(site.row, 0.0, 1.0 - deep) * mix(vec3(0.5, 0.75, 0.8), vec3(0.16, 0.27, 0.5), smoothstep(0.0, 0.45, deep));
    sea += mix(vec3(0.01, 0.06, 0.08), vec3(0.002, 0.012, 0.04), smoothstep(0.0, 0.45, deep));

    // Gentle relief is lit as if it were steeper, as on a map.
    vec3 lean = (normal - up) * mix(clamp(sqrt(0.2 / span), 1.0, 6.0), 1.5, site.hilly);
    float underfoot = 1.0 - smoothstep(2e-5, 4e-4, footprint);
    vec3 rough = hills.xyz * _grain.w * (0.05 + 0.15 * underfoot + 0.22 * saturate(height) + 0.15 * dug);
    vec3 waves = hills.xyz * 0.09 * underfoot;

    // One who stands there sees bare rock on the steep slopes, and growth in patches.
    float patches = underfoot * (hills.x + hills.y + hills.z);
    float bare = site.hilly * smoothstep(0.15, 0.6, length(lean) + 0.1 * patches);
    land = mix(land, vec3(1.0, 0.82, 0.62) * luminance(land), 0.7 * bare) * max(1.0 - 0.3 * site.hilly + 0.17 * patches, 0.3);
    return Look(mix(land, sea, water), normalize(up + mix(lean - rough, waves, water)), water);
}

Look asteroidLook(Site site, vec3 up, vec3 normal, float footprint) {
    vec4 hills = hillsAt(up, footprint);
    vec3 p = site.local + 0.004 * hills.w;
    vec4 pits = pitAt(p * 4.1 + 0.3) + pitAt(p.yzx * 7.3 + 1.7).zxyw + 0.8 * pitAt(p.zxy * 15.0).yzxw;
    pits += 0.6 * pitAt(p * 37.0) * saturate(2.0 - 200.0 * footprint);
    vec3 slope = pits.xyz + 0.13 * _grain.w * hills.xyz;
    float height = site.elevation / max(abs(_elevationMinMax.y), 1e-12);
    vec3 albedo = tableAt(site.row, step(0.0, height), height < 0.0 ? 1.0 + height : height);
    float shade = 0.55 + 0.6 * saturate(height) + 0.35 * hills.w - 0.14 * pits.w;
    albedo *= vec3(3.7, 3.3, 2.85) * shade / (1.0 + 3.5 * luminance(albedo));
    return Look(albedo, normalize(normal - slope + normal * dot(slope, normal)), 0.0);
}

// Winds a direction round the eye of an oval storm.
vec3 whirled(vec3 up, vec3 eye, float size) {
    const vec3 oval = vec3(1.0, 1.7, 1.0);
    vec3 from = (up - eye) * oval;
    float turn = 5.0 * square(saturate(1.0 - dot(from, from) / square(size)));
    return eye + (from * cos(turn) + cross(eye, from) * sin(turn) + eye * dot(eye, from) * (1.0 - cos(turn))) / oval;
}

Look gasLook(Site site, vec3 place, vec3 normal, float footprint) {
    // One storm in each hemisphere, on opposite sides.
    vec3 up = place.y < 0.0 ? whirled(place, vec3(0.66, -0.36, 0.66), 0.3) : whirled(place, vec3(-0.8, 0.42, -0.43), 0.2);
    float height = site.band + 0.5 * (up.y - place.y);

    // Winds draw the eddies out along the bands, and carry streaks of each band's colour into its neighbours.
    vec3 p = up * vec3(7.0, 17.0, 7.0);
    vec4 eddy = slopedNoise(p);
    vec3 curl = cross(eddy.xyz, up);
    float wisps = fractalNoise(p * 2.0 + 1.3 * curl, 4) - 0.5;
    float stormy = smoothstep(0.25, 0.8, noise(vec2(height * 13.0, 3.5)));
    float band = height + (0.012 * eddy.w + 0.03 * wisps) * (0.3 + stormy);
    float belts = noise(vec2(band * 21.0, 0.5)) - 0.5, streaks = noise(vec2(band * 67.0, 7.5)) - 0.5;
    streaks += 0.6 * (noise(vec2(band * 190.0, 11.5)) - 0.5) * saturate(2.0 - 300.0 * footprint);
    vec3 tint = tableAt(site.row + 0.6 * (up.y - place.y) + 0.13 * belts + 0.07 * streaks + 0.1 * wisps * stormy, 1.0, 0.5);

    // One haze, mixed from all the bands, lies over them and pales them, most of all over the bright zones.
    vec3 mixed = (tableAt(0.22, 1.0, 0.5) + tableAt(0.5, 1.0, 0.5) + tableAt(0.78, 1.0, 0.5)) / 3.0;
    vec3 haze = mix(mixed / (0.1 + luminance(mixed)), vec3(1.1, 0.9, 0.68), 0.65) * (0.27 + 0.45 * luminance(tint));
    vec3 albedo = mix(tint, haze, saturate(0.62 + 0.6 * belts + 0.25 * streaks));
    return Look(albedo * (0.8 + 0.55 * belts + 0.3 * streaks + 0.5 * wisps * (0.3 + stormy)), normal, 0.0);
}

Look generatedLook(Site site, vec3 normal, float footprint) {
    vec3 up = normalize(site.local);
    if (_gasgiant > 0.5)
        return gasLook(site, up, normal, footprint);
    if (_asteroid > 0.5)
        return asteroidLook(site, up, normal, footprint);
    return rockyLook(site, up, normal, footprint);
}
