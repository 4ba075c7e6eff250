// A shell of cloud: from a map, from noise (CUSTOM), or one great storm on the z axis (STORM).
// The mesh only encloses the shell; each pixel finds its own point on the true sphere.
#include "mesh.glsl"

#ifdef FRAGMENT
#include "sight.glsl"
#include "globe.glsl"
#include "cloudlight.glsl"
#include "noise.glsl"
#include "cloudblast.glsl"

uniform sampler2D _MainTex, u_Grain;
uniform float _CloudIntensity, _Stormsize;
uniform float _Cloudalpha, _Coverage, _Softness, _Cloudpower, _Cloudscale, _Cloudspeed, _Distortscale, _Distortspeed,
    _Distortpower;
uniform vec3 _Cloudcolor = vec3(1.0), _NightColor, _SunTint = DUSK_TINT;
uniform vec3 u_Shell; // radius, the ground's radius, 1 when seen from below
uniform vec3 u_Veil;  // the colour that far clouds take from the air; black where there is none

float customCover(vec3 up) {
    vec3 swirl = up * _Distortscale + u_Time * _Distortspeed * 0.2;
    vec3 warped = up + _Distortpower * 0.5 * (vec3(noise(swirl), noise(swirl + 17.3), noise(swirl - 31.7)) - 0.5);
    vec3 drifted = warped * _Cloudscale * vec3(1.0, 1.7, 1.0) + vec3(u_Time * _Cloudspeed * 0.1, 0.0, 0.0);

    // Octaves that halve all the way down give soft blots; the fine ones are made stronger, to fray the banks into puffs.
    float density = mix(fractalNoise(drifted, 3), fractalNoise(drifted * 9.0, 3), 0.3);
    float threshold = mix(0.75, 0.2, _Coverage), edge = 0.01 + 0.35 * max(_Softness, 0.0);
    return pow(smoothstep(threshold - 0.3 * edge, threshold + edge, density) + 1e-6, max(_Cloudpower, 0.05));
}

float stormCover(vec3 up, float footprint) {
    vec2 across = up.xy / _Stormsize;
    float level = log2(footprint * 0.5 / _Stormsize * float(textureSize(_MainTex, 0).x));
    return textureLod(_MainTex, 0.5 + 0.5 * across, level).r * (1.0 - smoothstep(0.85, 1.0, length(across))) * step(up.z, 0.0);
}

// The cover, and the slope of the cloud tops towards the star.
vec2 coverAt(vec3 up, vec3 toStar, float distance, float footprint) {
#if defined(KEYWORD_CUSTOM)
    vec2 cloud = vec2(customCover(up), 0.0);
#elif defined(KEYWORD_STORM)
    vec2 cloud = vec2(stormCover(up, footprint), 0.0);
    cloud.y = (stormCover(up + toStar * 0.003, footprint) - cloud.x) * 0.6;
#else
    vec2 cloud = vec2(readMap(_MainTex, placeOf(up, footprint)).r, 0.0);
#endif
#ifdef KEYWORD_GRAIN
    const float tile = 0.03;
    Sheet sheet = sheetOf(up * 0.5);
    vec4 grain = textureLod(u_Grain, sheet.at / tile, log2(footprint * 256.0 / tile)) - 0.5;
    float near = 1.0 - smoothstep(0.15, 0.4, distance);
    cloud.x = frayed(cloud.x, grain, near);
    cloud.y += near * (grain.r * dot(sheet.right, toStar) + grain.g * dot(sheet.ahead, toStar));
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
    vec3 toStar = localToStar(v_Position);
    float rise = dot(up, toStar), steepness = abs(dot(up, sight.ray));

    vec2 cloud = coverAt(up, toStar, sight.distance, footprintOf(sight, up, u_Shell.x));
    float cover = blasted(cloud.x, up);

    // The shell floats far higher than real clouds. From outside it fades before it would stand clear of the limb;
    // from below it fades into the haze of the horizon.
    float pastGround = sqrt(max(1.0 - square(u_Shell.y / u_Shell.x), 1e-4));
    float fade = mix(smoothstep(0.55 * pastGround, 1.25 * pastGround, steepness), 1.0 / (1.0 + square(reach * 14.0)), u_Shell.z);
    float alpha = saturate(cover * opacity()) * fade * step(hits.x, hits.y) * step(0.0, reach);

    // Seen from below, thin clouds shine and thick ones are grey.
    vec3 lit = cloudLight(rise, cloud.y - 0.25 * u_Shell.z, _SunTint) * (1.0 + u_Shell.z * (0.75 - 1.05 * cover * cover));
    lit = mix(lit, u_Veil * smoothstep(-0.2, 0.4, rise), 0.6 * square(1.0 - steepness) * min(length(u_Veil), 1.0));
    vec3 light =
        _Cloudcolor * CLOUD_ALBEDO * (u_StarColors[0].rgb * unshadowedAt(v_Position) * lit + lightBesidesAt(v_Position, up));
    light += _NightColor * (1.0 - smoothstep(-0.12, 0.12, rise));
    o_Color = vec4(light, 1.0) * alpha;
}
#endif
