// The ground of a planet, moon or rock, with its seas, its lights and the air above it.
#include "terrain.glsl"

#include "air.glsl"

VARYING vec3 v_ToStar;  // in the planet's own axes
VARYING vec3 v_Direct;  // the starlight that the air lets down
VARYING vec3 v_Sky;
VARYING vec3 v_Haze;
VARYING vec3 v_Through;

#ifdef VERTEX
void main() {
    emitGround();
    v_ToStar = localToStar(v_Position);
#ifdef KEYWORD_AIR
    vec3 up = normalize(v_Local);
    Air air = airBefore(sightOf(v_Local), up, v_ToStar);
    v_Direct = u_StarColors[0].rgb * gloom() * starlightThrough(0.3, max(dot(up, v_ToStar), 0.0));
    v_Sky = u_StarColors[0].rgb * gloom() * skylight(dot(up, v_ToStar));
    v_Haze = u_StarColors[0].rgb * air.glow;
    v_Through = air.through;
#endif
}
#else
#include "ground.glsl"
#include "cloudlight.glsl"
#include "incandescence.glsl"

uniform sampler2D _EmissionMap, _GlowMap, _VeilMap, u_CloudMap;
uniform vec3 _VeilDark, _VeilBright;
uniform vec4 _Colorcl;
uniform float _citylintens, _selector, _Glow;
uniform vec3 u_Clouds;     // the turn from the ground's map to theirs, their opacity, their height in radians
uniform vec4 u_GrainReach; // the distances over which the hills fade, then the ground underfoot

// The cloud met on the way up from a place in some direction.
float cloudToward(Place place, vec3 up, vec3 direction, vec4 grain, float nearness) {
    vec2 slant = vec2(dot(direction, place.east), 2.0 * dot(direction, place.north));
    place.uv += slant * (u_Clouds.z / TAU / max(dot(direction, up), 0.35)) + vec2(u_Clouds.x, 0.0);
    return frayed(readMap(u_CloudMap, place).r, grain, nearness) * u_Clouds.y;
}

vec3 nightLights(Place place, Ground ground, float rise, float nearness) {
    // Spread over a whole landscape, the faint colour noise of a map would make the lamps green and red.
    vec3 lights = readMap(_EmissionMap, place).rgb;
    lights = mix(lights, luminance(lights) * vec3(1.6, 0.95, 0.4), nearness * (1.0 - _selector));
    lights = mix(lights, vec3(luminance(lights) * 0.6), 0.6 * _selector);

    // The map's own amber gives way to a chosen hue, or blue lamps would come out green.
    float chosen = 1.0 - min(_Colorcl.r, min(_Colorcl.g, _Colorcl.b)) / max(max(_Colorcl.r, _Colorcl.g), max(_Colorcl.b, 1e-3));
    lights = mix(lights, vec3(1.5 * luminance(lights)), chosen) * _Colorcl.rgb;
    return lights * (sqrt(max(_citylintens, 0.0)) * ground.streets * (1.0 - smoothstep(-0.12, 0.04, rise)));
}

// The share of the starlight that the land round about throws into a shadow.
const float SHADE_FILL = 0.12;

float matt(float towardStar, float towardEye) {
    float lambert = max(towardStar, 0.0);
    float dust = lambert * 1.5 / (lambert + max(towardEye, 0.0) + 0.12);
    float gas = lambert * (0.35 + 0.75 * sqrt(max(towardEye, 0.0)));
    return mix(lambert, _Dusty > 0.0 ? dust : gas, abs(_Dusty));
}

// The star's image in water. Waves too small to be seen spread it out.
float glint(Sight sight, vec3 normal, float spread) {
    vec3 halfway = normalize(v_ToStar - sight.ray);
    float facing = square(dot(normal, halfway));
    float peak = spread / square(facing * (spread - 1.0) + 1.0);
    float grazing = 1.0 - saturate(dot(halfway, v_ToStar));
    float mirror = 0.03 + 0.97 * grazing * square(square(grazing));
    return min(peak * mirror * 0.25 / max(-dot(sight.ray, normal), 0.25), 4.0) * saturate(dot(normal, v_ToStar) * 12.0);
}

