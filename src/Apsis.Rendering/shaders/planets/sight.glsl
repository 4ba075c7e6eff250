// How a point of a planet is seen and lit, in the planet's own frame.
#include "mesh.glsl"
#include "lighting.glsl"

struct Sight {
    vec3 eye; // brought nearer along the ray when far off, where floats would lose the planet
    vec3 ray;
    float reach;
    float distance;
};

Sight sightOf(vec3 local) {
    vec3 offset = local - u_LocalCamera;
    float distance = length(offset), reach = min(distance, 4.0);
    vec3 ray = offset / distance;
    return Sight(local - ray * reach, ray, reach, distance);
}

// Distances along a ray to a sphere round the origin; x > y for a miss.
vec2 sphereHits(vec3 from, vec3 ray, float radius) {
    float along = -dot(from, ray);
    vec3 nearest = from + ray * along;
    float squared = radius * radius - dot(nearest, nearest);
    float halfChord = sqrt(abs(squared)) * sign(squared);
    return vec2(along - halfChord, along + halfChord);
}

vec3 localToStar(vec3 position) { return normalize(mat3(u_ToLocal) * toStar(0, position)); }

// The angle of the globe that a pixel covers; between its length and its width where the ground is seen aslant.
float footprintOf(Sight sight, vec3 up, float radius) {
    return sight.distance / (u_PixelsPerUnit * radius) * inversesqrt(max(abs(dot(sight.ray, up)), 0.015));
}

// Most planets have one star and nothing in its way. A software rasteriser pays for loops even when they are empty.
#ifdef KEYWORD_PLAIN
vec3 unshadowedAt(vec3 position) { return vec3(1.0); }
vec3 lightBesidesAt(vec3 position, vec3 localNormal) {
#ifdef KEYWORD_LAMPS
    vec3 normal = normalize(mat3(u_Model) * localNormal), second = lamplightAt(1, position, normal);
    return u_Ambient + lamplightAt(0, position, normal) + (u_LampCount > 1 ? second : vec3(0.0));
#else
    return u_Ambient;
#endif
}
#else
vec3 unshadowedAt(vec3 position) { return eclipseAt(position) * ringShadowAt(position); }
vec3 lightBesidesAt(vec3 position, vec3 localNormal) { return otherLightAt(position, normalize(mat3(u_Model) * localNormal)); }
#endif
