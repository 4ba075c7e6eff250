// Stretches the finished picture over the window. With SMOOTH, steep edges are blended along their own direction.
#include "fullscreen.glsl"

uniform sampler2D u_Source;
uniform vec2 u_TexelSize;

#ifdef FRAGMENT
void main() {
#ifdef KEYWORD_SMOOTH
    vec4 around = textureGather(u_Source, v_UV, 3);
    vec2 slope = vec2(around.y + around.z - around.x - around.w, around.x + around.y - around.z - around.w);
    float contrast = length(slope);

    // Away from edges both taps fall on the pixel itself.
    vec2 along = vec2(-slope.y, slope.x) * u_TexelSize * (0.65 * smoothstep(0.3, 0.6, contrast) / max(contrast, 0.3));
    vec3 color = 0.5 * (textureLod(u_Source, v_UV + along, 0.0).rgb + textureLod(u_Source, v_UV - along, 0.0).rgb);
#else
    vec3 color = texture(u_Source, v_UV).rgb;
#endif
    o_Color = vec4(color, 1.0);
}
#endif
