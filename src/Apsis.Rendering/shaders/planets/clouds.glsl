// A shell of cloud: from a map, from noise (CUSTOM), or one great storm on the z axis (STORM).
// The mesh only encloses the shell; each pixel finds its own point on the true sphere.
#include "mesh.glsl"

#ifdef FRAGMENT
#include "sight.glsl"
#include "globe.glsl"
#include "air.glsl"
#include "noise.glsl"
#include "cloudblast.glsl"

uniform sampler2D _MainTex, u_Grain;
uniform float _CloudIntensity, _Stormsize;
uniform float _Cloudalpha, _Coverage, _Softness, _Cloudpower, _Cloudscale, _Cloudspeed, _Distortscale, _Distortspeed, _Distortpower;
uniform vec3 _Cloudcolor = vec3(1.0), _NightColor, _SunTint = vec3(1.0, 0.5, 0.28);
uniform vec3 u_Shell; // radius, the ground's radius, 1 when seen from below

float customCover(vec3 up) {
    vec3 swirl = up * _Distortscale + u_Time * _Distortspeed * 0.2;
    vec3 warped = up + _Distortpower * 0.5 * (vec3(noise(swirl), noise(swirl + 17.3), noise(swirl - 31.7)) - 0.5);
    float density = fractalNoise(warped * _Cloudscale * vec3(1.0, 1.7, 1.0) + vec3(u_Time * _Cloudspeed * 0.1, 0.0, 0.0), 6);
    float threshold = mix(0.75, 0.2, _Coverage), edge = 0.01 + 0.35 * max(_Softness, 0.0);
    return pow(smoothstep(threshold - 0.3 * edge, threshold + edge, density) + 1e-6, max(_Cloudpower, 0.05));
}

float stormCover(vec3 up, float footprint) {
    vec2 across = up.xy / _Stormsize;
    float level = log2(footprint * 0.5 / _Stormsize * float(textureSize(_MainTex, 0).x));
    return textureLod(_MainTex, 0.5 + 0.5 * across, level).r * (1.0 - smoothstep(0.85, 1.0, length(across))) * step(up.z, 0.0);
}

// The cover, and the slope of the cloud tops towards the star.
vec2 coverAt(vec3 up, Sight sight, float footprint) {
#if defined(KEYWORD_CUSTOM)
    vec2 cloud = vec2(customCover(up), 0.0);
#elif defined(KEYWORD_STORM)
    vec2 cloud = vec2(stormCover(up, footprint), 0.0);
    cloud.y = (stormCover(up + sight.toStar * 0.003, footprint) - cloud.x) * 1.2;
#else
    vec2 cloud = vec2(readMap(_MainTex, placeOf(up, footprint)).r, 0.0);
#endif
#ifdef KEYWORD_GRAIN
    // Close by, the map's blur is frayed into billows.
    const float tile = 0.03;
    Sheet sheet = sheetOf(up * 0.5);
    vec4 grain = textureLod(u_Grain, sheet.at / tile, log2(footprint * 256.0 / tile)) - 0.5;
    float near = 1.0 - smoothstep(0.15, 0.4, sight.distance);
    float frayed = smoothstep(0.08, 0.8, cloud.x + (grain.b * 1.3 + grain.a) * min(cloud.x * 4.0, 1.0));
    cloud.x = mix(cloud.x, frayed, near);
    cloud.y += near * 1.6 * (grain.r * dot(sheet.right, sight.toStar) + grain.g * dot(sheet.ahead, sight.toStar));
#endif
    return cloud;
}

float opacity() {
#if defined(KEYWORD_CUSTOM)
    return _Cloudalpha;
#elif defined(KEYWORD_STORM)
    return 1.0;
#else
    return _CloudIntensity;
#endif
}

void main() {
    Sight sight = sightOf((u_ToLocal * vec4(v_Position, 1.0)).xyz);
    vec2 hits = sphereHits(sight.eye, sight.ray, u_Shell.x);
    float reach = mix(hits.x, hits.y, u_Shell.z);
    sight.distance += reach - sight.reach;
    vec3 up = normalize(sight.eye + sight.ray * reach);
    float rise = dot(up, sight.toStar), steepness = abs(dot(up, sight.ray));

    vec2 cloud = coverAt(up, sight, footprintOf(sight, up, u_Shell.x));
    float cover = blasted(cloud.x, up);

    // The shell floats far higher than real clouds; from outside it fades before it would stand clear of the limb.
    float pastGround = sqrt(max(1.0 - square(u_Shell.y / u_Shell.x), 1e-4));
    float limb = mix(smoothstep(0.55 * pastGround, 1.25 * pastGround, steepness), 1.0, u_Shell.z);
    float alpha = saturate(cover * opacity()) * limb * step(hits.x, hits.y) * step(0.0, reach);

    vec3 starlight = starlightAt(v_Position);
    float dusk = 1.0 - smoothstep(-0.02, 0.26, rise), day = smoothstep(-0.11, 0.1, rise);
    float lit = saturate(0.12 + 0.88 * max(rise, 0.0) - cloud.y * 0.45) * day;
    lit = mix(lit, day * (0.3 + 0.5 * sqrt(max(rise, 0.0))) * (1.15 - 0.6 * cover - cloud.y * 0.5), u_Shell.z);
    vec3 others = otherLightAt(v_Position, normalize(mat3(u_Model) * up));
    vec3 light = _Cloudcolor * 0.8 * (starlight * lit * mix(vec3(1.0), _SunTint, dusk) + others) + _NightColor * (1.0 - day);
#ifdef KEYWORD_AIR
    // From above, the haze is that of clouds at their true, low height.
    vec3 sunk = up * (min(u_AirShell.x + 0.9 / u_AirShell.z - u_Shell.x, 0.0) * (1.0 - u_Shell.z));
    Air air = airBefore(sight.eye + sunk, sight.ray, reach, up, sight.toStar, 2);
    light = (light + _Cloudcolor * starlight * skylight(rise) * 0.35) * air.through + air.glow * starlight;
#endif
    o_Color = vec4(light, 1.0) * alpha;
}
#endif
