// A star's surface: boiling granules, spots with bright rims, and a limb that darkens and reddens.
#include "mesh.glsl"
#include "noise.glsl"

uniform vec3 _Color = vec3(1.0); // of the hottest gas
uniform vec3 _EmissionColor;
uniform float _Granules = 60.0;  // across the radius
uniform float _Contrast = 1.0;
uniform float _Spots;
uniform float _Bands;            // a brown dwarf's belts of cloud
uniform float _Brightness = 1.0, _Heat = 1.0;

#ifdef FRAGMENT
// 0 in the middle of a cell of rising gas, about 1 in the lanes between the cells.
float lanes(vec3 place, float time) {
    vec3 corner = floor(place - 0.5);
    float nearest = 4.0;
    for (int i = 0; i < 8; i++) {
        vec3 cell = corner + vec3(i & 1, (i >> 1) & 1, i >> 2);
        vec3 wander = abs(2.0 * fract(hash(cell) * vec3(7.0, 131.0, 2411.0) + time) - 1.0);
        vec3 offset = cell + 0.2 + 0.6 * wander - place;
        nearest = min(nearest, dot(offset, offset));
    }
    return 2.0 * nearest;
}

void main() {
    vec3 point = normalize(v_Local);
    float facing = saturate(dot(normalize(v_Normal), -normalize(v_Position)));
    float pixels = 0.5 * u_PixelsPerUnit / length(u_LocalCamera);
    float drift = 0.05 * u_Time;

    vec3 stretched = point * vec3(1.0, 1.0 + 5.0 * _Bands, 1.0);
    float broad = fractalNoise(stretched * (5.0 - 3.0 * _Bands) + 0.2 * drift, 3);
    vec3 cells = mat3(0.67, 0.67, -0.33, -0.33, 0.67, 0.67, 0.67, -0.33, 0.67) * point * _Granules + 4.0 * broad;
    float granules = 0.6 * lanes(cells, drift) + 0.3 * noise(cells.zxy * 2.7 - 3.0 * drift);
    float resolved = smoothstep(0.5, 1.9, pixels * facing / _Granules);
    float heat = 1.0 + _Contrast * ((0.6 + 1.6 * _Bands) * (broad - 0.5) + 0.36 * resolved * (0.48 - granules));

    float activity = noise(point * 7.0 + 11.0) + 0.5 * (broad - 0.5) - 0.6 * square(abs(point.y) - 0.3) + 0.06 * granules;
    heat += _Spots * 0.5 * smoothstep(0.74, 0.93, activity) * (1.1 - facing);
    heat *= 1.0 - _Spots * (0.4 * smoothstep(0.93, 0.97, activity) + 0.47 * smoothstep(0.985, 1.015, activity));
    heat = max(heat * (0.56 + 0.44 * facing + 0.5 * exp(-9.0 * facing)), 0.01);

    // Cooler gas loses its weaker channels first, as a black body does.
    float peak = max(max(_EmissionColor.r, _EmissionColor.g), max(_EmissionColor.b, 1e-4));
    vec3 hue = pow(max(_EmissionColor / peak, 1e-3), vec3(1.0 / heat));
    vec3 light = mix(hue, _Color, 0.25 * smoothstep(0.95, 1.3, heat)) * peak * heat * heat;

    // From afar it is blinding; close by, the eye has adjusted and sees the surface.
    float dazzle = 1.0 - smoothstep(6.0, 125.0, pixels / u_PixelScale);
    o_Color = vec4(_Brightness * _Heat * mix(light * 0.9, (light + _Color * facing * facing) * 5.0, dazzle * dazzle), 1.0);
}
#endif
