// What the ground is made of at one pixel, built up in stages by the surface shader.
#include "globe.glsl"
#include "noise.glsl"

uniform sampler2D _MainTex, _SpecularMap, u_Relief, u_Bump, u_Craters, u_Grain;
uniform sampler2D _ColdTexture, _HotTexture, _HeatMap;
uniform vec4 _Color;
uniform float _Dusty; // above 0 the disc is lit to its edge, as dust is; below 0 the limb darkens, as over gas
uniform float _Lift; // brightens dark land, which the haze would otherwise drown
uniform float _Shading, _Hills, _PlanetState, _wavescale;
uniform float _Pitted; // the share of craters finer than the maps, of 1 on the most battered ground; from 0.5 up, no weather
uniform float _CNPivot, _NHPivot, _TransitionWidth, _ShowHeatMap, _UniformTextures, _AtmoThickness;
uniform vec2 u_ReliefHeight;     // of the relief map and of the bump map
uniform vec3 u_SeaColor, u_ShallowsColor;

// The scales at which the slope maps and the grain were stored.
const float FLAT = 128.0 / 255.0;
const float RELIEF_SPAN = 32.0 / 255.0, CRATER_SPAN = 6.0, GRAIN_SPAN = 2.0, GRAIN_TILE = 0.0625, LOWLAND = 0.012;

// The share of the night map's light that falls on the land between the lamps.
const float LAMPLIGHT = 0.16;

struct Ground {
    vec3 albedo;
    vec3 glow;
    vec3 slope;     // rise per unit of ground, pointing uphill
    float height;   // the height map's sample
    float water;
    float streets;  // breaks the night map's blur into single lights
    float sunlit;   // the share of the starlight that the relief round it lets through
};

vec3 slopeOf(sampler2D map, vec2 stored, float relief, Place place) {
    vec2 slope = (stored - FLAT) * (RELIEF_SPAN * float(textureSize(map, 0).x) / TAU * 2.0 * relief * _Shading);
    return place.east * slope.x + place.north * slope.y;
}

// How far the ground has risen above the planet's radius. From afar the map knows it better than the mesh, whose
// triangles would show in the coasts of shallow seas; close by it is the other way round.
float riseOf(Ground ground, vec2 nearness) {
#ifdef KEYWORD_RELIEF
    float mapped = u_ReliefHeight.x * ground.height;
#else
    float mapped = 0.0;
#endif
    return mix(mapped + v_UV.x, v_UV.y - 0.5, nearness.y);
}

Ground mappedGround(Place place, vec2 nearness) {
    Ground ground = Ground(readMap(_MainTex, place).rgb * _Color.rgb, vec3(0.0), vec3(0.0), 0.25, 0.0, 1.0, 1.0);
#ifdef KEYWORD_RELIEF
    vec3 relief = readMap(u_Relief, place).rgb;
    ground.slope = slopeOf(u_Relief, relief.rg, u_ReliefHeight.x, place);
    ground.height = relief.b;
#endif
#ifdef KEYWORD_BUMP
    ground.slope += slopeOf(u_Bump, readMap(u_Bump, place).rg, u_ReliefHeight.y, place);
#endif
#if defined(KEYWORD_MASKED) && !defined(KEYWORD_PLANTS)
    // Plants grow only where the mask is near nought, so it is not read again under them.
    // Close by, the coast is drawn sharp, and the colours that the map smears across it are taken back.
    // Water keeps off ground that has begun to rise.
    float mask = readMap(_SpecularMap, place).r;
    ground.water = mix(mask, smoothstep(0.47, 0.53, mask - saturate(riseOf(ground, nearness) * 6e3)), nearness.x);
    vec3 land = vec3(ground.albedo.rg, min(ground.albedo.b, ground.albedo.g * mix(1.1, 0.4, mask)));
    vec3 sea = mix(vec3(0.012, 0.085, 0.11), min(ground.albedo, vec3(0.006, 0.03, 0.1)), smoothstep(0.5, 0.8, mask));
    ground.albedo =
        mix(ground.albedo, mix(land, sea, ground.water), nearness.x * (1.0 - smoothstep(0.2, 0.4, ground.albedo.b)));
#endif
    ground.albedo =
        mix(ground.albedo, sqrt(ground.albedo) * vec3(0.52, 0.56, 0.42),
            _Lift * (1.0 - ground.water) * saturate(1.0 - 2.0 * ground.albedo.g));
    return ground;
}

