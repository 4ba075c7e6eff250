// A lattice of cells, some filled with a collector: gold towards the body, dark outside, with seams of the light it has caught.
// u runs from a cell's middle to its rim and v along each side; red says whether the cell is filled, green gives its shade.
#include "mesh.glsl"
#include "lighting.glsl"

uniform vec3 _EmissionColor;
uniform float _intensity; // of the caught light: 2 about the Sun, at most 30

#ifdef FRAGMENT
float band(float from, float to) {
    float soft = fwidth(v_UV.x);
    return smoothstep(from - soft, from + soft, v_UV.x) - smoothstep(to - soft, to + soft, v_UV.x);
}

void main() {
    float girder = band(0.92, 2.0), seam = band(0.8, 0.84), hub = band(-1.0, 0.09);
    float ribs = 0.5 + 0.5 * cos(TAU * 7.0 * v_UV.x) * saturate(1.0 - 14.0 * fwidth(v_UV.x));
    if (v_Color.r < 0.5 && v_UV.x < 0.92)
        discard;

    bool outside = dot(v_Normal, v_Position) < 0.0;
    vec3 normal = normalize(outside ? v_Normal : -v_Normal);
    vec3 collector = outside ? vec3(0.03, 0.045, 0.085) : vec3(0.5, 0.3, 0.1);
    vec3 albedo = mix(collector * (0.6 + 0.6 * v_Color.g) * (0.75 + 0.4 * ribs), vec3(0.26, 0.26, 0.28), girder);

    // No star shines on the outside of a shell round a star, so the sky's glow is let to show its shape.
    float facing = abs(dot(normal, normalize(v_Position)));
    float upward = saturate(dot(normal, normalize(u_CameraUp - u_CameraForward)));
    float sheen = 0.12 + 0.5 * upward * square(upward) + 0.3 * square(1.0 - facing);
    vec3 light = albedo * (0.5 * diffuseLightAt(v_Position, normal) + sheen);

    float power = 0.35 + 2.5 * _intensity / (_intensity + 4.0);
    vec3 caught = _EmissionColor * (_intensity > 0.0 ? vec3(1.0, 0.5, 0.16) : vec3(0.25, 0.7, 1.0));
    float pulse = 0.75 + 0.25 * sin(u_Time + TAU * v_Color.g);
    o_Color = vec4(light + caught * power * pulse * (0.55 * seam + 1.6 * hub) * float(outside), 1.0);
}
#endif
