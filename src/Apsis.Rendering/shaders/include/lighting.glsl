// Starlight, lamps and analytic shadows. There is always a star 0, the strongest, and only it is eclipsed.
#include "common.glsl"

uniform vec3 u_Ambient;
uniform int u_StarCount;
uniform vec4 u_Stars[3];      // relative position, radius
uniform vec4 u_StarColors[3]; // exposed: albedo times this times the cosine is what is seen

uniform int u_LampCount;
uniform vec4 u_Lamps[4];      // relative position, range
uniform vec4 u_LampColors[4];

uniform int u_OccluderCount;
uniform vec4 u_Occluders[4];  // relative position, radius
uniform vec4 u_OccluderGlows[4];

uniform int u_RingCount;
uniform vec3 u_RingCentre;
uniform vec3 u_RingAxis;
uniform vec3 u_RingEdges; // inner and outer radius, and how often the map repeats between them
uniform float u_RingOpacity;
uniform sampler2D u_RingMap;

vec3 toStar(int star, vec3 position) { return normalize(u_Stars[star].xyz - position); }

// The share of the main star's light that passes the spheres in its way: the overlap of their discs on the sky.
vec3 eclipseAt(vec3 position) {
    vec3 passed = vec3(1.0);
    for (int i = 0; i < u_OccluderCount; i++) {
        vec3 star = u_Stars[0].xyz - position;
        vec3 body = u_Occluders[i].xyz - position;
        float perStar = inversesqrt(dot(star, star));
        float perBody = inversesqrt(dot(body, body));
        float bodySize = u_Occluders[i].w * perBody;
        float starSize = max(u_Stars[0].w * perStar, 0.004 * bodySize);
        float apart = length(cross(star * perStar, body * perBody));
        float overlap = 1.0 - smoothstep(abs(starSize - bodySize), starSize + bodySize, apart);
        float covered = overlap * min(square(bodySize / starSize), 1.0) * step(0.0, dot(star, body));
        passed *= mix(vec3(1.0), u_OccluderGlows[i].rgb, covered);
    }
    return passed;
}

// The share of the main star's light that passes the body's ring.
float ringShadowAt(vec3 position) {
    float passed = 1.0;
    for (int i = 0; i < u_RingCount; i++) {
        vec3 direction = toStar(0, position);
        vec3 offset = position - u_RingCentre;
        float slope = dot(direction, u_RingAxis);
        float travel = -dot(offset, u_RingAxis) / slope;
        float across = (length(offset + direction * travel) - u_RingEdges.x) / (u_RingEdges.y - u_RingEdges.x);
#ifdef FRAGMENT
        float level = log2(2048.0 * fwidth(across * u_RingEdges.z));
#else
        float level = 3.0;
#endif
        float opacity = textureLod(u_RingMap, vec2(across * u_RingEdges.z, 0.5), level).a * u_RingOpacity;
        passed = travel > 0.0 && across > 0.0 && across < 1.0 ? 1.0 - 0.94 * saturate(opacity * (2.0 - opacity)) : 1.0;
    }
    return passed;
}

// The main star's light that arrives at a place.
vec3 starlightAt(vec3 position) { return u_StarColors[0].rgb * eclipseAt(position) * ringShadowAt(position); }

vec3 lamplightAt(int lamp, vec3 position, vec3 normal) {
    vec3 offset = (u_Lamps[lamp].xyz - position) / u_Lamps[lamp].w;
    float squared = max(dot(offset, offset), 1e-12);
    float fade = square(saturate(1.0 - squared)) / (1.0 + 8.0 * squared);
    return u_LampColors[lamp].rgb * (fade * max(dot(normal, offset) * inversesqrt(squared), 0.0));
}

// What falls on a matt surface from everything but the main star.
vec3 otherLightAt(vec3 position, vec3 normal) {
    vec3 light = u_Ambient;
    for (int i = 1; i < u_StarCount; i++)
        light += u_StarColors[i].rgb * max(dot(normal, toStar(i, position)), 0.0);
    for (int i = 0; i < u_LampCount; i++)
        light += lamplightAt(i, position, normal);
    return light;
}

// All that falls on a matt surface.
vec3 diffuseLightAt(vec3 position, vec3 normal) {
    return starlightAt(position) * max(dot(normal, toStar(0, position)), 0.0) + otherLightAt(position, normal);
}
