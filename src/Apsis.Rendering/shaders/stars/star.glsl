// A star's surface: boiling granules, spots with bright rims, and a limb that darkens and reddens.
#include "mesh.glsl"
#include "noise.glsl"

uniform vec3 _Color = vec3(1.0); // of the hottest gas
uniform vec3 _EmissionColor;
uniform float _Granules = 60.0;  // across the radius
uniform float _Contrast = 1.0;
uniform float _Spots;
uniform float _Bands;            // a brown dwarf's belts of cloud
uniform float _Brightness = 1.0;

#ifdef FRAGMENT
void main() {
    vec3 point = normalize(v_Local);
    float facing = saturate(dot(normalize(v_Normal), -normalize(v_Position)));
    float pixels = 0.5 * u_PixelsPerUnit / length(u_LocalCamera);
    float drift = 0.05 * u_Time;

    vec3 stretched = point * vec3(1.0, 1.0 + 5.0 * _Bands, 1.0);
    float broad = fractalNoise(stretched * (5.0 - 3.0 * _Bands) + 0.2 * drift, 3);
    vec3 cells = point * _Granules + 2.5 * broad;
    float granules = abs(noise(cells + drift) - 0.5) + abs(noise(cells.zxy * 1.63 - drift) - 0.5);
    float resolved = smoothstep(0.6, 2.5, pixels * facing / _Granules);
    float heat = 1.0 + _Contrast * ((0.7 + 1.6 * _Bands) * (broad - 0.5) + 0.62 * resolved * (0.4 - granules));

    float activity = noise(point * 7.0 + 11.0) + 0.5 * (broad - 0.5) - 0.6 * square(abs(point.y) - 0.3) + 0.06 * granules;
    heat += _Spots * 0.5 * smoothstep(0.74, 0.93, activity) * (1.1 - facing);
    heat *= 1.0 - _Spots * (0.45 * smoothstep(0.95, 0.97, activity) + 0.42 * smoothstep(1.0, 1.02, activity));
    heat = max(heat * (0.5 + 0.5 * sqrt(facing)), 0.01);

    // Cooler gas loses its weaker channels first, as a black body does.
    float peak = max(max(_EmissionColor.r, _EmissionColor.g), max(_EmissionColor.b, 1e-4));
    vec3 hue = pow(max(_EmissionColor / peak, 1e-3), vec3(1.0 / heat));
    vec3 light = mix(hue, _Color, 0.35 * smoothstep(0.95, 1.3, heat)) * peak * heat * heat;

    // From afar it is blinding; close by, the eye has adjusted and sees the surface.
    float dazzle = 1.0 - smoothstep(6.0, 90.0, pixels / u_PixelScale);
    o_Color = vec4(_Brightness * mix(light * 0.85, (light + _Color) * 4.0, dazzle * dazzle), 1.0);
}
#endif
