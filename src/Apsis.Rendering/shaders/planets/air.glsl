// Light scattered by a planet's air. Everything is in the planet's own frame, where its radius is 0.5.
// It changes slowly over a picture, so it is worked out for each vertex.
#include "sight.glsl"

uniform vec4 u_AirShell; // floor radius, top radius, 1 / scale height, immersion of the viewer
uniform vec4 u_AirDepth; // optical depth straight up: gas (rgb), dust (a)
uniform vec4 u_AirHaze;  // colour of the dust (rgb), brightness of the gas (a)
uniform vec3 u_AirHorizon;
uniform vec4 u_AirEclipse; // the sky's colour (rgb), and how far the twilight of an eclipse has set in (a)
uniform vec2 u_AirVeil;  // strength of the haze over the ground, how much it keeps to the limb

// Air masses at the horizon. The air is drawn thicker than it is, which alone would give about 14 and pale sunsets.
const float HORIZON_AIR_MASS = 30.0;
const float TOP_DENSITY = 0.0025;

// Stones and plants have many corners, and little air before them. The ground keeps one count near and far: seen from a
// low orbit, the patches on either side of a change would meet in straight edges of other haze.
#if defined(KEYWORD_STONES) || defined(KEYWORD_PLANTS)
const int HAZE_SAMPLES = 1;
#else
const int HAZE_SAMPLES = 3;
#endif

struct Air {
    vec3 glow;    // light added on the way, per unit of starlight
    vec3 halo;    // the same for the dust's glare round the star, to be multiplied by haloAt
    vec3 through; // share of what lies behind that arrives
};

float haloAt(float facingStar) {
    float spread = 1.64 - 1.6 * facingStar;
    return 0.09 * inversesqrt(spread) / spread;
}

// The air between a point and the star, in vertical columns at that point's density; rise is the sine of the star's height.
float airMass(float rise) {
    float upward = HORIZON_AIR_MASS / (1.0 + (HORIZON_AIR_MASS - 1.0) * abs(rise));
    float dip = 0.5 * u_AirShell.x * u_AirShell.z * rise * rise;
    return rise >= 0.0 ? upward : 2.0 * HORIZON_AIR_MASS * (1.0 + dip * (1.0 + dip * (0.5 + 0.25 * dip))) - upward;
}

// The share of starlight that reaches a point where the air has the given density (1 at the floor).
vec3 starlightThrough(float density, float rise) {
    // A high layer that takes out the middle of the spectrum, as ozone does, keeps twilight from turning green.
    float blueness = saturate((u_AirDepth.b - u_AirDepth.r) * 3.7);
    vec3 layer = vec3(0.012, 0.024, 0.0) * blueness * min(airMass(max(rise, 0.0)), 16.0) * 1.6;

    // The sunsets that one remembers from the ground are redder than those seen from orbit.
    float reddening = 1.0 + 1.1 * u_AirShell.w * (1.0 - smoothstep(0.0, 0.25, rise));
    float column = min(density * airMass(rise) * reddening, 400.0) / (1.0 + u_AirDepth.a * 14.0);
    return exp(-(u_AirDepth.rgb + u_AirDepth.a) * column - layer * (1.0 - smoothstep(0.0, 0.5, rise)));
}

// Eyes under the sky open wide at dusk.
float duskGain(float rise) { return 2.4 - 1.4 * smoothstep(-0.1, 0.16, rise); }

// Under thick haze the day is dim, and takes the haze's own colour.
vec3 gloom() {
    vec3 hue = u_AirDepth.rgb / max(max(u_AirDepth.r, u_AirDepth.g), max(u_AirDepth.b, 1e-6));
    return pow(hue * 0.3 + 1e-3, vec3(min(u_AirDepth.a, 0.9) * u_AirShell.w));
}

// In a moon's shadow the light comes from the sunlit air all round the horizon; rise is the sine of the ray's height.
vec3 eclipseGlow(float rise) {
    float low = 1.0 - saturate(rise);
    vec3 horizon = u_AirHorizon * vec3(0.45, 0.95, 0.5), sky = u_AirEclipse.rgb * 0.6 + vec3(0.0, 0.014, 0.035);
    return u_AirEclipse.a * (horizon * pow(low, 16.0) + sky * (0.3 + low * low));
}

