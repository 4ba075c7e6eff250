// How a point of a planet is seen and lit, in the planet's own frame.
#include "mesh.glsl"
#include "lighting.glsl"

struct Sight
{
    vec3 eye;   // brought nearer along the ray when far off, where floats would lose the planet
    vec3 ray;
    float reach;
    float distance;
    vec3 toStar;
};

Sight sightOf(vec3 local) {
    vec3 offset = local - u_LocalCamera;
    float distance = length(offset), reach = min(distance, 4.0);
    vec3 ray = offset / distance;
    return Sight(local - ray * reach, ray, reach, distance, normalize(mat3(u_ToLocal) * toStar(0, v_Position)));
}

// The angle of the globe that a pixel covers; between its length and its width where the ground is seen aslant.
float footprintOf(Sight sight, vec3 up, float radius) {
    return sight.distance / (u_PixelsPerUnit * radius) * inversesqrt(max(abs(dot(sight.ray, up)), 0.015));
}
