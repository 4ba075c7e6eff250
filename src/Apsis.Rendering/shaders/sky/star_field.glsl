// A galaxy's single stars, brighter as the camera nears them.
#include "glint.glsl"

uniform mat4 u_Model;
uniform float u_Radius;
uniform float u_Brightness;

#ifdef VERTEX
layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec3 a_Light;

void main() {
    vec3 position = (u_Model * vec4(a_Position, 1.0)).xyz;
    float nearness = min(1.0 / length(position / u_Radius), 9.0);
    v_Light = a_Light * (0.55 * u_Brightness * nearness * min(nearness, 1.0));
    gl_PointSize = max((4.0 + 0.5 * nearness) * u_PixelScale, 3.0);
    gl_Position = toClip(position);
}
#endif