void addCraters(inout Ground ground, Place place) {
    vec3 marks = textureLod(u_Craters, place.uv, 0.0).rgb - FLAT;
    ground.slope += (place.east * marks.r + place.north * marks.g) * CRATER_SPAN;

    // A sea that is only painted on the map cannot line a crater.
    float dug = smoothstep(0.01, 0.06, max(-marks.b, length(marks.rg))) * ground.water;
    ground.albedo = mix(ground.albedo, vec3(0.11, 0.09, 0.075), dug) * (1.0 + 2.0 * marks.b);
    ground.water -= dug;
}

// A footprint as long as a pixel is on the ground as drawn. On a slope seen aslant that is many times its width, and the
// fine grain read any sharper breaks its repeating pits up into rows of dots. It is measured by the direction, which runs on
// smoothly where a sheet gives way to the next side of the cube and its coordinates leap.
float footprintAlong(vec3 up, float footprint) {
    return max(footprint, max(length(dFdx(up)), length(dFdy(up))));
}

// Under a star a degree or two up, the light turns on slopes a hundredth as steep, and on land seen aslant ripples and rims
// finer than a pixel light thin lines that break into rows of dots: from 0 to 1, how much more softly such land is read.
// At one's feet, where a pixel is about as long as it is wide, and once the star is down, it is 0.
float lowStarAslant(vec3 up, float along, float across) {
    float rise = dot(up, v_ToStar);
    return (smoothstep(-0.1, -0.05, rise) - smoothstep(0.017, 0.07, rise)) * smoothstep(2.0, 4.0, along / across);
}

// Craters finer than the maps, on pitted ground: a bowl in a sharp rim, at three sizes, each of which comes in once it spans
// some pixels, so that the ground grows sharper as the eye comes down. A crater keeps to its cell, whose edge it never meets.
// Across is the pixel's width across the line of sight, in radians like the footprint.
void addSmallCraters(inout Ground ground, Sheet sheet, vec3 up, float footprint, float across) {
    vec3 right = sheet.right - up * dot(up, sheet.right), ahead = sheet.ahead - up * dot(up, sheet.ahead);
    float along = footprintAlong(up, footprint), softer = 1.0 + 1.5 * lowStarAslant(up, along, across);
    float pixel = 0.5 * footprint, lengthwise = 0.5 * along, size = 0.0055, bright = 0.0;
    vec2 slope = vec2(0.0);
    for (int i = 0; i < 3; i++) {
        float shown = smoothstep(4.0, 12.0, size / pixel);
        vec2 at = sheet.at / size, cell = floor(at);
        float chance = hash(vec3(cell, 7.0 * float(i) + 3.0));
        vec2 centre = cell + 0.4 + 0.2 * vec2(chance, fract(chance * 37.1));
        float radius = mix(0.06, 0.26, square(square(fract(chance * 91.7))));
        shown *= step(fract(chance * 13.3), 0.6) * (1.0 - ground.water);
        vec2 away = at - centre;

        // On a slope seen aslant a crater is squeezed into a thin ellipse, across which a rim and a bowl's edge sharper than
        // a pixel break into a chain of specks. Both are widened to the pixel's length along the line of sight, the more so
        // under a low star, which lights only a sliver of the rim, and a crater only a few pixels long fades out.
        float blur = lengthwise / (size * radius);
        shown *= 1.0 - smoothstep(0.5, 1.0, blur);
        blur *= softer;
        float rim = max(0.2, 0.8 * blur), softened = 0.2 / rim;
        float q = length(away) / radius, flank = (q - 1.0) / rim, crest = smoothstep(1.0 - 0.5 * blur, 1.0 + 0.5 * blur, q);
        float steep = mix(0.72 * q, -0.8 * softened * flank * exp(-flank * flank), crest);
        slope += away / max(length(away), 1e-6) * (steep * shown);
        bright += shown * (0.18 * softened * exp(-square(flank * 1.5)) - 0.08 * (1.0 - crest));
        size /= 3.7;
    }
    ground.slope += right * slope.x + ahead * slope.y;
    ground.albedo *= 1.0 + bright;
}

