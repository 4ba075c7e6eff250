// The inputs of a mesh and its plain vertex stage. Define OWN_VERTEX first to write main() yourself around emitVertex.
#include "common.glsl"

uniform mat4 u_Model;       // from the object's own space to relative space
uniform mat4 u_ToLocal;     // and back
uniform vec3 u_LocalCamera; // the camera in the object's own space

VARYING vec3 v_Position; // relative
VARYING vec3 v_Local;
VARYING vec3 v_Normal;   // scene axes; normalise before use
VARYING vec2 v_UV;
VARYING vec4 v_Color;

// Turns a normal from the object's own axes to the scene's, also where one axis is scaled to nothing.
vec3 normalToScene(vec3 normal) {
    mat3 axes = mat3(u_Model) / max(length(u_Model[0].xyz), length(u_Model[2].xyz));
    return normalize(mat3(cross(axes[1], axes[2]), cross(axes[2], axes[0]), cross(axes[0], axes[1])) * normal);
}

#ifdef FRAGMENT
// The normal of the flat triangle at this pixel, in the object's own axes.
vec3 localFaceNormal() {
    vec3 face = cross(normalize(dFdx(v_Position)), normalize(dFdy(v_Position)));
    return normalize(mat3(u_ToLocal) * faceforward(face, v_Position, face));
}
#endif

#ifdef VERTEX
layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec3 a_Normal;
layout(location = 2) in vec2 a_UV;
layout(location = 3) in vec4 a_Color;

void emitVertex(vec3 local, vec3 normal) {
    v_Local = local;
    v_Position = (u_Model * vec4(local, 1.0)).xyz;
    v_Normal = normalToScene(normal);
    v_UV = a_UV;
    v_Color = a_Color;
    gl_Position = toClip(v_Position);
}

#ifndef OWN_VERTEX
void main() { emitVertex(a_Position, a_Normal); }
#endif
#endif
