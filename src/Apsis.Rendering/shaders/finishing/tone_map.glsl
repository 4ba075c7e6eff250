// Scene and glow to sRGB, with the brightness in alpha for the edge filter.
#include "fullscreen.glsl"
#include "tone.glsl"

uniform sampler2D u_Scene;
uniform sampler2D u_Glow;
uniform float u_Bloom;
uniform float u_Exposure;
uniform float u_Opaque; // 1 when this goes straight to the window

#ifdef FRAGMENT
void main() {
    vec3 light = texelFetch(u_Scene, ivec2(gl_FragCoord.xy), 0).rgb;
#ifdef KEYWORD_BLOOM
    light += textureLod(u_Glow, v_UV, 0.0).rgb * (0.085 * u_Bloom);
#endif
    vec3 shown = encodeSrgb(toneMap(light * u_Exposure));

    // Less than one level of noise hides the steps in dark gradients.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    o_Color = vec4(shown + dither / 255.0, max(dot(shown, vec3(0.3, 0.55, 0.15)), u_Opaque));
}
#endif
