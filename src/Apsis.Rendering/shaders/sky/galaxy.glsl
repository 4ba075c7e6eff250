// One half of a galaxy: its share of the thin disc, and the glow that lies on its side of the middle plane.
// The second half is the mirror image of the first, so in either the middle plane lies _Lift below the origin.
// From outside, the disc is the picture on a plane with a little thickness. From within its slab or its bulge a plane would
// show only the few pixels of the picture round the eye, so there the light is gathered along each ray instead: a band of
// the galaxy's own stars and dust across the sky, with the bulge glowing towards the middle.
#include "mesh.glsl"
#include "noise.glsl"

uniform sampler2D _texture;
uniform float _intensity = 1.0;
uniform float _alphafactor = 1.0;
uniform float _Lift;
uniform float _Radius;
uniform float _Bulge; // the radius of the round glow in the middle, as a fraction of the whole

#ifdef FRAGMENT
const int LAYERS = 3, STRETCHES = 10;

vec3 pictureAt(vec2 place, float level) {
    return textureLod(_texture, 0.5 + 0.5 * place, level).rgb * (1.0 - smoothstep(0.8, 1.0, dot(place, place)));
}

float erfApprox(float x) {
    float xx = x * x;
    return sign(x) * sqrt(1.0 - exp(-xx * (1.273 + 0.147 * xx) / (1.0 + 0.147 * xx)));
}

// The light of a flattened round glow gathered along the ray between two distances from the eye.
float bulgeBetween(vec3 eye, vec3 ray, float from, float to) {
    vec3 squash = vec3(1.0, 1.5, 1.0) / (_Bulge * 0.6);
    vec3 e = eye * squash, r = ray * squash;
    float a = dot(r, r), b = dot(e, r) / a, c = dot(e, e) - b * b * a;
    float root = sqrt(a);
    return 0.886 / root * exp(-c) * (erfApprox(root * (to + b)) - erfApprox(root * (from + b)));
}

vec3 outsideLight(vec3 eye, vec3 ray, float steepness, float slope, float height) {
    float travel = -eye.y / slope;
    vec2 place = eye.xz + ray.xz * travel;
    float footprint = abs(travel) / u_PixelsPerUnit * inversesqrt(steepness);
    float level = log2(0.5 * footprint * float(textureSize(_texture, 0).x));
    vec3 light = pictureAt(place, level) * (0.4 * step(0.0, travel) * inversesqrt(steepness + 0.08));

    // The thick disc: blurred samples along the stretch of the ray that lies within this half's slab.
    float middle = -dot(eye, ray);
    float other = travel + height / slope;
    float from = max(max(min(travel, other), middle - 0.7), 0.0);
    float stretch = max(min(max(travel, other), middle + 0.7) - from, 0.0);
    for (int i = 0; i < LAYERS; i++) {
        vec3 point = eye + ray * (from + stretch * (float(i) + 0.5) / float(LAYERS));
        float density = square(1.0 - saturate(point.y / height));
        light += pictureAt(point.xz, max(level, 4.0)) * (density * 0.1 * stretch / (height + 0.3 * stretch));
    }

    vec3 nearest = (eye + ray * max(middle, 0.0)) * vec3(1.0, 1.5, 1.0) / _Bulge;
    return light + vec3(1.0, 0.76, 0.5) * (0.45 * exp(-2.6 * length(nearest)));
}

