// For decals: finds the solid surface behind the pixel.
#include "mesh.glsl"

uniform float u_Fade;

#ifdef FRAGMENT
// Gives the surface point, relative and in the projector's box (-0.5..0.5); false when it lies outside the box.
bool projectedPoint(out vec3 position, out vec3 inBox) {
    position = pixelRay() * sceneDepth();
    inBox = (u_ToLocal * vec4(position, 1.0)).xyz;
    return all(lessThanEqual(abs(inBox), vec3(0.5)));
}
#endif
