// The shadows of stones and plants: soft ovals on the slope at their feet, multiplied into the ground.
#define OWN_VERTEX
#include "sight.glsl"
#include "scatter.glsl"

#ifdef VERTEX
// The longest shadow, in heights of what casts it.
const float LONGEST = 4.0;

void main() {
    vec3 up = normalize(u_PatchCentre + a_Position), slope = normalize(a_Normal), foot = u_PatchFromEye + a_Position;
    vec3 star = localToStar(mat3(u_Model) * foot);
    float height = length(a_Normal) * presence(up, a_Color.r, a_Color.g) * mix(1.0, mix(0.5, 0.8, a_Color.b), a_Color.g);
    float width = mix(1.45, mix(0.85, 0.45, a_Color.b), a_Color.g), facing = dot(star, slope);
    vec3 tip = up - star * (dot(up, slope) / max(facing, 0.05)), along = normalize(tip + 1e-5);
    float reach = mix(-0.8 * width, min(length(tip), LONGEST) + 0.8 * width, a_UV.y);
    vec3 position = mat3(u_Model) * (foot + (along * reach + cross(along, slope) * width * a_UV.x) * height);

#ifdef KEYWORD_AIR
    // The haze before a far shadow is not darkened.
    float deepest = 0.62 / (1.0 + square(length(foot) * 260.0));
#else
    const float deepest = 0.9;
#endif
    float lit = saturate(facing * 8.0) * smoothstep(0.0, 0.12, dot(star, up)) * unshadowedAt(position).g;
    v_Thing = vec4(a_UV.x, 2.0 * a_UV.y - 1.0, deepest * lit, 0.0);

    // Brought nearer, since the ground is not flat under it; but by less than the stone, so that a stone sunk deep into
    // coarse ground takes its shadow down with it.
    gl_Position = toClip(nearerInSight(position, up, 0.25 * height));
}
#else
void main() { o_Color = vec4(vec3(1.0 - v_Thing.z * (1.0 - smoothstep(0.6, 1.0, length(v_Thing.xy)))), 1.0); }
#endif
