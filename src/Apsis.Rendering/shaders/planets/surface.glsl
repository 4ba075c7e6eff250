// The ground of a planet, moon or rock, with its seas, its lights and the air above it.
#include "terrain.glsl"

#ifdef FRAGMENT
#include "sight.glsl"
#include "ground.glsl"
#include "air.glsl"

uniform float _Dusty; // above 0 the disc is lit to its edge, as dust is; below 0 the limb darkens, as over gas
uniform sampler2D _EmissionMap, _GlowMap, u_CloudMap;
uniform vec4 _Colorcl;
uniform float _citylintens, _selector, _Glow;
uniform vec3 u_CloudShade; // the turn from the ground's map to the clouds', their opacity, their height in radians
uniform vec4 u_GrainReach; // the distances over which the hills fade, then the ground underfoot

float cloudShadow(Place place, vec3 toStar, float rise) {
    vec2 slant = vec2(dot(toStar, place.east), 2.0 * dot(toStar, place.north)) * (u_CloudShade.z / TAU / max(rise, 0.35));
    place.uv += slant + vec2(u_CloudShade.x, 0.0);
    place.level = max(place.level + 0.5, -11.0);
    return 1.0 - 0.62 * u_CloudShade.y * readMap(u_CloudMap, place).r;
}

vec3 nightLights(Place place, Ground ground, float rise) {
    vec3 lights = readMap(_EmissionMap, place).rgb;
    lights = mix(lights, vec3(luminance(lights) * 0.6), 0.6 * _selector) * _Colorcl.rgb;
    return lights * (sqrt(max(_citylintens, 0.0)) * ground.streets * (1.0 - smoothstep(-0.12, 0.04, rise)));
}

float matt(float towardStar, float towardEye) {
    float lambert = max(towardStar, 0.0);
    float dust = lambert * 1.5 / (lambert + max(towardEye, 0.0) + 0.12);
    float gas = lambert * (0.35 + 0.75 * sqrt(max(towardEye, 0.0)));
    return mix(lambert, _Dusty > 0.0 ? dust : gas, abs(_Dusty));
}

// The star's image in water. Waves too small to be seen spread it out.
float glint(Sight sight, vec3 normal, float spread) {
    vec3 halfway = normalize(sight.toStar - sight.ray);
    float facing = square(dot(normal, halfway));
    float peak = spread / square(facing * (spread - 1.0) + 1.0);
    float grazing = 1.0 - saturate(dot(halfway, sight.toStar));
    float mirror = 0.03 + 0.97 * grazing * square(square(grazing));
    return min(peak * mirror * 0.25 / max(-dot(sight.ray, normal), 0.25), 4.0) * saturate(dot(normal, sight.toStar) * 12.0);
}

Ground groundAt(Place place, vec3 up, float footprint, vec2 nearness, out vec3 waves) {
    Ground ground = mappedGround(place);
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
    // From afar the map knows the coast better than the mesh does; close by it is the other way round.
    addSea(ground, mix(0.5 + u_ReliefHeight.x * ground.height + v_UV.x, v_UV.y, nearness.y), footprint);
#endif
#ifdef KEYWORD_GRAIN
    waves = addGrain(ground, up, footprint, nearness, u_Time);
#endif
    float embers = saturate((_PlanetState - 11.0) / 30.0);
    ground.glow += vec3(1.6, 0.5 * embers + 0.1, 0.08 * embers) * embers * (1.1 - saturate(2.5 * ground.albedo.g));
    return ground;
}

void main() {
    float radius = length(v_Local);
    vec3 up = v_Local / radius;
    Sight sight = sightOf(v_Local);
    float footprint = footprintOf(sight, up, radius), rise = dot(up, sight.toStar);
    vec2 nearness = vec2(0.0);
#ifdef KEYWORD_GRAIN
    nearness = 1.0 - smoothstep(u_GrainReach.xz, u_GrainReach.yw, vec2(sight.distance));
#endif
    Place place = placeOf(up, footprint);
    vec3 waves;
    Ground ground = groundAt(place, up, footprint, nearness, waves);

#ifdef KEYWORD_TERRAIN
    vec3 level = up;
    float unshaded = smoothstep(-0.07, 0.03, rise + 0.6 * max(u_ReliefHeight.x - 0.02, 0.0));
#else
    vec3 level = normalize(v_Normal);
    float unshaded = smoothstep(-0.07, 0.03, dot(level, sight.toStar));
#endif
    vec3 normal = normalize(level - mix(ground.slope, waves, ground.water));
    vec3 starlight = starlightAt(v_Position), direct = starlight * unshaded, sky = vec3(0.0);
#ifdef KEYWORD_AIR
    direct *= starlightThrough(0.4, rise);
    sky = starlight * skylight(rise);
#endif
#ifdef KEYWORD_CLOUDS
    direct *= cloudShadow(place, sight.toStar, rise);
#endif

    float towardEye = -dot(normal, sight.ray);
    vec3 others = otherLightAt(v_Position, normalize(mat3(u_Model) * normal));
    vec3 light = ground.albedo * (direct * matt(dot(normal, sight.toStar), towardEye) + sky + others) + ground.glow;
#if defined(KEYWORD_SEA) || defined(KEYWORD_MASKED)
    float mirrored = square(square(1.0 - saturate(towardEye))) * nearness.x;
    light += ground.water * (direct * glint(sight, normal, mix(0.028, 0.01, nearness.y)) + sky * (0.04 + 1.2 * mirrored));
#endif
#ifdef KEYWORD_NIGHT
    light += nightLights(place, ground, rise);
#endif
#ifdef KEYWORD_AIR
    Air air = airBefore(sight.eye, sight.ray, sight.reach, up, sight.toStar, 2);
    light = light * air.through + air.glow * starlight;
#endif
    o_Color = vec4(light, 1.0);
}
#endif
