// The vertex stage of everything drawn on a planet's ground: a terrain patch, or any mesh round the planet's centre.
// v_UV carries the height that the height map lacks, and the radius of the ground under any sea.
#define OWN_VERTEX
#include "mesh.glsl"

#ifdef KEYWORD_STONES
#include "scatter.glsl"
#endif

uniform vec4 u_Sea; // radius, glow, the depth one sees down to

#ifdef VERTEX
uniform vec3 u_PatchCentre;
uniform vec3 u_PatchFromEye; // in the planet's own axes, and exact where the difference of two floats would not be
uniform vec2 u_Morph;        // the distances between which points slide onto the coarser level

void emitGround() {
#ifdef KEYWORD_TERRAIN
    float slid = saturate((length(u_PatchFromEye + a_Position) - u_Morph.x) / (u_Morph.y - u_Morph.x));
#ifdef KEYWORD_STONES
    vec3 offset = a_Position + stoneCorner(normalize(u_PatchCentre + a_Position), u_Morph.y) * (1.0 - slid);
#else
    vec3 offset = a_Position + a_Normal * slid;
#endif
    float radius = length(u_PatchCentre + offset);
    offset += (u_PatchCentre + offset) * max(u_Sea.x / radius - 1.0, 0.0);
    v_Local = u_PatchCentre + offset;
    v_Position = mat3(u_Model) * (u_PatchFromEye + offset);
    v_UV = vec2(a_UV.x, radius);
    gl_Position = toClip(v_Position);
#else
    emitVertex(a_Position, a_Normal);
    v_Normal = a_Normal;
    v_UV = vec2(0.0, 0.5);
#endif
}
#endif
