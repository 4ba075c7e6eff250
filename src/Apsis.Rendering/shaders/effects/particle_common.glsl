// What a particle's quad and its speck have in common. The look is one keyword:
// GLOW (or none), FLARE, SPARK, FIRE, SMOKE or ROCK. A rock is solid, and glows by as much as its alpha is below 1.
#include "lighting.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _Intensity = 1.0;
uniform float _alpha = 1.0;
uniform vec3 _Ember = vec3(5.0, 1.1, 0.15); // the light of molten rock
uniform float u_Covers;                     // 0 for particles that only add light

flat VARYING vec4 v_Color;

#ifdef VERTEX
layout(location = 0) in vec4 a_Ball;
layout(location = 1) in vec4 a_Corner;
layout(location = 2) in vec4 a_Color;
layout(location = 3) in vec4 a_Traits;

vec4 particleColor() {
    vec3 linear = decodeSrgb(min(a_Color.rgb, 1.0)) + max(a_Color.rgb - 1.0, 0.0);
    return vec4(linear * _Intensity, a_Color.a * _alpha) * _Color;
}

// Lamps and the light of the sky, as they fall on a small ball.
vec3 surroundingLight() {
    vec3 toLamp = u_LampCount > 0 ? u_Lamps[0].xyz - a_Ball.xyz : -a_Ball.xyz;
    return 0.03 + min(0.3 * otherLightAt(a_Ball.xyz, normalize(toLamp)), 1.5);
}
#endif