// A crater of one size, in a grid turned and shifted for that size, or the cells of all sizes would share edges along which no
// crater lay. At, size and pixel are in the sheet's units, as on a globe of radius 0.5; sun holds the star's direction along
// the ground in the sheet's axes and the tangent of its height. Returns the slope in the sheet's axes, the crater's light or
// dark, and the share of the starlight that reaches the ground, which the rim up-sun keeps off the floor under a low star.
// Sight holds the line of sight along the ground in the sheet's axes, then the pixel's width across it and length along it,
// which differ where the ground is seen aslant. Softer widens the rims by that much more along the line of sight; below a
// pixel of the size seen, the crater fades out.
vec4 pitAt(vec2 at, mat2 turn, vec2 shift, float size, vec3 sun, vec4 sight, float softer, float seen, float share) {
    vec2 local = turn * at / size + shift, cell = floor(local);
    float chance = hash(vec3(cell, shift.x));
    float radius = mix(0.1, 0.38, fract(chance * 91.7));
    vec2 centre = cell + 0.5 + (2.0 * vec2(fract(chance * 7.3), fract(chance * 37.1)) - 1.0) * max(0.5 - 1.3 * radius, 0.0);

    // The side of the cube under the crater's centre owns it, so that one read from the next side is not drawn twice.
    vec2 owner = (centre - shift) * turn * size;
    float present = step(fract(chance * 13.3), share) * step(max(owner.x * owner.x, owner.y * owner.y), 0.25 - dot(owner, owner));
    vec2 away = (local - centre) / radius;

    // Drawn sharper than a pixel, a rim would break into beads; it is widened to the pixel, and a crater only a few pixels
    // across fades out. Seen aslant, a pixel is long only along the line of sight, so the rims to either side stay sharp;
    // its reach from the crater's centre outward is that of an ellipse, which only slightly off the line of sight is
    // already many times its width.
    float q = length(away), facing = dot(away, turn * sight.xy) / max(q, 1e-6);
    float reached = sqrt(mix(square(sight.z), square(sight.w * softer), facing * facing));
    float blur = reached / (size * radius), rim = max(0.22, 1.2 * blur), softened = 0.22 / rim;
    present *= 1.0 - smoothstep(0.3, 0.8, seen / (size * radius));
    float flank = (q - 1.0) / rim, crest = smoothstep(1.0 - blur, 1.0 + blur, q);
    float inside = (1.0 - crest) * present;

    // A bowl from a fifth to a third of its radius deep, in a sharp rim that slopes away outside. Deeper, a bowl under a low
    // star would be all shadow but for a sliver of its far wall.
    float depth = mix(0.2, 0.34, fract(chance * 53.9));
    float steep = mix(2.0 * depth * q, -0.9 * softened * flank * exp(-flank * flank), crest);
    vec2 slope = away * (steep * present / max(q, 1e-6));

    // Toward the star the rim stands so far off and so high above a point of the floor; where it rises above the star, the
    // point is in its shadow. Below some six degrees the shadow stops growing: filled to the far wall, bowls would read as
    // holes.
    float along = dot(away, turn * sun.xy), reach = sqrt(max(1.0 - q * q + along * along, 0.0)) - along;
    // The shadow grows from nothing at the crest, or a pixel half in it would ring the rim with dots. Its edge runs every way,
    // so it is softened by the pixel's length.
    float edge = 3.0 * sight.w / (size * radius);
    float dark = smoothstep(0.0, edge, depth * (1.0 - q * q) - reach * max(sun.z, 0.1)) * step(q, 1.0) * present;

    // The rim is light where it faces the star; under a low star its far side is turned away, and would ring the bowl.
    float lit = mix(1.0, smoothstep(-0.7, 0.3, along / max(q, 1e-6)), 1.0 - smoothstep(0.2, 0.6, sun.z));
    float bright = present * 0.16 * softened * exp(-square(flank * 1.4)) * lit - 0.06 * inside;
    return vec4(slope * turn, bright, 1.0 - dark);
}

// Whether the eye is as low as a low orbit: 1 up to a quarter of the radius above the ground, 0 from two fifths up.
float inLowOrbit() { return 1.0 - smoothstep(0.12, 0.2, length(u_LocalCamera) - 0.5); }

// A direction along the ground, in a sheet's axes.
vec2 levelIn(Sheet sheet, vec3 up, vec3 direction) {
    return vec2(dot(direction, sheet.right), dot(direction, sheet.ahead))
        - dot(up, direction) * vec2(dot(up, sheet.right), dot(up, sheet.ahead));
}

