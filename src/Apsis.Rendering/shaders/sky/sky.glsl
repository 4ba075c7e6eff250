// A map on a dome at infinity.
#include "common.glsl"
#define FRAGMENT_DEPTH 0.0

uniform sampler2D _MainTex;
uniform vec3 _Tint = vec3(0.214); // middle grey leaves the map as it is
uniform float _Exposure = 1.0;
uniform float _Rotation;          // degrees
uniform float _Local;             // 1 for the sky of the Sun's neighbourhood, which fades as the galaxy is left
uniform float u_Shown;
uniform float u_Encoded;          // 1 when the map is read as sRGB and not as linear light
uniform mat4 u_SkyTurn;

VARYING vec2 v_UV;

#ifdef VERTEX
layout(location = 0) in vec3 a_Position;
layout(location = 2) in vec2 a_UV;

void main() {
    // A picture that is not a map of the real sky is turned round, so that it does not show mirrored from inside.
    v_UV = vec2(mix(-a_UV.x, a_UV.x, _Local) + _Rotation / 360.0, a_UV.y);
    gl_Position = directionToClip(mat3(u_SkyTurn) * a_Position);
    gl_Position.z = 0.0;
}
#else
void main() {
    vec3 gain = _Tint * (_Exposure / 0.214 * u_Shown);
    vec3 map = textureLod(_MainTex, v_UV, 0.0).rgb;
    vec3 decoded = map * max(map * (map * 0.3053 + 0.6822) + 0.0125, 1.0 / 12.92);
    o_Color = vec4(mix(map, decoded, u_Encoded) * gain, 1.0);
}
#endif
