// Tongues of glowing gas round a sphere, drawn on one ring that faces the camera in the object's own, possibly stretched, space.
#define OWN_VERTEX
#include "mesh.glsl"
#include "noise.glsl"

uniform float _Gain = 1.0;
uniform vec4 u_Tint;
uniform vec4 u_Tongues; // inner radius, outer radius, brightness, seed

#ifdef VERTEX
void main() {
    vec3 toEye = normalize(u_LocalCamera + vec3(1e-6, 0.0, 0.0));
    vec3 right = normalize(cross(vec3(0.0, 1.0, 0.0), toEye) + vec3(1e-6, 0.0, 0.0)), up = cross(toEye, right);
    vec3 outward = right * cos(TAU * a_UV.x) + up * sin(TAU * a_UV.x);

    // A near eye sees less than half of a sphere, whose outline then reaches further in the plane of its centre.
    float swell = inversesqrt(max(1.0 - square(u_Tongues.x) / dot(u_LocalCamera, u_LocalCamera), 0.04));
    emitVertex(outward * mix(u_Tongues.y, u_Tongues.x, a_UV.y) * swell, toEye);
}
#else
void main() {
    float height = 1.0 - v_UV.y, time = u_Time * 0.06;
    vec3 outward = normalize(v_Local), root = outward + u_Tongues.w * 3.7;
    float curl = noise(root * 4.0 + vec3(0.0, height * 1.6 - time, time)) - 0.5;
    float strands = fractalNoise(root * 9.0 + curl * height * 2.4 + outward * (height * 0.9 - 2.0 * time), 3);
    float tall = 0.3 + 0.7 * smoothstep(0.25, 0.8, noise(root * 3.0 + time * 0.5));
    float flame = saturate(1.0 - height / tall) * smoothstep(0.25, 0.8, strands + 0.25 * (0.4 - height));
    float glow = (flame * flame * 1.5 + 0.3 * pow(saturate(1.0 - height), 4.0)) * smoothstep(0.0, 0.04, height + 0.01);
    o_Color = vec4(u_Tint.rgb + 0.12 * flame * flame * luminance(u_Tint.rgb), glow * u_Tint.a * u_Tongues.z * _Gain);
}
#endif
