// Maps on a globe, read at a chosen sharpness: coordinates from an angle have no usable derivatives at their seam.
#include "common.glsl"

// Accurate to a tenth of a pixel on the largest maps, which the built-in functions of some drivers are not.
float angleOf(float y, float x) {
    float ratio = min(abs(x), abs(y)) / max(max(abs(x), abs(y)), 1e-20), squared = ratio * ratio;
    float angle = ratio * (0.99997726 + squared * (-0.33262347 + squared * (0.19354346
        + squared * (-0.11643287 + squared * (0.05265332 - 0.01172120 * squared)))));
    angle = abs(y) > abs(x) ? 0.25 * TAU - angle : angle;
    angle = x < 0.0 ? 0.5 * TAU - angle : angle;
    return y < 0.0 ? -angle : angle;
}

// Blending two mip levels blurs more than a pixel needs, so maps are read a little finer.
const float SHARPNESS = 0.68;

struct Place {
    vec2 uv;
    vec3 east;
    vec3 north;
    float level;    // the mip level for a map one pixel wide
};

// The place in a unit direction, seen through a pixel that covers so many radians of the globe.
Place placeOf(vec3 up, float footprint) {
    float ring = max(length(up.xz), 1e-6);
    vec3 east = vec3(-up.z, 0.0, up.x) / ring;
    vec2 uv = vec2(angleOf(up.z, up.x) / TAU, 0.5 + 2.0 * angleOf(up.y, ring) / TAU);
    return Place(uv, east, cross(east, up), log2(SHARPNESS * footprint / TAU * inversesqrt(max(ring, 0.1))));
}

vec4 readMap(sampler2D map, Place place) {
    return textureLod(map, place.uv, place.level + log2(float(textureSize(map, 0).x)));
}

// Of a point's three coordinates, the two across its nearest axis, and the directions in which they grow.
struct Sheet {
    vec2 at;
    vec3 right;
    vec3 ahead;
};

Sheet sheetOf(vec3 point) {
    vec3 size = abs(point);
    vec3 axis = size.x >= max(size.y, size.z) ? vec3(1.0, 0.0, 0.0)
        : size.y >= size.z ? vec3(0.0, 1.0, 0.0)
        : vec3(0.0, 0.0, 1.0);
    return Sheet(vec2(dot(point, axis.zxy), dot(point, axis.yzx)), axis.zxy, axis.yzx);
}
