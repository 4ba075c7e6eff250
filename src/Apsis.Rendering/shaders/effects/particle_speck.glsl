// Particles of a few pixels, drawn as points.
#include "particle_common.glsl"

#ifdef VERTEX
void main() {
    vec4 color = particleColor();
#if defined(KEYWORD_ROCK) || defined(KEYWORD_SMOKE)
    float phase = 0.6 - 0.3 * dot(toStar(0, a_Ball.xyz), normalize(a_Ball.xyz));
    vec3 lit = color.rgb * (starlightAt(a_Ball.xyz) * phase + surroundingLight());
#ifdef KEYWORD_ROCK
    color = vec4(lit + _Ember * square(1.0 - color.a), 1.0);
#else
    color.rgb = lit;
#endif
#endif
    v_Color = vec4(color.rgb, u_Covers) * color.a * a_Traits.z;
    gl_PointSize = a_Traits.w + 1.0;
    gl_Position = toClip(a_Ball.xyz);
}
#endif

#ifdef FRAGMENT
void main() {
    vec2 offset = 2.0 * gl_PointCoord - 1.0;
    o_Color = v_Color * square(saturate(1.0 - dot(offset, offset)));
}
#endif
