// Curtains of polar light, raised from strips on the unit sphere. They show only against the night.
#define OWN_VERTEX
#include "mesh.glsl"
#include "lighting.glsl"
#include "noise.glsl"

uniform vec3 _Color, _TopColor;
uniform vec3 u_Curtain; // the radius of the hem, the height, the brightness

#ifdef VERTEX
void main() {
    vec3 across = normalize(cross(a_Position, a_Normal));
    float sway = noise(vec2(a_UV.x * 7.0 + a_Color.r * 90.0, u_Time * 0.13)) - 0.5;
    emitVertex((a_Position + across * sway * 0.035) * (u_Curtain.x + u_Curtain.y * a_UV.y), across);
}
#else
void main() {
    float along = v_UV.x + v_Color.r * 37.0, height = v_UV.y;
    float rays = noise(vec2(along * 130.0 + u_Time * 0.5, u_Time * 0.4)),
        waves = noise(vec2(along * 9.0 - u_Time * 0.25, u_Time * 0.1));
    float shape = smoothstep(0.0, 0.1, height) * pow(saturate(1.0 - height), 3.2 - 1.8 * rays) * sin(PI * v_UV.x);

    // A sheet of glowing gas is brightest where it is seen edge-on.
    float depth = 1.0 / (0.75 + abs(dot(normalize(v_Normal), normalize(v_Position))));
    float night = 1.0 - smoothstep(-0.32, 0.0, dot(normalize(mat3(u_Model) * v_Local), toStar(0, v_Position)));
    vec3 color = mix(_Color, _TopColor * 1.5, smoothstep(0.2, 0.8, height));
    o_Color = vec4(color, max(shape, 0.0) * (0.7 + 0.3 * rays) * waves * depth * night * u_Curtain.z);
}
#endif
