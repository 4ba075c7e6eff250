// The waves of a tsunami on a sphere just above the sea: simulated ones, or plain rings where nothing can be computed.
#define OWN_VERTEX
#include "mesh.glsl"
#include "lighting.glsl"
#include "noise.glsl"

// Enough to follow the waves through the night.
const vec3 NIGHT_SHINE = vec3(0.035, 0.055, 0.085);

uniform float _SimOn;
uniform sampler2D _WaveTex; // envelope, height, and the height's change over two cells along u and along v
uniform sampler2D _SimMask;
uniform float _SimGain = 1.9;
uniform float _FieldMax = 1.0;
uniform float _UvMirror = 1.0;
uniform float _UvOffset = -0.5;

uniform float _MaskOn;
uniform sampler2D _Heightmap;
uniform float _HeightInAlpha;
uniform float _SeaLevel;

uniform vec3 _Center = vec3(0.0, 1.0, 0.0);
uniform float _CraterCut;
uniform float _Front;
uniform float _Amp;
uniform float _DisplaceAmp;
uniform float _DepthBias;
uniform float _Opacity = 1.0;

VARYING vec3 v_Sunlight;
VARYING vec3 v_OtherLight;

vec2 gridCoordinates(vec3 direction) {
    float longitude = atan(direction.z, direction.x) / TAU * (1.0 - 2.0 * _UvMirror);
    return vec2(fract(_UvOffset + 0.5 + longitude), 0.5 - asin(clamp(direction.y, -1.0, 1.0)) / PI);
}

// The envelope and the height, about 1 for the highest wave there is, and the slope in the shell's axes.
vec2 wavesAt(vec3 direction, vec2 uv, out vec3 slope) {
    if (_SimOn < 0.5) {
        float behind = _Front - acos(clamp(dot(direction, _Center), -1.0, 1.0));
        float envelope = 2.0 * _Amp * smoothstep(-0.02, 0.0, behind) * exp(-9.0 * max(behind, 0.0));
        slope = normalize(_Center - direction * dot(direction, _Center)) * -sin(110.0 * behind) * envelope;
        return vec2(1.0, cos(110.0 * behind)) * envelope;
    }

    // A wave that has spread over an ocean is low but no less of an event, so the scale follows the highest one part of the way.
    vec4 waves = textureLod(_WaveTex, uv, 0.0) * (_SimGain * _Amp * 1.1 * pow(max(_FieldMax, 0.02), -0.7));
    float ring = max(length(direction.xz), 0.05);
    vec3 east = vec3(-direction.z, 0.0, direction.x) * ((1.0 - 2.0 * _UvMirror) / ring);
    vec3 down = (direction * direction.y - vec3(0.0, 1.0, 0.0)) / ring;
    slope = 0.45 * (east * waves.z / ring + down * waves.w);
    return waves.xy;
}

#ifdef VERTEX
void main() {
    vec3 direction = normalize(a_Position), slope;
    float height = saturate(wavesAt(direction, gridCoordinates(direction), slope).y);
    emitVertex(direction * (0.5 + _DisplaceAmp * height), direction);
    vec3 up = normalize(v_Normal);
    v_Sunlight = starlightAt(v_Position) * smoothstep(-0.06, 0.1, dot(up, toStar(0, v_Position)));
    v_OtherLight = otherLightAt(v_Position, up) + NIGHT_SHINE;

    // Nearer along the line of sight, which changes nothing but who wins against the sea below.
    float altitude = saturate(2.0 * length(u_LocalCamera) - 1.0);
    gl_Position = toClip(v_Position * (1.0 - _DepthBias * altitude * 0.5 / length(u_LocalCamera)));
}
#endif

#ifdef FRAGMENT
void main() {
    vec3 direction = normalize(v_Local), slope;
    vec2 uv = gridCoordinates(direction);
    vec2 waves = wavesAt(direction, uv, slope);

    // A software rasteriser skips the rest after a return, but not after a discard.
    if (waves.x < 0.02) {
        o_Color = vec4(0.0);
        return;
    }

    vec4 ground = textureLod(_Heightmap, uv, 0.0);
    float sea = _MaskOn < 0.5 ? 1.0 : saturate(0.5 + 400.0 * (_SeaLevel - mix(ground.r, ground.a, _HeightInAlpha)));
    float shore = _SimOn * saturate(25.0 * (1.0 - textureLod(_SimMask, uv, 0.0).r));
    float cut = smoothstep(0.8, 1.4, distance(direction, _Center) / max(_CraterCut, 1e-6));

    float streaks = fractalNoise(direction * 120.0, 2);
    float churn = (waves.y + 0.15 * waves.x) / (0.6 + 0.7 * abs(waves.y));
    float foam = smoothstep(0.2, 0.85, churn * (0.1 + 1.6 * streaks) + 2.2 * shore * waves.x);
    vec3 water = mix(vec3(0.008, 0.035, 0.13), vec3(0.13, 0.42, 0.62), saturate(0.35 + 1.3 * waves.y));

    vec3 normal = normalToScene(direction - slope * (0.15 + 40.0 * _DisplaceAmp));
    vec3 star = toStar(0, v_Position);
    float glint = pow(max(dot(normal, normalize(star - normalize(v_Position))), 0.0), 70.0) * (1.0 - foam);
    vec3 daylight = v_Sunlight * max(dot(normal, star), 0.0) + v_OtherLight;
    vec3 light = mix(water, vec3(0.6, 0.66, 0.7) * (0.6 + 0.7 * streaks), foam) * daylight + 0.5 * glint * v_Sunlight;
    o_Color = vec4(light, saturate(max(smoothstep(0.02, 0.5, waves.x) * 0.7, foam * 0.8) * _Opacity) * sea * cut);
}
#endif