// The sky seen from within: this half's part of the ray, from the eye to where it leaves the disc or the slab.
// Side is 1 in the half that the eye is on and -1 in the other, which turns a ray in either into the same direction.
vec3 insideLight(vec3 eye, vec3 ray, float slope, float height, float side) {
    // Seen from within, the nearer stars above and below the plane widen the band: the slab is taken three times as thick,
    // and the ray's part on this side of the middle plane is followed to twice that.
    height *= 3.0;
    float crossing = -eye.y / slope, top = (2.0 * height - eye.y) / slope;
    float from = max(slope > 0.0 ? crossing : top, 0.0);
    float to = max(slope > 0.0 ? top : crossing, from);
    float glowFrom = slope > 0.0 ? max(crossing, 0.0) : 0.0, glowTo = slope > 0.0 ? 4.0 : max(crossing, 0.0);

    // Where the ray leaves the disc's rim, which stands a little beyond the picture's edge.
    vec2 across = ray.xz;
    float along = dot(across, across), toward = dot(eye.xz, across) / max(along, 1e-8);
    float rim = toward * toward - (dot(eye.xz, eye.xz) - 1.1) / max(along, 1e-8);
    to = min(to, -toward + sqrt(max(rim, 0.0)));
    float stretch = max(to - from, 0.0);

    vec3 disc = vec3(0.0);
    for (int i = 0; i < STRETCHES; i++) {
        vec3 point = eye + ray * (from + stretch * (float(i) + 0.5) / float(STRETCHES));
        float density = exp(-2.0 * square(max(point.y, 0.0) / height));
        disc += pictureAt(point.xz, 3.5) * density;
    }
    disc *= 0.5 * stretch / (float(STRETCHES) * (height + 0.1 * stretch));

    // Dust lies in the middle plane and darkens the band in lanes and clouds; beyond the slab the sky is clear.
    vec3 turned = ray * vec3(1.0, side, 1.0);
    float clouds = fractalNoise(turned * 7.0, 4);
    float lane = exp(-square(ray.y * 9.0));
    disc *= mix(1.0, smoothstep(0.32, 0.62, clouds), 0.85 * lane);

    float glow = bulgeBetween(eye, ray, glowFrom, glowTo);
    vec3 light = disc + vec3(1.0, 0.76, 0.5) * (1.2 * glow * mix(1.0, smoothstep(0.25, 0.6, clouds), 0.6 * lane));

    // Single stars, one at most to a cell of directions, more of them where the band is bright. Each half shows only the
    // stars on its side of the plane, so that none is drawn twice.
    float pixel = max(length(fwidth(ray)), 1e-5);
    float cells = clamp(0.25 / pixel, 60.0, 900.0);
    vec3 cell = floor(turned * cells);
    float chance = hash(cell);
    vec3 star = normalize((cell + 0.3 + 0.4 * vec3(chance, fract(chance * 13.7), fract(chance * 71.3))) / cells);
    float spot = exp(-square(length(turned - star) / (0.8 * pixel)));
    float brightness = pow(fract(chance * 531.7), 16.0) * 8.0 + 0.35 * step(0.95, fract(chance * 97.1)) * fract(chance * 3.1);
    float band = luminance(light);
    vec3 hue = mix(vec3(1.0, 0.82, 0.62), vec3(0.75, 0.85, 1.0), fract(chance * 7.3));
    light += hue * (spot * brightness * (0.08 + 2.5 * band) * step(0.0, slope));
    return light;
}

void main() {
    vec3 eye = (u_LocalCamera + vec3(0.0, _Lift, 0.0)) / _Radius;
    vec3 ray = normalize(v_Local - u_LocalCamera);
    float steepness = max(abs(ray.y), 1e-4);
    float slope = ray.y < 0.0 ? -steepness : steepness;
    float height = 2.0 * _Lift / _Radius;

    // Within the slab, or deep in the bulge, the picture gives way to the sky.
    float deep = length(eye * vec3(1.0, 1.5, 1.0)) / _Bulge;
    float within = max(1.0 - smoothstep(1.5 * height, 5.0 * height, abs(eye.y)), 1.0 - smoothstep(0.6, 1.6, deep));
    within *= 1.0 - smoothstep(0.9, 1.15, length(eye.xz));
    vec3 light = within < 1.0 ? outsideLight(eye, ray, steepness, slope, height) : vec3(0.0);
    if (within > 0.0)
        light = mix(light, insideLight(eye, ray, slope, height, eye.y < 0.0 ? -1.0 : 1.0), within);
    o_Color = vec4(light * _intensity, _alphafactor);
}
#endif
