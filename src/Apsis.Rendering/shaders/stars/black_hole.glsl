// Bends the picture behind a black hole, on the far side of a sphere _Reach body radii wide.
#include "mesh.glsl"
#include "light_paths.glsl"

uniform sampler2D _GrabPassTransparent;
uniform float _Holesize = 1.0; // the shadow's radius over the body's
uniform float _Distortionstrength = 1.0;
uniform float _Smoothness;
uniform float _Reach;

#ifdef FRAGMENT
void main() {
    vec3 centre = u_Model[3].xyz;
    float bodyRadius = 0.5 * length(u_Model[0].xyz);
    float depth = dot(centre, u_CameraForward);
    if (sceneDepth() < depth - bodyRadius)
        discard;

    vec3 ray = normalize(pixelRay());
    float away = length(centre);
    float ahead = dot(ray, centre) / away;
    vec3 inward = centre / away - ray * ahead;
    float aside = max(length(inward), 1e-6);
    float u = min(bodyRadius * max(_Holesize, 1e-3) / CAPTURE / away, 0.3);
    float passing = impactParameter(u, u * ahead / aside);

    // The weak-field deflection, growing without bound towards the shadow and eased to nothing at the sphere's edge.
    float bend = 2.0 / passing - 0.6 * log(max(1.0 - CAPTURE / passing, 1e-3)) * CAPTURE / passing;
    float edge = 1.0 - smoothstep(0.15, 1.0, aside * away / (bodyRadius * _Reach));
    bend *= 0.5 * (1.0 + ahead) * _Distortionstrength * edge;
    vec3 source = ray * cos(bend) + inward / aside * sin(bend);

    // What comes from outside the picture is taken from its mirror image.
    vec2 pixel = vec2(dot(source, u_CameraRight), dot(source, u_CameraUp)) * u_PixelsPerUnit
        / max(abs(dot(source, u_CameraForward)), 0.2);
    vec2 folded = 1.0 - abs(mod(pixel / u_Viewport.zw + 0.5, 2.0) - 1.0);
    vec3 light = textureLod(_GrabPassTransparent, (u_Viewport.xy + folded * u_Viewport.zw) * u_TexelSize, 0.0).rgb;

    float softness = fwidth(passing) + CAPTURE * _Smoothness;
    float open = ahead > 0.0 ? smoothstep(CAPTURE, CAPTURE + softness, passing) : 1.0;
    o_Color = vec4(light * open, 1.0);
    gl_FragDepth = open < 0.5 ? NEAR / max(depth, NEAR) : NEAR / sceneDepth();
}
#endif