Ground groundAt(Place place, vec3 up, Grain grain, float footprint, float across, vec2 nearness, out vec3 waves) {
    Ground ground = mappedGround(place, nearness);
    waves = vec3(0.0);
#ifdef KEYWORD_CRATERS
    addCraters(ground, place);
#endif
#ifdef KEYWORD_CLIMATE
    addClimate(ground, up);
#endif
#ifdef KEYWORD_TEMPERATURE
    addTemperature(ground, place);
#endif
#ifdef KEYWORD_GLOW
    ground.glow += readMap(_GlowMap, place).rgb * _Glow;
#endif
#ifdef KEYWORD_SEA
    addSea(ground, 0.5 + riseOf(ground, nearness), footprint);
#endif
#ifdef KEYWORD_GRAIN
#ifdef KEYWORD_PITTED
    // Left out where it is compiled, not skipped by a test of _Pitted: a software rasteriser works through a branch that no
    // pixel takes.
    addSmallCraters(ground, grain.sheet, up, footprint, across);
    addOrbitCraters(ground, place, grain.sheet, up, v_ToStar, footprint);
#endif
    waves = addGrain(ground, grain, up, footprint, across, nearness);
#endif
    float embers = saturate((_PlanetState - 11.0) / 30.0);

    // Hot ground melts along the contour lines of its own map, which makes rivers of lava at no cost.
    float vein = abs(2.0 * fract(7.0 * sqrt(ground.albedo.g)) - 1.0);
    ground.glow += incandescence(embers * (0.1 + 0.75 * vein * square(vein)));
    return ground;
}

