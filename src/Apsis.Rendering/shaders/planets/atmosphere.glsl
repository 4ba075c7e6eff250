// The air where no ground is behind it; with OVER_GROUND, the haze over a mesh that does not draw its own.
#include "mesh.glsl"

#ifdef FRAGMENT
#include "sight.glsl"
#include "air.glsl"

void main() {
    vec3 local = (u_ToLocal * vec4(v_Position, 1.0)).xyz;
    Sight sight = sightOf(local);
#ifdef KEYWORD_OVER_GROUND
    Air air = airBefore(sight.eye, sight.ray, sight.reach, normalize(local), sight.toStar, 3);
#else
    Air air = airAlong(sight.eye, sight.ray, 1e3, sight.toStar, 1.0, 6);
#endif

    // Shadows count where the air is densest, not on the far side of the shell.
    float lowest = clamp(-dot(sight.eye, sight.ray), 0.0, sight.reach) + sight.distance - sight.reach;
    vec3 starlight = starlightAt(v_Position * (max(lowest, min(sight.distance, 0.02)) / sight.distance));
    o_Color = vec4(air.glow * starlight, 1.0 - dot(air.through, vec3(0.4, 0.4, 0.2)));
}
#endif
