// The air where no ground is behind it, on a net of rings round the line from the camera to the planet's centre;
// with OVER_GROUND, the haze over a mesh that does not draw its own.
#define OWN_VERTEX
#include "air.glsl"

VARYING vec4 v_Air;
VARYING vec3 v_Halo;

#ifdef VERTEX
uniform float u_RingStep;

// The net's rings crowd between the horizon and the top of the air. Gives the point where the vertex's ray leaves the air.
Sight skySight(out vec3 local) {
    float height = length(u_LocalCamera), top = u_AirShell.y;
    vec3 up = u_LocalCamera / height, right = normalize(cross(up, abs(up.y) < 0.9 ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0)));
    vec3 side = right * cos(TAU * a_UV.x) + cross(up, right) * sin(TAU * a_UV.x);
    float ground = min(u_AirShell.x - 0.8 / u_AirShell.z, height * 0.999),
        ring = max(a_UV.y - u_RingStep, 0.0) / (1.0 - u_RingStep);

    // The sine and cosine of the ray's angle from straight down; the innermost ring closes the net behind the planet.
    float angle = mix(asin(ground / height), PI, pow(ring, 2.2));
    float sine = height > top ? mix(ground, top, ring) / height : sin(angle);
    float cosine = height > top ? sqrt(1.0 - sine * sine) : cos(angle);
    vec3 ray = side * sine - up * cosine, nearest = (up * sine + side * cosine) * (height * sine);
    float before = min(height * cosine, 2.0), beyond = sqrt(max(top * top - square(height * sine), 0.0));
    local = a_UV.y > 0.0 ? nearest + ray * beyond : -up * top;
    return Sight(nearest - ray * before, ray, before + beyond, height * cosine + beyond);
}

void main() {
#ifdef KEYWORD_OVER_GROUND
    emitVertex(a_Position, a_Normal);
    vec3 local = (u_ToLocal * vec4(v_Position, 1.0)).xyz, densest = v_Position;

    // From above, a pit is veiled no more than the ground about it; its exaggerated depth would fill it with blue.
    local *= mix(max(u_AirShell.x / length(local), 1.0), 1.0, u_AirShell.w);
    Air air = airBefore(sightOf(local), normalize(local), localToStar(densest));
    air.halo = vec3(0.0);
    vec3 twilight = vec3(0.0);
#else
    vec3 local;
    Sight sight = skySight(local);
    emitVertex(local, local);

    // Shadows count where the air is densest, not on the far side of the shell.
    float lowest = max(-dot(u_LocalCamera, sight.ray), 0.3 * sight.reach * u_AirShell.w);
    vec3 densest = mat3(u_Model) * sight.ray * lowest;
    Air air = airAlong(sight.eye, sight.ray, sight.reach, localToStar(densest), 1.0, 10);
    vec3 twilight = eclipseGlow(dot(sight.ray, normalize(u_LocalCamera))) * u_AirShell.w;
#endif
    vec3 starlight = starlightAt(densest);
    v_Air = vec4(air.glow * starlight + twilight, 1.0 - dot(air.through, vec3(0.5, 0.35, 0.15)));

    // The night sky is never quite black, so that hills stand out against it.
    v_Air.rgb += u_Ambient * vec3(0.9, 1.5, 3.0) * (u_AirShell.w * (1.0 - air.through.g));
    v_Halo = air.halo * starlight;
}
#else
void main() { o_Color = v_Air + vec4(v_Halo * haloAt(dot(normalize(v_Position), toStar(0, v_Position))), 0.0); }
#endif
