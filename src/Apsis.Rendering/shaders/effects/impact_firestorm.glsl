// A wall of fire that crosses the globe. Behind it the land burns and then lies charred; the sea steams.
#include "impact_common.glsl"

uniform float _Front;
uniform float _FrontTail;

uniform float _TsuLandMaskOn;
uniform sampler2D _TsuLandHeight;
uniform float _TsuLandSeaLevel;
uniform float _TsuLandHeightInAlpha;
uniform vec3 _TsuShellRow0, _TsuShellRow1, _TsuShellRow2;

#ifdef FRAGMENT
// The tsunami's shell is the surface turned upside down about x.
float landAt(vec3 up) {
    if (_TsuLandMaskOn < 0.5)
        return 1.0;
    vec4 height = textureLod(_TsuLandHeight, mapCoordinates(up * mat3(_TsuShellRow0, -_TsuShellRow1, -_TsuShellRow2)), 0.0);
    return saturate(0.5 + 400.0 * (mix(height.r, height.a, _TsuLandHeightInAlpha) - _TsuLandSeaLevel));
}

void main() {
    Ground ground;
    if (!findGround(ground) || ground.angle < 0.5 * length(_ImpactTangent)) {
        o_Color = vec4(0.0);
        return;
    }

    float broad = fractalNoise(ground.place * 9.0 + _Seed, 3);
    float fine = fractalNoise(ground.place * 46.0 + 2.0 * broad + vec3(0.0, 0.0, 0.5 * _FireTime), 2);
    float land = landAt(ground.up);

    // How far behind the ragged front this ground lies, in widths of the wall of fire.
    float width = 0.012 + 0.07 * min(_Front, 1.2);
    float behind = (_Front - ground.angle) / width + 3.2 * (broad - 0.5) + 0.9 * (fine - 0.5);
    float passed = smoothstep(-0.3, 0.5, behind) * smoothstep(0.5, 1.3, ground.angle / max(length(_ImpactTangent), 1e-6));
    float spent = saturate((_FrontTail - ground.angle) / (3.0 * width) + 2.0 * (broad - 0.5));
    float wall = passed * exp(-0.9 * max(behind, 0.0)) * (1.0 - spent);

    // On land the fires burn on in winding lines; the sea is hidden under steam that the wall lights from within.
    float lines = square(square(1.0 - saturate(5.0 * abs(fine - 0.5))));
    float fires = lines * saturate(3.0 * broad - 0.55 - 0.8 * spent) * (0.5 + noise(ground.place * 170.0));
    float heat = wall * (0.75 + 0.9 * fine) * mix(0.9, 1.1, land) + passed * fires * mix(0.22 * (1.0 - spent), 0.85, land);
    float cover =
        max(passed * mix(saturate(0.35 + 0.8 * broad - 0.5 * spent), 0.94, land), saturate(3.0 * wall)) * sqrt(ground.share);
    vec3 pall = mix(vec3(0.16, 0.13, 0.11) * square(broad + 0.4 * fine), vec3(0.018, 0.014, 0.012), land);
    vec3 afterglow = vec3(0.07, 0.011, 0.001) * passed * broad * (1.0 - 0.7 * spent);
    vec3 glow = (incandescence(heat * sqrt(_Heat)) + afterglow) * ground.share;
    o_Color = vec4(pall * lightOnAsh(ground) * cover + glow, cover);
}
#endif
