// Dipole field lines as ribbons that face the eye, pressed in on the side of the stars and drawn out behind.
// A vertex's normal is its line's direction; its u runs from pole to pole and its v across the ribbon.
#define OWN_VERTEX
#include "mesh.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _ColorIntensity2 = 1.0;
uniform float _CuspSize;
uniform vec3 _CombinedStarDirection;
uniform float _CombinedStarIntensity;
uniform float _IntensityFacing;
uniform float _IntensityTail;
uniform float _MaxDisplacement;

#ifdef VERTEX
void main() {
    // The cusps are the funnels over the poles, which widen as the lines are bent away from the axis.
    vec3 local = a_Position;
    float reach = length(local);
    local.xz *= 1.0 + 2.0 * _CuspSize * square(local.y / reach);

    vec3 star = mat3(u_ToLocal) * _CombinedStarDirection * length(u_Model[0].xyz);
    float sunward = dot(local, star) / reach;
    float wind = _MaxDisplacement * 2.0 * _CombinedStarIntensity / (_CombinedStarIntensity + 0.05);
    float push = -_IntensityFacing * (0.5 + 0.5 * sunward) + 2.4 * _IntensityTail * square(0.5 - 0.5 * sunward);
    emitVertex(local - star * (0.5 * wind * push * reach * reach), a_Normal);

    vec3 across = normalize(cross(v_Normal, v_Position));
    gl_Position =
        toClip(v_Position + across * ((a_UV.y - 0.5) * max(7.0 * u_PixelScale, 4.0) * length(v_Position) / u_PixelsPerUnit));
}
#else
void main() {
    float core = square(square(1.0 - square(2.0 * v_UV.y - 1.0)));
    float pulse = 0.6 + 0.4 * sin(3.0 * TAU * v_UV.x - 1.5 * u_Time + TAU * v_Color.r);
    o_Color = vec4(_Color.rgb * _ColorIntensity2, 0.4 * _Color.a * core * pulse * v_Color.a);
}
#endif
