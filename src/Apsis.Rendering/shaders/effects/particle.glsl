// A particle as a quad that faces the camera. The result is premultiplied.
#include "particle_common.glsl"
#include "incandescence.glsl"

uniform sampler2D u_Billows;
uniform vec4 u_ToScenePixel; // factor and offset from the pixels being drawn to the scene's

VARYING vec2 v_Spot;         // -1..1 across the particle's picture
flat VARYING vec4 v_Place;   // its piece of the billows, its depth and its radius
flat VARYING vec3 v_ToStar;  // in the axes of its picture, z towards the camera
flat VARYING vec3 v_Starlight;
flat VARYING vec3 v_OtherLight;
flat VARYING float v_Youth;  // 1 at birth, and falling fastest then

#ifdef VERTEX
void main() {
    vec3 star = toStar(0, a_Ball.xyz);
    vec2 across = vec2(dot(star, u_CameraRight), dot(star, u_CameraUp));
    v_ToStar = vec3(dot(across, a_Traits.xy), dot(across, vec2(-a_Traits.y, a_Traits.x)), -dot(star, u_CameraForward));
    v_Starlight = starlightAt(a_Ball.xyz);
    v_OtherLight = surroundingLight();
    v_Color = particleColor();
    v_Youth = square(1.0 - a_Traits.w);
    v_Spot = a_Corner.zw;
    v_Place = vec4(a_Traits.z, fract(a_Traits.z * 37.0), dot(a_Ball.xyz, u_CameraForward), a_Ball.w);
    gl_Position = toClip(a_Ball.xyz + (a_Corner.x * u_CameraRight + a_Corner.y * u_CameraUp) * a_Ball.w);
}
#endif

#ifdef FRAGMENT
#ifdef KEYWORD_ROCK
void main() {
    vec4 billows = texture(u_Billows, v_Place.xy + v_Spot * 0.07);
    float outline = 0.3 + 0.75 * billows.b - dot(v_Spot, v_Spot * vec2(1.0, 1.0 + v_Place.y));
    if (outline < 0.0)
        discard;
    vec3 normal = normalize(vec3(v_Spot - 1.5 * (billows.rg - 0.5), sqrt(outline) + 0.1));
    vec3 lit = v_Color.rgb * (0.7 + 0.6 * billows.a) * (v_Starlight * max(dot(normal, v_ToStar), 0.0) + v_OtherLight);
    float heat = 1.0 - v_Color.a;
    float crust = texture(u_Billows, v_Place.yx + v_Spot * 0.16).b;
    o_Color = vec4(lit + _Ember * square(heat * saturate(heat + 0.75 - 1.9 * crust)) * (0.4 + normal.z), 1.0);
}
#else
// How much of a ball of gas lies before the solid thing behind this pixel.
float shareInFront(float inside) {
    ivec2 pixel = ivec2(gl_FragCoord.xy * u_ToScenePixel.xy + u_ToScenePixel.zw);
    float behind = NEAR / max(texelFetch(u_SceneDepth, pixel, 0).r, 1e-26);
    return saturate(0.5 + (behind - v_Place.z) / (v_Place.w * (0.2 + inside)));
}

void main() {
    float inside = saturate(1.0 - dot(v_Spot, v_Spot));
    vec3 light = v_Color.rgb;
    float covers = u_Covers;
#if defined(KEYWORD_FIRE) || defined(KEYWORD_SMOKE)
    vec4 billows = textureLod(u_Billows, v_Place.xy + v_Spot * 0.21, 0.0);
    float thickness = inside * (0.25 + 1.2 * billows.b) - 0.2;
    vec3 normal = normalize(vec3(0.9 * v_Spot - 3.4 * (billows.rg - 0.5), 0.55));
    vec3 daylight = (v_Starlight * saturate(0.15 + 0.85 * dot(normal, v_ToStar)) + 0.4 * v_OtherLight) * 2.4 * square(billows.b);

    // What is redder than it is blue is still burning: hottest in the creases, while soot spreads over the crowns.
    float burning = max(light.r - 1.6 * light.b - 0.04, 0.0);
    float crease = saturate(1.55 - 1.5 * billows.b - 0.3 * billows.a);
#ifdef KEYWORD_FIRE
    float shape = smoothstep(0.0, 0.3, thickness);
    float heat =
        sqrt(sqrt(0.5 * burning)) * (0.7 * v_Youth * v_Youth + crease * (0.55 + 0.9 * v_Youth)) * saturate(0.55 + thickness);
    light = (vec3(0.04, 0.03, 0.026) + min(light.b, 0.3) * vec3(0.3)) * daylight + incandescence(heat);
#else
    float shape = smoothstep(0.0, 0.4, thickness);
    light = (vec3(0.04) + 0.45 * min(light, 1.3 * light.b + 0.03)) * daylight + light * square(crease) * saturate(burning);
#endif
#elif defined(KEYWORD_FLARE)
    float radius = length(v_Spot);
    float rays = textureLod(u_Billows, v_Place.xy + v_Spot * (0.25 / (radius + 0.02)), 0.0).b;
    float shape = square(inside) * (0.003 / (0.003 + radius * radius) + 0.06 * square(rays * (1.0 - radius)));
#elif defined(KEYWORD_SPARK)
    float shape = square(square(inside)) * (0.6 + 0.4 * v_Spot.x) * 2.0;
    light += _Ember * covers * square(square(v_Youth));
#else
    float shape = inside * inside * inside;
#endif
    o_Color = vec4(light, covers) * min(shape * v_Color.a * shareInFront(inside), 1.0);
}
#endif
#endif