// Craters finer than the maps as they are seen from a low orbit, overlapping at six sizes. They come in only where the map is
// magnified, and each size once it spans some pixels, so that the ground grows sharper as the eye comes down. A crater keeps
// to its cell, whose edge it never meets; near an edge of the cube the next side is read as well, so that no crater is cut in
// two there.
void addOrbitCraters(inout Ground ground, Place place, Sheet sheet, vec3 up, vec3 toStar, float footprint) {
    // Without a hollow in the mesh, a crater looks right only from some times its size above: on the ground it would be a
    // bowl of shade, and its shadow a black pool, on level land. From farther than a low orbit's horizon, the map is enough.
    // From a low orbit itself they reach the horizon, short of which the map would lie as a soft band: seen aslant there, it
    // is squeezed along the line of sight but blown up across it.
    float pixel = 0.5 * footprint, width = float(textureSize(_MainTex, 0).x), distance = length(v_Local - u_LocalCamera);
    float slant = sqrt(max(abs(dot(up, v_Local - u_LocalCamera)) / distance, 0.015));
    // Taken before any part of the screen may leave early, as a change from one pixel to the next must be.
    float stretched = 0.5 * footprintAlong(up, footprint);
    float horizon = sqrt(max(dot(u_LocalCamera, u_LocalCamera) - 0.25, 0.0));
    float reach = mix(0.25, max(horizon + 0.1, 0.25), inLowOrbit());
    float magnified = smoothstep(1.2, 3.0, PI / width / (pixel * slant)) * (1.0 - ground.water);
    magnified *= 1.0 - smoothstep(reach - 0.1, reach, distance);

    // A slope turned away from the eye squeezes a crater more than the globe's curve alone.
    vec2 pixels = vec2(pixel * slant, max(pixel / slant, stretched));
    // A crater fades out by the pixel's mean size. Toward the limb seen from a low orbit a pixel grows ever longer but no
    // wider, and the craters would leave an even band below it; a crater there, squeezed into a dash, still shows as a line
    // of tone in the land, so from far above the land the length counts only up to twice the width. On far slopes seen from
    // the ground it counts in full, or they would fill with specks.
    float aloft = smoothstep(0.004, 0.012, length(u_LocalCamera) - length(v_Local));
    float squeezed = sqrt(pixels.x * min(pixels.y, 2.0 * pixels.x)), seen = mix(sqrt(pixels.x * pixels.y), squeezed, aloft);

    // Blown up, the map's light and dark patches a few of its pixels wide are soft blots; the craters take their place. Toward
    // the limb seen from far above, squeezed as much as they are widened, they are no blots, and the map keeps its tone.
    float lod = max(place.level + log2(width), 0.0);
    vec3 fine = textureLod(_MainTex, place.uv, lod).rgb, broad = textureLod(_MainTex, place.uv, lod + 3.0).rgb;
    float blotted = magnified * (1.0 - aloft * smoothstep(2.0, 6.0, pixels.y / pixels.x));
    ground.albedo *= mix(vec3(1.0), (broad + 0.01) / (fine + 0.01), 0.6 * blotted);
    if (magnified <= 0.0)
        return;

    vec3 side = abs(up), axis = 1.0 - sheet.right - sheet.ahead, rest = side * (1.0 - axis);
    vec3 next = rest.x >= max(rest.y, rest.z) ? vec3(1.0, 0.0, 0.0) : rest.y >= rest.z ? vec3(0.0, 1.0, 0.0) : vec3(0.0, 0.0, 1.0);
    Sheet beside = Sheet(vec2(dot(up * 0.5, next.zxy), dot(up * 0.5, next.yzx)), next.zxy, next.yzx);
    float seam = dot(side, axis) - dot(side, next);

    // The star along the ground in the axes of each sheet, and the tangent of its height; the line of sight along the ground.
    float sine = max(dot(up, toStar), 0.0);
    vec2 level = levelIn(sheet, up, toStar), levelBeside = levelIn(beside, up, toStar);
    vec3 sun = vec3(level, sine) / max(length(level), 1e-4), sunBeside = vec3(levelBeside, sine) / max(length(levelBeside), 1e-4);
    vec2 ray = levelIn(sheet, up, v_Local - u_LocalCamera), rayBeside = levelIn(beside, up, v_Local - u_LocalCamera);
    vec4 sight = vec4(ray / max(length(ray), 1e-9), pixels), sightBeside = vec4(rayBeside / max(length(rayBeside), 1e-9), pixels);
    float softer = 1.0 + 1.5 * lowStarAslant(up, pixels.y, pixels.x);

    // The dark plains of lava are younger, and fewer craters have struck them. Elsewhere too some land is more battered than
    // the land beside it.
    float share = mix(0.35, 0.85, smoothstep(0.08, 0.25, dot(ground.albedo, vec3(0.3, 0.5, 0.2)))) * min(_Pitted, 1.0);
    share = min(share * mix(0.5, 1.3, noise(up * 9.0)), 1.0);

    const mat2 STEP = mat2(-0.737, 0.675, -0.675, -0.737);
    mat2 turn = mat2(1.0);
    vec2 slope = vec2(0.0), slopeBeside = vec2(0.0);
    float bright = 0.0, lit = 1.0, size = 0.012;
    for (int i = 0; i < 6; i++) {
        float shown = smoothstep(4.0, 12.0, size / mix(pixel, squeezed, aloft)) * smoothstep(1.0, 3.0, distance / size);
        shown *= magnified;
        if (shown <= 0.0)
            break;
        vec2 shift = vec2(3.0 + 7.0 * float(i), 0.37 * float(i));
        vec4 pit = pitAt(sheet.at, turn, shift, size, sun, sight, softer, seen, share) * shown;
        if (seam < 2.2 * size) {
            vec4 across = pitAt(beside.at, turn, shift, size, sunBeside, sightBeside, softer, seen, share) * shown;
            slopeBeside += across.xy;
            pit.zw += across.zw - vec2(0.0, shown);
        }
        slope += pit.xy;
        bright += pit.z;
        lit *= max(1.0 - shown + pit.w, 0.0);
        size /= 2.5;
        turn *= STEP;
    }
    vec3 right = sheet.right - up * dot(up, sheet.right), ahead = sheet.ahead - up * dot(up, sheet.ahead);
    vec3 rightBeside = beside.right - up * dot(up, beside.right), aheadBeside = beside.ahead - up * dot(up, beside.ahead);
    ground.slope += right * slope.x + ahead * slope.y + rightBeside * slopeBeside.x + aheadBeside * slopeBeside.y;
    ground.albedo *= 1.0 + bright;
    ground.sunlit *= mix(1.0, lit, smoothstep(-0.07, 0.0, dot(up, toStar)));
}

