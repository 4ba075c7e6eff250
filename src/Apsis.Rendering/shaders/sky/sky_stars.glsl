// The catalogue's stars: size and brightness from the magnitude, colour from the B-V index.
#include "glint.glsl"
#define FRAGMENT_DEPTH 0.0

uniform float u_Shown;
uniform mat4 u_SkyTurn;
uniform float u_Zoom;

#ifdef VERTEX
layout(location = 0) in vec3 a_Direction;
layout(location = 1) in vec2 a_MagnitudeAndIndex;

void main() {
    // A screen cannot span the real range, so each magnitude counts for less than it should.
    float level = 6.5 + 0.6 * min(log2(u_Zoom), 3.0) - a_MagnitudeAndIndex.x;
    float index = a_MagnitudeAndIndex.y;
    vec3 color = mix(vec3(0.55, 0.7, 1.0), vec3(1.0, 0.96, 0.9), smoothstep(-0.2, 0.55, index));
    color = mix(color, vec3(1.0, 0.6, 0.32), smoothstep(0.6, 1.7, index));

    float pixels = (4.6 + 0.26 * square(max(level, 0.0))) * u_PixelScale;
    gl_PointSize = max(pixels, 3.4);
    v_Light = color * (0.19 * exp2(0.9 * level) * u_Shown * pixels / gl_PointSize);
    gl_Position = directionToClip(mat3(u_SkyTurn) * a_Direction);
    gl_Position.z = 0.0;
}
#endif
