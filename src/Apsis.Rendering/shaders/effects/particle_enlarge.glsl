// Lays particles that were drawn on a smaller picture over the scene. BILLOWS carves fine lumps into fire and smoke meanwhile.
#include "fullscreen.glsl"
#include "common.glsl"

uniform sampler2D u_Particles;
uniform sampler2D u_Billows;
uniform vec4 u_Cloud; // the emitter's pixel, a puff's width in pixels, and the billows' strength

#ifdef FRAGMENT
vec4 particlesAt(vec2 uv) {
    vec2 margin = 0.5 / vec2(textureSize(u_Particles, 0));
    return textureLod(u_Particles, clamp(uv, margin, 1.0 - margin), 0.0);
}

#ifdef KEYWORD_BILLOWS
void main() {
    const mat2 askew = mat2(0.8, 0.6, -0.6, 0.8);
    vec4 billows = textureLod(u_Billows, askew * (gl_FragCoord.xy - u_Cloud.xy) * (1.15 / u_Cloud.z), 0.0);
    vec2 slope = (billows.rg - 0.5) * askew;
    vec4 cloud = particlesAt(v_UV + slope * (0.07 * u_Cloud.z * u_Cloud.w) / u_Viewport.zw);

    // Fire shows in the creases and turns yellow there; smoke is pale on the crowns, and thins away between them at its edge.
    float burning = max(cloud.r - 1.7 * cloud.b, 0.0), crease = saturate(1.75 - 2.0 * billows.b);
    vec3 fire = burning * vec3(1.0, max(cloud.g - 1.2 * cloud.b, 0.0) / max(burning, 1e-4), 0.0);
    vec3 smoke = (cloud.rgb - fire) * (0.25 + 1.7 * square(billows.b) + 1.4 * slope.y);
    fire *= 0.16 + square(crease) * vec3(2.6, 4.2, 0.0);
    float kept = mix(smoothstep(0.2, 1.0, cloud.a + billows.b) * 1.3, 1.0, cloud.a);
    o_Color = mix(cloud, vec4(max(smoke, 0.0) + fire, cloud.a) * kept, u_Cloud.w);
}
#else
void main() { o_Color = particlesAt(v_UV); }
#endif
#endif
