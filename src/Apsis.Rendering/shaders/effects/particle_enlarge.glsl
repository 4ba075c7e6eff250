// Lays particles that were drawn on a smaller picture over the scene.
#include "fullscreen.glsl"

uniform sampler2D u_Particles;

#ifdef FRAGMENT
void main() {
    vec2 margin = 0.5 / vec2(textureSize(u_Particles, 0));
    o_Color = textureLod(u_Particles, clamp(v_UV, margin, 1.0 - margin), 0.0);
}
#endif
