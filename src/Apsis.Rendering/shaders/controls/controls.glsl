// Rounded boxes with a border, characters from the atlas and, with PICTURE or GLOBE, a texture.
// Colours are sRGB with premultiplied alpha; lengths are window pixels.
#include "tone.glsl"

uniform vec2 u_WindowSize;
uniform sampler2D u_Source;
uniform float u_Encoded; // 1 when the texture is read as linear light and has to be encoded again

VARYING vec2 v_UV;
VARYING vec4 v_Box;  // the pixel's offset from the middle, and half the size
VARYING vec4 v_Edge; // corner radius, border width, width of the fade, 1 for a character
VARYING vec4 v_Fill;
VARYING vec4 v_Border;

#ifdef VERTEX
layout(location = 0) in vec4 a_Place;
layout(location = 1) in vec4 a_Box;
layout(location = 2) in vec4 a_Edge;
layout(location = 3) in vec4 a_Fill;
layout(location = 4) in vec4 a_Border;

void main() {
    v_UV = a_Place.zw;
    v_Box = a_Box;
    v_Edge = a_Edge;
    v_Fill = a_Fill;
    v_Border = a_Border;
    gl_Position = vec4((2.0 * a_Place.xy / u_WindowSize - 1.0) * vec2(1.0, -1.0), 0.5, 1.0);
}
#else
float depthInsideBox() {
    vec2 corner = abs(v_Box.xy) - v_Box.zw + v_Edge.x;
    return v_Edge.x - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
}

vec4 picture(vec4 texel, float light) {
    return vec4(mix(texel.rgb * light, encodeSrgb(texel.rgb * light), u_Encoded), 1.0) * texel.a;
}

vec4 globe() {
    const float HALF_TURN = 3.14159265;
    vec2 disc = v_Box.xy / v_Box.zw * vec2(1.0, -1.0);
    vec3 normal = vec3(disc, sqrt(max(1.0 - dot(disc, disc), 1e-4)));
    vec2 uv = 0.5 + vec2(0.5 * atan(normal.x, normal.z), asin(clamp(normal.y, -1.0, 1.0))) / HALF_TURN;
    return picture(vec4(texture(u_Source, uv).rgb, 1.0), 0.03 + 1.15 * max(dot(normal, vec3(-0.55, 0.42, 0.72)), 0.0));
}

void main() {
    float depth = depthInsideBox();
    float cover = clamp((depth + 0.5) / v_Edge.z, 0.0, 1.0);
    cover *= mix(1.0, cover, step(1.5, v_Edge.z));
#if defined(KEYWORD_GLOBE)
    o_Color = v_Fill * globe() * cover;
#elif defined(KEYWORD_PICTURE)
    o_Color = v_Fill * picture(texture(u_Source, v_UV), 1.0) * cover;
#else
    vec4 border = v_Border * clamp(v_Edge.y + 0.5 - depth, 0.0, 1.0);
    // Light strokes on a dark ground look thinner than they are; lifting the partly covered pixels makes up for it.
    float ink = textureLod(u_Source, v_UV, 0.0).r;
    ink += 0.35 * ink * (1.0 - ink);
    o_Color = (border + v_Fill * (1.0 - border.a)) * mix(cover, ink, v_Edge.w);
#endif
}
#endif
