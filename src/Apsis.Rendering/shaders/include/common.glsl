// The camera. Positions are "relative": scene axes, with the camera at the origin.

const float PI = 3.14159265;
const float TAU = 6.28318531;
const float NEAR = 1e-8;

uniform mat4 u_ViewProjection;
uniform vec3 u_CameraPosition; // in the scene: subtract it from scene positions that come in through a material
uniform vec3 u_CameraRight;
uniform vec3 u_CameraUp;
uniform vec3 u_CameraForward;
uniform vec4 u_Viewport;       // x, y, width and height in pixels of the target
uniform vec2 u_TexelSize;
uniform float u_PixelsPerUnit; // at depth 1
uniform float u_PixelScale;    // target pixels for one pixel of a window 1080 high
uniform float u_Time;          // seconds of real time

vec4 toClip(vec3 relative) { return u_ViewProjection * vec4(relative, 1.0); }

// For a direction: the point at infinity, behind everything.
vec4 directionToClip(vec3 direction) { return u_ViewProjection * vec4(direction, 0.0); }

float saturate(float x) { return clamp(x, 0.0, 1.0); }
vec3 saturate(vec3 x) { return clamp(x, 0.0, 1.0); }
float square(float x) { return x * x; }
float luminance(vec3 color) { return dot(color, vec3(0.2126, 0.7152, 0.0722)); }
vec3 decodeSrgb(vec3 c) { return c * (c * (c * 0.3053 + 0.6822) + 0.0125); }

// Where a unit direction lies on the map of a globe.
vec2 mapCoordinates(vec3 direction) {
    return vec2(fract(atan(direction.z, direction.x) / TAU), 0.5 + asin(clamp(direction.y, -1.0, 1.0)) / PI);
}

#ifdef FRAGMENT
uniform sampler2D u_SceneDepth;

vec2 screenCoordinates() { return gl_FragCoord.xy * u_TexelSize; }

// The ray through this pixel, of depth 1.
vec3 pixelRay() {
    vec2 offset = (gl_FragCoord.xy - u_Viewport.xy - 0.5 * u_Viewport.zw) / u_PixelsPerUnit;
    return u_CameraForward + offset.x * u_CameraRight + offset.y * u_CameraUp;
}

// The depth of the solid thing behind this pixel, huge where there is none. Not for solid things themselves.
float sceneDepth() { return NEAR / max(texelFetch(u_SceneDepth, ivec2(gl_FragCoord.xy), 0).r, 1e-26); }

// Reads the map of a globe without a line where the longitude wraps.
vec4 sampleMap(sampler2D map, vec2 uv) {
    vec2 across = dFdx(uv), up = dFdy(uv);
    across.x -= round(across.x);
    up.x -= round(up.x);
    return textureGrad(map, uv, across, up);
}
#endif