void main() {
    float radius = length(v_Local);
    vec3 up = v_Local / radius;
    Sight sight = sightOf(v_Local);
    float footprint = footprintOf(sight, up, radius), rise = dot(up, v_ToStar);
    Place place = placeOf(up, footprint);
    Grain grain = Grain(sheetOf(up * 0.5), vec4(0.0));
    vec2 nearness = vec2(0.0);
#ifdef KEYWORD_GRAIN
    nearness = 1.0 - smoothstep(u_GrainReach.xz, u_GrainReach.yw, vec2(sight.distance));
    grain.hills = readGrainSmoothly(grain.sheet.at, GRAIN_TILE, footprint) * nearness.x;

    // Shaken by about a pixel of the map, blurred edges become ragged ones. Pitted ground is left still: from a low orbit
    // its ragged patches would be billows of cloud over the craters.
    place.uv += vec2(grain.hills.b * 2.2 + grain.hills.r, grain.hills.a * 3.0 + grain.hills.g * 2.0)
        * (0.0011 * min(_Hills * 2.0, 1.0) * saturate(1.0 - 2.0 * _Pitted));
#endif
    vec3 waves;
    float across = footprint * sqrt(max(abs(dot(sight.ray, up)), 0.015));
    Ground ground = groundAt(place, up, grain, footprint, across, nearness, waves);

#ifdef KEYWORD_TERRAIN
    vec3 level = up;
    float unshaded = smoothstep(-0.07, 0.03, rise + 0.6 * max(u_ReliefHeight.x - 0.02, 0.0));
#else
    vec3 level = normalize(v_Normal);
    float unshaded = smoothstep(-0.07, 0.03, dot(level, v_ToStar));
#endif
#if defined(KEYWORD_STONES)
    Thing thing = stoneOn(ground.albedo, up);
    level = thing.normal;
    ground = Ground(thing.albedo, ground.glow, ground.slope * 0.6, ground.height, 0.0, LAMPLIGHT * thing.albedo.g, ground.sunlit);
#elif defined(KEYWORD_PLANTS)
    Thing thing = plantOn(ground.albedo, up);
    level = thing.normal;
    nearness = vec2(1.0);
    ground = Ground(thing.albedo, ground.glow, vec3(0.0), ground.height, 0.0, LAMPLIGHT * thing.albedo.g, ground.sunlit);
#endif
    vec3 normal = normalize(level - mix(ground.slope, waves, ground.water));
#ifdef KEYWORD_AIR
    vec3 shadows = unshadowedAt(v_Position), direct = v_Direct * shadows * unshaded, sky = v_Sky * shadows;
    sky += u_AirEclipse.a * u_AirShell.w * vec3(0.2, 0.13, 0.14);
#else
    vec3 shadows = unshadowedAt(v_Position), direct = u_StarColors[0].rgb * shadows * unshaded, sky = vec3(0.0);

    // Dust seen aslant is at its brightest, and one who stands on it sees nothing else.
    direct *= 1.0 - 0.85 * max(_Dusty, 0.0) * nearness.y;
#endif
#ifdef KEYWORD_CLOUDS
    float shading = cloudToward(place, up, v_ToStar, grain.hills, nearness.x);
    direct *= 1.0 - 0.66 * shading;
#endif

    float towardEye = -dot(normal, sight.ray);
    vec3 others = lightBesidesAt(v_Position, normal);
#if defined(KEYWORD_UNDERFOOT) || defined(KEYWORD_PLANTS)
    // The eyes of one who stands in the night get used to it, and make out the lie of the land.
    float adapted = nearness.y * (1.0 - smoothstep(-0.12, 0.05, rise));
    others += u_Ambient * vec3(8.0, 9.5, 13.0) * adapted * square(saturate(dot(normal, normalize(up + 0.8 * place.east))));

    // By day the sunlit land all round throws light into the shade.
    others += direct * (0.16 * nearness.y * saturate(2.0 * rise) * (1.0 - saturate(dot(normal, v_ToStar))));
#endif
    // The sunlit land round about throws some light into the shadows, in which the lie of the land still shows, and onto a
    // wall turned from the star: the inner wall of a crater a few pixels across, on the star's side, would be a black speck.
    float shade = matt(dot(normal, v_ToStar), towardEye);
    float fill = SHADE_FILL * max(shade, matt(dot(level, v_ToStar), towardEye));
    shade = mix(fill, max(shade, fill), ground.sunlit);
    vec3 light = ground.albedo * (direct * shade + sky + others) + ground.glow;
#if defined(KEYWORD_SEA) || defined(KEYWORD_MASKED)
    float mirrored = square(square(1.0 - saturate(towardEye))) * nearness.x;
    light += ground.water * (direct * glint(sight, normal, mix(0.04, 0.012, nearness.y)) + sky * (0.04 + 1.2 * mirrored));
#endif
#ifdef KEYWORD_NIGHT
    light += nightLights(place, ground, rise, nearness.y);
#endif
#ifdef KEYWORD_OVERCAST
    float cover = cloudToward(place, up, -sight.ray, grain.hills, nearness.x);
#ifndef KEYWORD_CLOUDS
    float shading = cover;
#endif
    float lean =
        (shading - cover) * 0.22 + dot(grain.hills.rg, vec2(dot(grain.sheet.right, v_ToStar), dot(grain.sheet.ahead, v_ToStar)));
    vec3 tops = u_StarColors[0].rgb * shadows * cloudLight(rise, lean, DUSK_TINT) + sky * 0.5 + others;
    light = mix(light, tops * CLOUD_ALBEDO, cover);
#endif
#ifdef KEYWORD_AIR
    vec3 haze = v_Haze * shadows;
#ifdef KEYWORD_VEILED
    // Air too thick to see through shows the streaks of its own cloud deck, to those above it.
    vec3 deck = mix(_VeilDark, _VeilBright, textureLod(_VeilMap, place.uv, max(place.level + 11.0, 2.3)).r);
    haze *= mix(vec3(1.0), deck, (1.0 - u_AirShell.w) * (1.0 - v_Through.g) * smoothstep(0.0, 0.6, -dot(up, sight.ray)));
#endif
    light = light * v_Through + haze;
#endif
    o_Color = vec4(light, 1.0);
}
#endif