// Ice creeps from the poles as the world cools; heat browns the land and then boils the seas away.
void addClimate(inout Ground ground, vec3 up) {
    float grey = dot(ground.albedo, vec3(0.33));
    float parched = smoothstep(0.9, 1.8, _PlanetState) * (1.0 - ground.water), boiled = smoothstep(2.0, 2.8, _PlanetState);
    ground.albedo =
        mix(ground.albedo, vec3(0.34, 0.21, 0.11) * (0.5 + 1.5 * min(grey, 0.35)), max(parched, boiled * ground.water));
    float cold = (0.1 - _PlanetState) * 1.3 * (1.0 + 0.5 * (1.0 - ground.water) + grey) - (1.0 - abs(up.y));
    float frost = smoothstep(0.0, 0.09, cold);
    ground.albedo = mix(ground.albedo, mix(vec3(0.74, 0.78, 0.82) + 0.2 * grey, vec3(0.5, 0.62, 0.74), ground.water), frost);
    ground.water *= (1.0 - frost) * (1.0 - boiled);
}

// The heat map runs from blue to red, so red less blue is the temperature from 0 to 1.
void addTemperature(inout Ground ground, Place place) {
    vec3 heat = textureLod(_HeatMap, place.uv, 0.0).rgb, stored = pow(heat, vec3(1.0 / 2.2));
    float overall = (_PlanetState * 50.0 + 267.0) / 391.0;
    float warmth =
        mix(0.5 + 0.5 * (stored.r - stored.b), overall, max(step(0.5, _UniformTextures), 0.25 * clamp(_AtmoThickness, 0.0, 1.0)));
    warmth += (0.3 - dot(ground.albedo, vec3(0.6))) * _TransitionWidth;
    float width = max(_TransitionWidth, 1e-3) * 0.5;
    float cold = 1.0 - smoothstep(_CNPivot - width, _CNPivot + width, warmth);
    float hot = smoothstep(_NHPivot - width, _NHPivot + width, warmth);
    vec3 embers = readMap(_HotTexture, place).rgb;
    ground.albedo = mix(mix(ground.albedo, readMap(_ColdTexture, place).rgb, cold), embers, hot);
    ground.glow += embers * (hot * 2.5 * max(embers.r - embers.g - embers.b, 0.0));
    ground.water *= (1.0 - cold) * (1.0 - hot);
    ground.albedo = mix(ground.albedo, heat * 0.1, 0.9 * _ShowHeatMap);
    ground.glow = mix(ground.glow, heat * 0.55, _ShowHeatMap);
}

