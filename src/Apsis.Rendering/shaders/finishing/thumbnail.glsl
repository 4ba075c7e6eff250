// The scene as a picture with straight alpha; what only glows counts as covering as far as it is bright.
#include "fullscreen.glsl"
#include "tone.glsl"

uniform sampler2D u_Scene;

#ifdef FRAGMENT
void main() {
    vec4 scene = texture(u_Scene, v_UV);
    vec3 light = toneMap(scene.rgb);
    float cover = clamp(max(scene.a, max(light.r, max(light.g, light.b))), 1e-4, 1.0);
    o_Color = vec4(encodeSrgb(light / cover), cover);
}
#endif
