// Hull plates and lit windows, laid out on whichever plane of the model a surface faces most.
#include "noise.glsl"

uniform vec2 _Plating; // plates to a unit of length; the share of them that have a window

#ifdef FRAGMENT
void plate(inout vec3 albedo, inout vec3 glow) {
    vec3 facing = abs(cross(dFdx(v_Local), dFdy(v_Local)));
    vec2 place = _Plating.x * (facing.x > max(facing.y, facing.z) ? v_Local.zy : facing.y > facing.z ? v_Local.zx : v_Local.xy);
    float blur = _Plating.x * length(fwidth(v_Local)), sharp = saturate(1.6 - 1.6 * blur);
    vec2 cell = floor(place), within = abs(fract(place) - 0.5);
    float seam = smoothstep(0.45 - 0.5 * blur, 0.5, max(within.x, within.y));
    albedo *= mix(0.85, (0.8 + 0.3 * hash(cell)) * (1.0 - 0.4 * seam), sharp);
    albedo *= 0.85 + 0.25 * hash(floor(place / vec2(3.0, 4.0)) + 9.0);

    float pane = 1.0 - smoothstep(0.16, 0.2 + 0.5 * blur, max(1.6 * within.x, 0.7 * within.y));
    float window = step(hash(cell + 31.0), _Plating.y) * pane;
    glow += vec3(1.6, 1.15, 0.6) * mix(0.15 * _Plating.y, window, sharp);
}
#endif