void addSea(inout Ground ground, float floorRadius, float footprint) {
    float depth = u_Sea.x - floorRadius;
    float wet = smoothstep(0.0, max(footprint * 0.02, 2e-6), depth);
    float murk = 1.0 - exp(-max(depth, 0.0) / u_Sea.z);
    vec3 shallows = mix(ground.albedo * (0.3 + u_ShallowsColor), u_ShallowsColor * 0.3, min(0.25 + 1.5 * murk, 1.0));
    ground.albedo = mix(ground.albedo, mix(shallows, u_SeaColor * 0.6, murk * murk), wet);
    ground.glow = mix(ground.glow, mix(u_ShallowsColor, u_SeaColor, murk) * u_Sea.y, wet);
    ground.water = max(ground.water, wet);
}

struct Grain {
    Sheet sheet;
    vec4 hills; // slope, patchiness and height at the largest size
};

// The square as blurred for a pixel of that footprint.
vec4 readGrain(vec2 at, float tile, float footprint) {
    return textureLod(u_Grain, at / tile, log2(footprint * 0.4 / tile * 512.0)) - FLAT;
}

// Where one pixel of the square spans many of the screen's, a straight blend of four texels draws a slanting ridge as a
// staircase of facets; there the square is read through a smooth cubic curve instead, in four blended reads. The gravel and
// grit are not read so: blurred by the pixel's length on the ground, they look much the same either way, and a software
// rasteriser works through both ways in every pixel.
vec4 readGrainSmoothly(vec2 at, float tile, float footprint) {
    float level = log2(footprint * 0.4 / tile * 512.0);
    if (level > -1.0)
        return textureLod(u_Grain, at / tile, level) - FLAT;
    vec2 size = vec2(textureSize(u_Grain, 0)), texel = at / tile * size - 0.5, corner = floor(texel), f = texel - corner;
    vec2 g = 1.0 - f, w0 = g * g * g / 6.0, w3 = f * f * f / 6.0, w1 = 2.0 / 3.0 - 0.5 * f * f * (2.0 - f), w2 = 1.0 - w0 - w1 - w3;
    vec2 low = w0 + w1, high = w2 + w3;
    vec2 first = (corner - 0.5 + w1 / low) / size, second = (corner + 1.5 + w3 / high) / size;
    return mix(mix(textureLod(u_Grain, second, 0.0), textureLod(u_Grain, vec2(first.x, second.y), 0.0), low.x),
               mix(textureLod(u_Grain, vec2(second.x, first.y), 0.0), textureLod(u_Grain, first, 0.0), low.x), low.y) - FLAT;
}

// Single lamps, one to a cell, which melt into a glow where a pixel is wider than that. A lamp is no wider than a pixel
// across the line of sight: sized by the pixel's length along it, it would lie on land seen aslant as a long streak.
float lampsAt(vec2 at, float across) {
    const float cell = 1.1e-4;
    vec2 chance = fract(hash(floor(at / cell)) * vec2(1.0, 61.0));
    float blur = clamp(across * 0.3 / cell, 0.012, 0.25);
    float lamp = 1.0 - smoothstep(0.0, blur * 1.2, length(fract(at / cell) - 0.3 - 0.4 * chance));
    return lamp * square(fract(chance.x * 57.0)) * 1.2 / blur;
}

