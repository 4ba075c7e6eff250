// Light scattered by a planet's air. Everything is in the planet's own frame, where its radius is 0.5.
#include "common.glsl"

uniform vec4 u_AirShell;   // floor radius, top radius, 1 / scale height, immersion of the viewer
uniform vec4 u_AirDepth;   // optical depth straight up: gas (rgb), dust (a)
uniform vec4 u_AirHaze;    // colour of the dust (rgb), brightness of the gas (a)
uniform vec3 u_AirHorizon;
uniform vec2 u_AirVeil;    // strength of the haze over the ground, how much it keeps to the limb

// Air masses at the horizon. The air is drawn thicker than it is, which alone would give about 14 and pale sunsets.
const float HORIZON_AIR_MASS = 30.0;
const float TOP_DENSITY = 0.0025;

struct Air
{
    vec3 glow;      // light added on the way, per unit of starlight
    vec3 through;   // share of what lies behind that arrives
};

// Distances along a ray to a sphere round the origin; x > y for a miss.
vec2 sphereHits(vec3 from, vec3 ray, float radius)
{
    float along = -dot(from, ray);
    vec3 nearest = from + ray * along;
    float squared = radius * radius - dot(nearest, nearest);
    float halfChord = sqrt(abs(squared)) * sign(squared);
    return vec2(along - halfChord, along + halfChord);
}

// The air between a point and the star, in vertical columns at that point's density; rise is the sine of the star's height.
float airMass(float rise)
{
    float upward = HORIZON_AIR_MASS / (1.0 + (HORIZON_AIR_MASS - 1.0) * abs(rise));
    float dip = 0.5 * u_AirShell.x * u_AirShell.z * rise * rise;
    return rise >= 0.0 ? upward : 2.0 * HORIZON_AIR_MASS * (1.0 + dip * (1.0 + dip * (0.5 + 0.25 * dip))) - upward;
}

// The share of starlight that reaches a point where the air has the given density (1 at the floor).
vec3 starlightThrough(float density, float rise)
{
    return exp(-(u_AirDepth.rgb + u_AirDepth.a) * min(density * airMass(rise), 400.0) / (1.0 + u_AirDepth.a * 14.0));
}

// The light of the whole sky on level ground, per unit of starlight; it lasts into the twilight.
vec3 skylight(float rise)
{
    float day = smoothstep(-0.2, 0.25, rise);
    return u_AirDepth.rgb / (1.0 + u_AirDepth.rgb * 1.6) * u_AirHaze.a * day * day * 0.85;
}

// Marches from the viewer to a distance along the ray, with the samples crowded where the ray runs lowest.
Air airAlong(vec3 eye, vec3 ray, float reach, vec3 toStar, float strength, const int samples)
{
    vec2 shell = sphereHits(eye, ray, u_AirShell.y);
    float begin = max(shell.x, 0.0), end = max(min(shell.y, reach), begin);
    float lowest = clamp(-dot(eye, ray), begin, end);
    float root = -sqrt(lowest - begin), stride = (sqrt(end - lowest) - root) / float(samples);
    vec3 base = eye + ray * lowest;
    vec3 extinction = u_AirDepth.rgb + u_AirDepth.a;
    vec3 through = vec3(1.0), direct = vec3(0.0);
    float diffuse = 0.0, sunken = 0.5 * u_AirShell.x * u_AirShell.z;

    for (int i = 0; i < samples; i++)
    {
        float middle = root + 0.5 * stride, next = root + stride;
        vec3 point = base + ray * (middle * abs(middle));
        float radius = length(point), rise = dot(point, toStar) / radius;
        float height = max(radius - u_AirShell.x, 0.0) * u_AirShell.z;
        float density = max(exp(-height) - TOP_DENSITY, 0.0);
        vec3 kept = exp(-extinction * (density * strength * u_AirShell.z * (next * abs(next) - root * abs(root))));
        vec3 taken = through * (1.0 - kept);
        float lit = clamp(1.0 + 0.6 * (height + sunken * rise * abs(rise)), 0.0, 1.0);
        float twilight = smoothstep(-0.26, 0.3, rise);
        direct += taken * starlightThrough(density, rise) * lit;
        diffuse += (taken.g + taken.b) * twilight * twilight;
        through *= kept;
        root = next;
    }

    float facing = dot(ray, toStar), spread = 1.5776 - 1.52 * facing;
    vec3 gas = u_AirDepth.rgb * u_AirHaze.a / extinction, dust = u_AirDepth.a * u_AirHaze.rgb / extinction;
    vec3 once = direct * (gas * 0.19 * (1.0 + facing * facing) + dust * (0.12 + 0.1 / (spread * sqrt(spread))));
    vec3 opaque = 1.0 - through;
    vec3 often = diffuse * 0.15 * (gas + dust) * opaque / max(opaque.g + opaque.b, 1e-5) * (0.35 + 0.65 * extinction / max(extinction.r, extinction.b));

    // Eyes used to the light under a sky find it far brighter than a camera above it does.
    float gain = mix(1.35, 2.6, u_AirShell.w);
    return Air((once + often * 1.4) * gain * mix(vec3(1.0), u_AirHorizon, opaque.g), through);
}

// The haze between the viewer and a point of the ground or of a cloud.
Air airBefore(vec3 eye, vec3 ray, float reach, vec3 up, vec3 toStar, const int samples)
{
    float downward = abs(dot(ray, up));
    float strength = u_AirVeil.x / (1.0 + max(u_AirVeil.y, 0.0) * 0.55 * max(downward, 0.5 * u_AirShell.w));
    return airAlong(eye, ray, reach, toStar, strength, samples);
}
