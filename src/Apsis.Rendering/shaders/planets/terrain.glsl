// The vertex stage of everything drawn on a planet's ground: a terrain patch, or any mesh round the planet's centre.
// v_UV carries the height that craters add to the height map, and the radius of the ground under any sea.
#define OWN_VERTEX
#include "mesh.glsl"
#include "patch.glsl"

#if defined(KEYWORD_STONES) || defined(KEYWORD_PLANTS)
#include "scatter.glsl"
#endif

uniform vec4 u_Sea; // radius, glow, the depth one sees down to

#ifdef VERTEX
void emitGround() {
#ifdef KEYWORD_TERRAIN
#if defined(KEYWORD_STONES)
    vec3 corner = stoneCorner(normalize(u_PatchCentre + a_Position)), offset = a_Position + corner;
#elif defined(KEYWORD_PLANTS)
    vec3 offset = a_Position + plantCorner(normalize(u_PatchCentre + a_Position));
#else
    vec3 offset = a_Position + a_Normal * morphed();
#endif
    float radius = length(u_PatchCentre + offset);
    offset += (u_PatchCentre + offset) * max(u_Sea.x / radius - 1.0, 0.0);
    v_Local = u_PatchCentre + offset;
    v_Position = mat3(u_Model) * (u_PatchFromEye + offset);
    v_UV = vec2(a_UV.x, radius);
#if defined(KEYWORD_STONES)
    gl_Position = toClip(nearerInSight(v_Position, normalize(u_PatchCentre + a_Position), length(corner)));
#else
    gl_Position = toClip(v_Position);
#endif
#else
    emitVertex(a_Position, a_Normal);
    v_Normal = a_Normal;
    v_UV = vec2(0.0, 0.5);
#endif
}
#endif