// The light of the whole sky on level ground, per unit of starlight; it lasts into the twilight.
vec3 skylight(float rise) {
    vec3 depth = u_AirDepth.rgb * u_AirHaze.a + u_AirDepth.a * 3.0 * u_AirHaze.rgb;
    return depth / (1.0 + depth * 2.5) * square(smoothstep(-0.25, 0.2, rise)) * mix(0.5, duskGain(rise), u_AirShell.w);
}

// Marches from the viewer to a distance along the ray, with the samples crowded where the ray runs lowest.
Air airAlong(vec3 eye, vec3 ray, float reach, vec3 toStar, float strength, int samples) {
    vec2 shell = sphereHits(eye, ray, u_AirShell.y);
    float begin = max(shell.x, 0.0), end = max(min(shell.y, reach), begin);
    float lowest = clamp(-dot(eye, ray), begin, end);
    float root = -sqrt(lowest - begin), stride = (sqrt(end - lowest) - root) / float(samples);
    vec3 base = eye + ray * lowest, extinction = u_AirDepth.rgb + u_AirDepth.a + 1e-6;
    vec3 through = vec3(1.0), direct = vec3(0.0), diffuse = vec3(0.0);

    for (int i = 0; i < samples; i++) {
        float middle = root + 0.5 * stride, next = root + stride;
        vec3 point = base + ray * (middle * abs(middle));
        float radius = length(point), rise = dot(point, toStar) / radius;
        float height = max(radius - u_AirShell.x, 0.0) * u_AirShell.z;
        float density = max(exp(-height) - TOP_DENSITY, 0.0);
        vec3 kept = exp(-extinction * (density * strength * u_AirShell.z * (next * abs(next) - root * abs(root))));
        vec3 taken = through * (1.0 - kept);
        float lit = saturate(1.0 + 0.6 * (height + 0.5 * u_AirShell.x * u_AirShell.z * rise * abs(rise)));
        direct += taken * starlightThrough(density, rise) * lit;

        // Light that has been scattered before is white by day, and in twilight has the colour of the sky it came from.
        vec3 tint = mix(extinction / max(extinction.r, extinction.b),
            mix(vec3(1.0), vec3(1.1, 0.95, 1.2), 1.0 - through.r), smoothstep(0.0, 0.4, rise));
        diffuse += taken * tint * square(smoothstep(-0.3, 0.35, rise));
        through *= kept;
        root = next;
    }

    vec3 gas = u_AirDepth.rgb * u_AirHaze.a / extinction, dust = u_AirDepth.a * u_AirHaze.rgb / extinction;
    vec3 once = direct * (gas * 0.19 * (1.0 + square(dot(ray, toStar))) + dust * 0.2);

    // Eyes used to the light under a sky find it brighter than a camera above it does, at dusk most of all.
    // They make up for much of what thin air lacks, too.
    float thin = clamp(0.2 / max(extinction.r, max(extinction.g, extinction.b)), 1.0, 1.0 + 2.4 * square(through.g));
    float adapted = mix(1.15, 1.55 * thin * duskGain(dot(normalize(eye), toStar)), u_AirShell.w);
    vec3 gain = adapted * mix(vec3(1.0), u_AirHorizon, 1.0 - through.g) * gloom();
    return Air((once + diffuse * (gas + dust) * 0.15) * gain, direct * dust * gain, through);
}

// The haze before a point of the ground. Mountains are drawn many times too tall and far, so it is thin for one among them.
Air airBefore(Sight sight, vec3 up, vec3 toStar) {
    float aloft = 1.0 / (1.0 + max(u_AirVeil.y, 0.0) * 1.1 * abs(dot(sight.ray, up)));
#ifndef KEYWORD_VEILED
    // Only a cloud deck hides the ground wholly, or every surface chosen for a world with thick air would look the same.
    aloft /= 1.0 + 14.0 * max(u_AirDepth.a - 0.15, 0.0) * abs(dot(sight.ray, up));
#endif
    float strength = u_AirVeil.x * mix(0.68 * aloft, 0.25, u_AirShell.w);
    Air air = airAlong(sight.eye, sight.ray, sight.reach, toStar, strength, HAZE_SAMPLES);
    air.glow += air.halo * min(haloAt(dot(sight.ray, toStar)), 2.0);
    return air;
}
