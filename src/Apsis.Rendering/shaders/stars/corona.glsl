// The glow round a star, on a sprite _Reach star radii wide from its middle: a bright rim, arches and long streamers.
#include "mesh.glsl"
#include "noise.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _Reach;

#ifdef FRAGMENT
// Nested arches of gas over the active regions of the limb.
float arches(vec3 outward, float height) {
    vec3 place = outward * (1.0 + height);
    float activity = noise(outward * 5.0 + 0.015 * u_Time + 7.0);
    float wisps = fractalNoise(place * 21.0 - 0.12 * u_Time, 2);

    // 0 in the middle of a region, at the surface, and 1 on its outermost arch.
    float level = length(vec2(height / 0.15, (1.0 - activity) / 0.36)) + 0.3 * (wisps - 0.5);
    float strands = noise(vec2(level * 13.0, 3.0 * outward.y + 0.1 * u_Time));
    return 3.0 * wisps * wisps * (0.25 + strands) * smoothstep(0.3, 0.8, level) * (1.0 - smoothstep(0.8, 1.0, level));
}

void main() {
    vec3 centre = u_Model[3].xyz;
    float radius = 0.5 * length(u_Model[0].xyz) / _Reach;
    vec3 ray = normalize(v_Position);
    vec3 nearest = (ray * dot(centre, ray) - centre) / radius;
    float height = max(length(nearest) - 1.0, 0.0);
    vec3 outward = normalize(nearest);

    float streamers = noise(outward * 3.5 + 0.02 * u_Time) + 0.5 * noise(outward * 13.0 + 0.25 * height - 0.04 * u_Time);
    float wide = 0.2 * exp(-height * (4.6 - 2.3 * streamers));
    float edge = square(saturate(1.0 - 2.0 * length(v_UV - 0.5)));
    vec3 light = _Color.rgb * (0.75 * exp(-22.0 * height) + 0.3 * exp(-6.0 * height)) + mix(_Color.rgb, vec3(1.0), 0.12) * wide;
    if (height < 0.18)
        light += 1.1 * _Color.rgb * _Color.rgb * arches(outward, height);
    o_Color = vec4(light, _Color.a * min(3.0 * edge, 1.0));
}
#endif
