// A generated planet. The mesh gives the row of the colour table (v_UV.x), the elevation (v_UV.y) and the band height
// (v_Color.r). Round a walker, v_Color.g marks hills and v_Color.b stones.
#define OWN_VERTEX
#include "mesh.glsl"
#include "lighting.glsl"

#ifdef VERTEX
void main() {
    emitVertex(a_Position, a_Normal);
    v_Normal = a_Normal;
}
#else
#include "globe.glsl"
#include "generated_look.glsl"

uniform sampler2D _NightMap;
uniform vec4 _Colorcl;
uniform float _intensity;

Look stoneLook(vec3 ground, vec3 up) {
    return Look(mix(ground, vec3(1.08, 1.0, 0.92) * luminance(ground), 0.8), normalize(localFaceNormal() + 0.4 * up), 0.0);
}

void main() {
    vec3 up = normalize(v_Local), level = normalize(v_Normal);
    float footprint = length(v_Local - u_LocalCamera) / u_PixelsPerUnit * 2.0;
    Look look = generatedLook(Site(v_Local, v_UV.x, v_UV.y, v_Color.r, v_Color.g), level, footprint);
    if (v_Color.b > 0.5)
        look = stoneLook(look.albedo, up);

    vec3 normal = normalToScene(look.normal), star = toStar(0, v_Position), eye = -normalize(v_Position);
    float rise = dot(normalToScene(_asteroid > 0.5 ? level : up), star), lambert = max(dot(normal, star), 0.0);
    float towardEye = max(dot(normal, eye), 0.0);
    float matt = _gasgiant > 0.5 ? lambert * (0.55 + 0.5 * sqrt(towardEye))
        : mix(lambert, lambert * 1.5 / (lambert + towardEye + 0.12), 0.2 + 0.3 * _asteroid);
    vec3 direct = starlightAt(v_Position) * smoothstep(-0.07, 0.03, rise);
    float facing = saturate(dot(normal, normalize(star + eye)));
    vec3 light = look.albedo * (direct * matt + otherLightAt(v_Position, normal));
    light += direct * look.water * lambert * (0.2 * pow(facing, 220.0) + 0.025 * pow(facing, 14.0));

    // Seen aslant from close by, water mirrors the sky.
    light += direct * look.water * vec3(0.07, 0.12, 0.2) * pow(1.0 - towardEye, 5.0) * (1.0 - smoothstep(1e-4, 6e-4, footprint));
    if (_intensity > 0.0) {
        float lamps = luminance(readMap(_NightMap, placeOf(up, footprint)).rgb);
        light += _Colorcl.rgb * (0.7 * lamps * sqrt(_intensity) * (1.0 - look.water) * (1.0 - smoothstep(-0.12, 0.04, rise)));
    }
    o_Color = vec4(light, 1.0);
}
#endif
