// One half of a galaxy: its share of the thin disc, and the glow that lies on its side of the middle plane.
// The second half is the mirror image of the first, so in either the middle plane lies _Lift below the origin.
#include "mesh.glsl"

uniform sampler2D _texture;
uniform float _intensity = 1.0;
uniform float _alphafactor = 1.0;
uniform float _Lift;
uniform float _Radius;
uniform float _Bulge; // the radius of the round glow in the middle, as a fraction of the whole

#ifdef FRAGMENT
const int LAYERS = 3;

vec3 pictureAt(vec2 place, float level) {
    return textureLod(_texture, 0.5 + 0.5 * place, level).rgb * (1.0 - smoothstep(0.8, 1.0, dot(place, place)));
}

void main() {
    vec3 eye = (u_LocalCamera + vec3(0.0, _Lift, 0.0)) / _Radius;
    vec3 ray = normalize(v_Local - u_LocalCamera);
    float steepness = max(abs(ray.y), 1e-4);
    float slope = ray.y < 0.0 ? -steepness : steepness;

    float travel = -eye.y / slope;
    vec2 place = eye.xz + ray.xz * travel;
    float footprint = abs(travel) / u_PixelsPerUnit * inversesqrt(steepness);
    float level = log2(0.5 * footprint * float(textureSize(_texture, 0).x));
    vec3 light = pictureAt(place, level) * (0.4 * step(0.0, travel) * inversesqrt(steepness + 0.08));

    // The thick disc: blurred samples along the stretch of the ray that lies within this half's slab.
    float height = 2.0 * _Lift / _Radius;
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
    light += vec3(1.0, 0.76, 0.5) * (0.45 * exp(-2.6 * length(nearest)));
    o_Color = vec4(light * _intensity, _alphafactor);
}
#endif
