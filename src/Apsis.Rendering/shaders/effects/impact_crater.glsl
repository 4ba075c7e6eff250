// A sea of lava that crusts over as it cools, in a blanket of dark ejecta with glowing fissures.
#include "impact_common.glsl"

uniform float _CraterAngle;
uniform vec3 _EmissionColor = vec3(2.0, 1.2, 0.6);

#ifdef FRAGMENT
void main() {
    float blanketReach = _Reach / _CraterAngle;
    Ground ground;
    if (!findGround(ground)) {
        o_Color = vec4(0.0);
        return;
    }

    // In crater radii, so that a small crater is as rich as a large one.
    float radius = ground.angle / _CraterAngle;
    vec2 heading = ground.place.xy / max(length(ground.place.xy), 1e-9);
    vec2 spot = heading * radius;
    float broad = fractalNoise(spot * 1.7 + _Seed, 3);
    float fine = fractalNoise(spot * 6.0 + 1.5 * broad + 0.1 * _FireTime - _Seed, 3);
    float rays = noise(heading * 7.0 + 0.6 * fine + _Seed) * 0.65 + noise(heading * 19.0 - _Seed) * 0.35;
    float ragged = radius * (0.75 + 0.5 * broad);

    float pool = 1.0 - smoothstep(0.8, 1.25, ragged);
    float seams = square(square(1.0 - saturate(7.0 * abs(fine - 0.5))));
    float fissures = square(1.0 - saturate(26.0 * abs(broad + 0.25 * fine - 0.625))) * saturate(1.0 - ragged / 3.2);
    float molten = _Heat * _Heat * saturate(1.15 - ragged) * (0.5 + fine);
    float heat = pool * (0.2 * _Heat + 0.62 * seams * sqrt(_Heat)) + molten + 0.85 * fissures * (1.0 - pool) * _Heat;

    float blanket = saturate(1.5 * rays + 0.9 - 0.62 * ragged) * saturate(blanketReach - radius);
    float cover = max(pool, 0.9 * blanket);
    vec3 rock = mix(vec3(0.075, 0.058, 0.048), vec3(0.02), pool) * (0.5 + fine) * lightOnAsh(ground);
    vec3 glow = incandescence(heat) + _EmissionColor * vec3(0.1, 0.03, 0.01) * square(saturate(1.0 - radius / blanketReach));
    o_Color = vec4(rock * cover + glow, cover) * ground.share;
}
#endif
