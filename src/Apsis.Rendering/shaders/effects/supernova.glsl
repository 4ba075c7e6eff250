// The gas of a supernova, from outside or from within: nested sheets of filaments, summed where the ray crosses them.
// The shell has radius 1 and cools as it grows. With LOBE it is one of the two lobes, of radius 0.5 with the star at its -y pole.
#include "mesh.glsl"
#include "noise.glsl"

uniform float _intensity = 8.0;
uniform float _alpha = 1.0;
uniform float _Flash = 1.0; // from 0 to 1 over the first seconds

#ifdef FRAGMENT
struct Crossing {
    vec3 nearest; // the ray's point closest to the centre
    float ahead;  // and how far off that is
    vec3 ray;
};

// x: clouds, y: the threads between them.
vec2 gasAt(vec3 p) {
    float broad = noise(p * 0.55 + 9.0);
    p += 1.3 * broad;
    float first = noise(p), second = noise(p.yzx * 2.3 + 1.7 * first), third = noise(p.zxy * 5.4 + 2.0 * second);
    float fine = noise(p * 13.0 + 2.0 * third);
    float field = 0.52 * first + 0.27 * second + 0.14 * third + 0.07 * fine;
    float ridge = saturate(1.0 - abs(field - 0.5) * 7.0);
    float threads = square(square(ridge)) * (0.25 + 1.5 * third * fine + 0.5 * second);
    return vec2(saturate(1.2 * (broad + field) - 0.75), threads);
}

// One side of a sheet. Seen edge-on it is brighter, and frays out before its outline shows.
vec3 sheet(Crossing path, float radius, float side, float grain, vec3 cloud, vec3 thread, out vec3 point) {
    float inside = square(radius) - dot(path.nearest, path.nearest), chord = sqrt(max(inside, 0.0)), facing = chord / radius;
    point = path.nearest + path.ray * (side * chord);
    vec2 gas = gasAt(point * (grain / radius) + 31.0 * radius);
    float shown = smoothstep(0.0, 0.5, facing + 0.12 * gas.y - 0.12 - 0.62 * square(1.0 - gas.x));
    shown *= smoothstep(0.0, 0.25 * radius, path.ahead + side * chord);
    return (cloud * square(gas.x) + thread * gas.y * (0.03 + 1.6 * square(gas.x))) * (shown * 0.75 / (facing + 0.2));
}

#ifdef KEYWORD_LOBE
vec3 glowAlong(Crossing path, float heat) {
    // Near the star the shell is all that is seen, and the lobes cost nothing.
    float shown = smoothstep(0.2, 1.2, distance(u_LocalCamera, vec3(0.0, -0.5, 0.0)));
    vec3 light = vec3(0.0), point;
    for (int i = 0; i < (shown > 0.0 ? 2 : 0); i++) {
        vec3 gas = sheet(path, 0.49, i == 0 ? 1.0 : -1.0, 3.4, vec3(0.1, 0.09, 0.42), vec3(0.2, 0.1, 0.36), point);
        light += gas * mix(vec3(2.2, 0.8, 0.6), vec3(0.3, 0.6, 0.6), saturate(point.y + 0.6)) * smoothstep(-0.45, -0.15, point.y);
    }
    return light * (0.55 + 1.5 * heat) * shown;
}
#else
const float RADII[3] = float[](0.99, 0.88, 0.72);
const float GRAINS[3] = float[](5.0, 3.8, 2.6);
const vec3 CLOUDS[3] = vec3[](vec3(0.22, 0.018, 0.03), vec3(0.05, 0.03, 0.015), vec3(0.01, 0.15, 0.42));
const vec3 THREADS[3] = vec3[](vec3(1.3, 0.16, 0.06), vec3(1.3, 0.6, 0.12), vec3(0.04, 0.35, 0.45));

// The first seconds, as the eye has them: a blaze with rays, and a front that races outwards across the sky.
vec3 flashAlong(Crossing path) {
    float far = length(u_LocalCamera), left = 1.0 - _Flash;
    vec3 inward = -u_LocalCamera / max(far, 1e-20), aside = path.ray - inward * dot(path.ray, inward);
    float angle = length(path.ray - inward) * max(far * 0.5, 1.0);
    vec3 around = aside / max(length(aside), 1e-6);
    float rays = noise(around * 7.0) * noise(around * 23.0 + 5.0);
    float front = 1.1 * pow(_Flash, 0.75) + 1e-3;
    vec2 gas = gasAt(around * (5.0 * angle / front) + inward * (3.0 * _Flash));
    float behind = 1.0 - angle / (front * (0.85 + 0.25 * gas.x));
    float wave = smoothstep(0.0, 0.12, behind) * exp(-4.0 * max(behind, 0.0)) * (0.15 + gas.x + 1.5 * gas.y);
    float blaze = 0.012 / (angle * angle + 0.0002) + square(rays) * 0.5 * exp(-4.0 * angle) / (angle + 0.03);
    vec3 fire = mix(vec3(1.0, 0.1, 0.02), vec3(1.0, 0.55, 0.18), saturate(wave * left)) * wave * 3.0 * square(left);
    float within = saturate((1.0 - length(path.nearest)) * 4.0);
    return (vec3(0.35, 0.55, 1.0) * blaze * square(square(left)) + fire + 5.0 * exp(-70.0 * _Flash)) * within;
}

vec3 glowAlong(Crossing path, float heat) {
    float far = length(u_LocalCamera);
    vec3 light = vec3(0.0), point;
    for (int i = 0; i < (far > 0.6 ? 6 : 3); i++)
        light += sheet(path, RADII[i % 3], i < 3 ? 1.0 : -1.0, GRAINS[i % 3], CLOUDS[i % 3], THREADS[i % 3], point);

    // From within the gas fills the sky, and must not drown the planets.
    float outside = smoothstep(0.3, 1.5, far), miss = length(path.nearest);
    light += vec3(0.1, 0.3, 0.8) * 0.4 * exp(-5.0 * miss * miss) * outside * saturate(path.ahead);
    light *= mix(min(luminance(light), 0.22) * smoothstep(0.2, 1.0, _Flash), 0.8, outside);
    float fireball = square(saturate(1.0 - miss * miss)) * outside;
    vec3 burning = vec3(3.0, 0.75, 0.16) * (luminance(light) * 1.3 + 0.25 * fireball * heat);
    light = mix(light, burning + square(square(fireball)) * fireball * heat, heat);

    // As a loop, so that it costs nothing once it is over.
    for (int i = 0; i < (_Flash < 1.0 ? 1 : 0); i++)
        light += flashAlong(path);
    return light;
}
#endif

void main() {
    vec3 ray = normalize(v_Local - u_LocalCamera);
    Crossing path = Crossing(v_Local - ray * dot(v_Local, ray), -dot(u_LocalCamera, ray), ray);
    float heat = 1.0 / (1.0 + length(u_Model[0].xyz) / 900.0);
    vec3 light = glowAlong(path, heat) * (_intensity / 8.0);
    o_Color = vec4(light, _alpha * min(2.0 * luminance(light), 0.35));
}
#endif
