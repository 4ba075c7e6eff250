// For the decals of a great impact, whose box holds a cap of the struck body.
#include "projector.glsl"
#include "lighting.glsl"
#include "noise.glsl"
#include "incandescence.glsl"

uniform vec3 _ImpactDir;     // as long as the body's radius
uniform vec3 _ImpactTangent;
uniform float _Lift;         // from the body's centre to the box's
uniform float _Reach;        // the cap's angular radius
uniform float _alphafactor;
uniform float _Heat = 1.0;
uniform float _FireTime;
uniform float _Seed;

#ifdef FRAGMENT
struct Ground {
    vec3 position;
    vec3 up;     // in the scene
    vec3 place;  // the same direction in axes that turn with the body, z at the impact
    float angle; // from the impact, in radians
    float share; // 1 on the body itself, 0 on things above it
};

bool findGround(out Ground ground) {
    ground.position = pixelRay() * sceneDepth();
    vec3 axis = normalize(_ImpactDir), tangent = normalize(_ImpactTangent);
    vec3 offset = (ground.position - u_Model[3].xyz + axis * _Lift) / length(_ImpactDir);
    float height = length(offset);
    ground.up = offset / height;
    ground.place = ground.up * mat3(tangent, cross(axis, tangent), axis);
    ground.angle = atan(length(ground.place.xy), ground.place.z);
    ground.share = saturate((1.17 - height) / 0.08) * _alphafactor;
    return height < 1.17 && ground.angle < _Reach;
}

// Ash is so dark beside the fire that shadows and further lights, which cost much, would not show on it.
vec3 lightOnAsh(Ground ground) {
    vec3 lamp = lamplightAt(0, ground.position, ground.up);
    return u_StarColors[0].rgb * max(dot(ground.up, toStar(0, ground.position)), 0.0) + u_Ambient
        + (u_LampCount > 0 ? lamp : vec3(0.0));
}
#endif
