// A disk of hot gas in the object's xz plane, seen along bent rays: its far side shows above and below the shadow.
#define OWN_VERTEX
#include "mesh.glsl"
#include "noise.glsl"
#include "light_paths.glsl"

uniform float _intensity = 1.0;
uniform float _noisescale = 1.0;
uniform float _noisespeed = 1.0;
uniform float _Shadow; // the radius of the hole's shadow, in scene units
uniform float _Smoothness; // of the shadow's edge
uniform vec3 _InnerColor;
uniform vec3 _MiddleColor;
uniform vec3 _OuterColor;

#ifdef VERTEX
// The object may be scaled flat, but the bent image needs a whole sphere to be drawn on.
void main() {
    emitVertex(a_Position, a_Normal);
    gl_Position = toClip(u_Model[3].xyz + a_Position * (1.3 * length(u_Model[0].xyz)));
}
#else
const float INNER_EDGE = 2.7;

// Inner gas laps outer gas, which would wind any pattern up for ever; so two patterns take turns, each starting afresh.
float streaks(vec2 outward, float radius) {
    float sum = 0.0;
    for (int i = 0; i < 2; i++) {
        float age = fract(0.08 * _noisespeed * u_Time + 0.5 * float(i));
        float turn = 40.0 * (age + 0.3) * pow(radius, -1.5);
        vec2 around = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * outward;
        vec3 place = vec3(around * 1.6, 9.0 * log(radius)) * _noisescale + 17.0 * float(i);
        sum += (noise(place) + 0.6 * noise(place * vec3(2.3, 2.3, 3.1))) * (1.0 - abs(2.0 * age - 1.0));
    }
    return sum / 1.6;
}

vec4 gasAt(vec3 outward, float u, float rim, vec3 ray, mat3 axes) {
    float radius = 1.0 / max(u, 1e-4);
    if (radius < INNER_EDGE || radius > rim)
        return vec4(0.0);

    float along = (radius - INNER_EDGE) / (rim - INNER_EDGE);
    float clumps = streaks((outward * axes).xz, radius);
    vec3 color = mix(mix(_InnerColor, _MiddleColor, smoothstep(0.0, 0.3, along)), _OuterColor, smoothstep(0.25, 0.8, along));

    // Gas that comes towards the eye is brighter.
    float approach = 1.0 + sqrt(0.5 * u) * dot(cross(axes[1], outward), ray);
    float density = smoothstep(0.0, 0.05, along) * square(1.0 - along) * (0.15 + 2.2 * clumps * clumps);
    float cover = 1.0 - exp(-3.5 * density);
    return vec4(color * (_intensity * cover * (0.25 + 1.6 * clumps) * (0.3 + 16.0 * u * u) * approach * approach),
        cover * saturate(_intensity));
}

void main() {
    vec3 centre = u_Model[3].xyz;
    float size = length(u_Model[0].xyz);
    if (sceneDepth() < dot(centre, u_CameraForward) - 0.2 * size)
        discard;

    mat3 axes = mat3(u_Model[0].xyz / size, vec3(0.0), u_Model[2].xyz / size);
    axes[1] = cross(axes[2], axes[0]);
    float unit = max(_Shadow, 1e-4 * size) / CAPTURE;
    float rim = 0.5 * size / unit;

    // The ray stays in the plane through the eye and the hole, and meets the disk's plane there every half turn.
    vec3 ray = normalize(pixelRay());
    vec3 start = -normalize(centre);
    vec3 sideways = normalize(ray - start * dot(ray, start));
    float u = min(unit / length(centre), 0.3);
    float slope = -u * dot(ray, start) / max(dot(ray, sideways), 1e-6);
    float angle = mod(atan(-dot(start, axes[1]), dot(sideways, axes[1])), PI);
    vec3 outward = start * cos(angle) + sideways * sin(angle);

    // A soft edge of the shadow also dims the gas that is seen round it, but not the gas in front.
    float open = smoothstep(0.0, 1e-3 + _Smoothness, impactParameter(u, slope) / CAPTURE - 0.999);

    followRay(u, slope, angle);
    vec4 first = gasAt(outward, u, rim, ray, axes) * mix(1.0, open * open, smoothstep(1.2, 2.2, angle));
    followRay(u, slope, PI);
    o_Color = first + (1.0 - first.a) * open * gasAt(-outward, u, rim, ray, axes);
}
#endif
