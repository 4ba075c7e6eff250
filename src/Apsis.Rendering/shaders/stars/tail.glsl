// A coma round the origin, a straight ion tail along +z and a broad dust tail that lags behind. The tail is 1 long.
// With SODIUM it is instead a planet's plume of gas, which widens and thins as it streams away from the night side.
#include "mesh.glsl"
#include "noise.glsl"

uniform vec3 _IonColor;
uniform vec3 _DustColor;
uniform vec3 _ComaColor;
uniform vec3 _Lag;      // where the dust is left behind, in the object's axes
uniform float _Activity;

#ifdef FRAGMENT
// Where the stretch of the ray from NEAREST to FARTHEST passes closest to a tail's axis, of length 1 from the origin: how far
// along the axis, and the step from the axis to the ray. The two lines' closest meeting is only a first guess, since it may
// lie behind the eye or off either end; from it the nearer point of each is found again in turn on the other.
float passAxis(vec3 eye, vec3 ray, vec3 axis, float nearest, float farthest, out vec3 offset) {
    float cosine = dot(ray, axis);
    float along = clamp((dot(eye, axis) - cosine * dot(eye, ray)) / max(1.0 - cosine * cosine, 1e-3), 0.0, 1.0);
    float reach = clamp(dot(axis * along - eye, ray), nearest, farthest);
    for (int i = 0; i < 2; i++) {
        along = clamp(dot(eye + ray * reach, axis), 0.0, 1.0);
        reach = clamp(dot(axis * along - eye, ray), nearest, farthest);
    }
    offset = eye + ray * reach - axis * along;
    return along;
}

float passAxis(vec3 eye, vec3 ray, vec3 axis, out vec3 offset) {
    return passAxis(eye, ray, axis, 0.0, 1e30, offset);
}

void main() {
    vec3 eye = u_LocalCamera;
    vec3 ray = normalize(mat3(u_ToLocal) * pixelRay());
    float away = length(eye);
    float pixel = away / u_PixelsPerUnit;

#ifdef KEYWORD_SODIUM
    // The gas leaves the whole night side, so the plume is already about as wide as the planet where it begins; beyond
    // it spreads in a cone and fades as the same gas fills ever more room. Sunward of the planet there is none.
    float base = 0.00035 + pixel;
    // Only the part of the ray on the night side of the planet's middle, give or take the soft edge there, passes through
    // gas: a ray from within the plume that leaves it sunward is read where it leaves, not beyond, where there is none.
    float edge = -2.0 * base;
    float nearest = ray.z > 0.0 && eye.z < edge ? (edge - eye.z) / ray.z : 0.0;
    float farthest = ray.z < 0.0 && eye.z > edge ? (edge - eye.z) / ray.z : 1e30;
    vec3 offset;
    float along = passAxis(eye, ray, vec3(0.0, 0.0, 1.0), nearest, farthest, offset);
    float width = base + 0.1 * along;
    float sunward = exp(-square(min(offset.z, 0.0) / (0.6 * base)));
    float streams = 0.75 + 0.5 * noise(vec3(offset.xy / width * 1.7, 9.0 * sqrt(along) - 0.05 * u_Time));
    float spread = dot(offset, offset) / square(width);
    float gas = (exp(-spread) + 0.3 * exp(-spread / 4.0)) * streams * sunward * sqrt(base / width) * square(1.0 - along);
    vec3 glow = _IonColor * (2.2 * gas * (1.0 + 1.5 * exp(-150.0 * along)));
#else
    // The head never looks smaller than a hundredth of its distance, so it keeps its shape from the nucleus outwards.
    float head = min(0.004, 0.05 * away) + pixel;
    vec3 offset;
    float along = passAxis(eye, ray, vec3(0.0, 0.0, 1.0), offset);
    vec2 spread = offset.xy / (0.6 * head + 0.028 * along);
    float rays = 0.35 + 1.1 * noise(vec3(spread * 2.6, 5.0 * along - 0.1 * u_Time));
    float ion = exp(-dot(offset, offset) / square(0.6 * head + 0.028 * along)) * rays * square(1.0 - along) / (1.0 + 5.0 * along);

    along = passAxis(eye, ray, normalize(vec3(0.0, 0.0, 1.0) + 0.22 * _Lag), offset);
    offset -= _Lag * (0.45 * along * (along - 0.25));
    float width = head + 0.1 * along;
    float bands = 0.8 + 0.4 * noise(vec2(3.0 * dot(offset, _Lag) / width + 6.0 * along, 3.0 * along));
    float dust = exp(-dot(offset, offset) / square(width)) * bands * square(saturate(1.0 - 1.35 * along)) / (1.0 + 7.0 * along);

    float passing = length(eye + ray * max(-dot(eye, ray), 0.0)) / head;
    float coma = exp(-0.45 * passing) / (0.3 + passing * passing);
    vec3 glow = _IonColor * ion + _DustColor * dust + _ComaColor * coma;
#endif

    // From within, the gas is too thin to outshine the stars. A planet's plume is thinnest of all: from near the planet,
    // where a camera in orbit sits in the brightest gas at the plume's root, the sky stays black.
#ifdef KEYWORD_SODIUM
    float outside = smoothstep(0.0, 0.03, away);
#else
    float outside = mix(0.1, 1.0, smoothstep(0.0, 0.03, away));
#endif
    o_Color = vec4(glow * outside, _Activity);

    // All of the gas stands at the depth of its head for the depth test: a body in front of the head hides the gas
    // behind it, while a world beyond the head is seen through it.
    gl_FragDepth = NEAR / max(dot(u_Model[3].xyz, u_CameraForward), NEAR);
}
#endif