// Hills, then boulders, gravel and grit; on water the same pattern drifts and makes waves. Returns the waves' slope.
// Across is the pixel's width across the line of sight, in radians like the footprint.
vec3 addGrain(inout Ground ground, Grain grain, vec3 up, float footprint, float across, vec2 nearness) {
    Sheet sheet = grain.sheet;
    float sea = step(0.5, ground.water), stretch = mix(1.0, _wavescale / 10.0, sea);
    vec2 drift = sea * u_Time * vec2(2e-5, 1.3e-5);
    vec4 hills = grain.hills;
    vec2 slope = hills.rg * _Hills * (mix(0.25, 0.6, min(ground.height / LOWLAND, 1.0)) + 1.6 * ground.height),
        waves = hills.rg * 0.12;
    // On pitted ground the craters make the pattern, and broad patches would look like cloud.
    float shade = (hills.b * 0.9 + hills.a * 0.7) * saturate(1.0 - 2.0 * _Pitted), lamps = 0.0;

    // On a dry world that still has weather, seen from a low orbit, the same landforms again at two finer sizes, turned so that
    // their squares do not line up, sharpen as the eye comes down; airless ones have their craters for that. Underfoot the
    // boulders take over from the finer, and to one who stands on the ground its own grain is left as it was.
    // Dry worlds have some pits, so this is compiled with the small craters, for the reason given there.
#ifdef KEYWORD_PITTED
    bool dry = _Pitted > 0.0 && _Pitted < 0.5;
    float low = dry ? inLowOrbit() * nearness.x * smoothstep(0.004, 0.012, length(u_LocalCamera) - 0.5) : 0.0;
    if (low > 0.0) {
        const mat2 TURN = mat2(0.8, 0.6, -0.6, 0.8), TWICE = mat2(0.28, 0.96, -0.96, 0.28);
        vec4 ridges = readGrainSmoothly(TURN * sheet.at, GRAIN_TILE / 2.7, footprint) * low;
        vec4 knolls = readGrainSmoothly(TWICE * sheet.at, GRAIN_TILE / 7.3, footprint) * (low * (1.0 - nearness.y));
        slope += (ridges.rg * TURN * 1.5 + knolls.rg * TWICE * 1.2) * _Hills;
        shade += ridges.b * 0.25 + ridges.a * 0.2 + knolls.b * 0.15;
    }
#endif
#ifdef KEYWORD_UNDERFOOT
    // Under a low star the grain on land seen aslant is read more softly; at one's feet it keeps all its sharpness.
    float along = footprintAlong(up, footprint);
    along *= stretch * (1.0 + 1.5 * lowStarAslant(up, along, across));
    vec4 boulders = readGrainSmoothly(sheet.at * stretch + drift, GRAIN_TILE / 7.3, along) * nearness.y;
    vec4 gravel = readGrain(sheet.at * stretch - 0.4 * drift, GRAIN_TILE / 47.0, along) * nearness.y;
    vec4 grit = readGrain(sheet.at * stretch + 0.2 * drift, GRAIN_TILE / 263.0, along * 0.7) * nearness.y;

    // Cloud tops have billows, but nothing finer.
    gravel *= _Dusty < 0.0 ? 0.25 : 1.0;
    grit *= step(0.0, _Dusty);
    slope += boulders.rg * 0.7 + gravel.rg * 0.8 + grit.rg * 0.8;
#ifdef KEYWORD_NIGHT
    lamps = lampsAt(sheet.at, across) * smoothstep(-0.05, 0.12, boulders.b);
#endif
    waves += (boulders.rg + gravel.rg + grit.rg) * 0.25;
    shade += (boulders.b + gravel.b) * 0.8 + (boulders.a + gravel.a) * 0.7 + grit.b * 1.3;
#endif
    vec3 right = sheet.right - up * dot(up, sheet.right), ahead = sheet.ahead - up * dot(up, sheet.ahead);
    ground.slope += (right * slope.x + ahead * slope.y) * GRAIN_SPAN;

    // Single lamps stand in the towns, not out on the open land between them.
    float towns = 2.6 * square(smoothstep(-0.2, 0.25, shade));
    lamps = lamps * smoothstep(0.7, 1.8, towns) + LAMPLIGHT * ground.albedo.g * (0.3 + towns);
    ground.streets = mix(1.0, mix(towns, lamps, nearness.y), nearness.x * (0.97 + 0.03 * nearness.y)) * (1.0 - ground.water);

    // Light patches are also warmer, like bare soil among growth; snow stays white.
    float land = (1.0 - ground.water) * (1.0 - 0.85 * smoothstep(0.3, 0.7, ground.albedo.b));
    float bare = smoothstep(0.3, 1.1, length(ground.slope) + shade * 0.5) * nearness.y * (1.0 - ground.water) * _Lift;
    ground.albedo = mix(ground.albedo, vec3(0.17, 0.145, 0.12), bare * 1.4);
    ground.albedo *= max(1.0 + shade * land * vec3(1.25, 1.0, 0.85), 0.2);
    return (right * waves.x + ahead * waves.y) * GRAIN_SPAN;
}
