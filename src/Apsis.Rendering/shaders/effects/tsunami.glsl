// A damped wave equation on a longitude-latitude grid over a sphere of radius 1. Row 0 is the shell's +y pole.
layout(local_size_x = 8, local_size_y = 8) in;

const float PI = 3.14159265;

uniform int W, H;
layout(r32f) uniform image2D U;
layout(r32f) uniform image2D UPrev;
layout(r32f) uniform image2D UNext;
layout(r32f) uniform image2D Env;
layout(rgba16f) uniform image2D EnvOut;
uniform sampler2D Mask; // 0 land, 1 open sea, a little less at the shore

ivec2 here() { return ivec2(gl_GlobalInvocationID.xy); }

ivec2 beside(int columns, int rows) {
    ivec2 cell = here() + ivec2(columns, rows);
    return ivec2(cell.x < 0 ? W - 1 : cell.x == W ? 0 : cell.x, clamp(cell.y, 0, H - 1));
}

float seaAt(ivec2 cell) { return texelFetch(Mask, cell, 0).r; }

// No water flows into the land: a coast mirrors the height before it, so waves pile up there and come back.
float riseTowards(int columns, int rows, float own) {
    ivec2 cell = beside(columns, rows);
    return (imageLoad(U, cell).r - own) * step(0.5, seaAt(cell));
}

#ifdef KERNEL_Clear
void main() {
    imageStore(U, here(), vec4(0.0));
    imageStore(UPrev, here(), vec4(0.0));
    imageStore(UNext, here(), vec4(0.0));
    imageStore(Env, here(), vec4(0.0));
    imageStore(EnvOut, here(), vec4(0.0));
}
#endif

#ifdef KERNEL_Seed
uniform vec3 seeddir;
uniform float seedamp, seedsh, seedr1, seedsig, uvoffset, uvsign;

// A train of three crests, the highest in front, with troughs between so that it adds next to no water.
float train(float angle) {
    float across = (angle - seedr1) / seedsig;
    return seedamp * cos(2.6 * across) * exp(-across * across * (across > 0.0 ? 0.9 : 0.16));
}

void main() {
    vec2 uv = (vec2(here()) + 0.5) / vec2(W, H);
    float longitude = uvsign * (uv.x - uvoffset - 0.5) * 2.0 * PI;
    vec3 direction = vec3(sin(uv.y * PI) * cos(longitude), cos(uv.y * PI), sin(uv.y * PI) * sin(longitude));
    float angle = atan(length(cross(direction, seeddir)), dot(direction, seeddir));
    float sea = step(0.5, seaAt(here()));

    // One step ago the same ring lay farther in, which is what sends it outwards.
    imageStore(U, here(), imageLoad(U, here()) + sea * train(angle));
    imageStore(UPrev, here(), imageLoad(UPrev, here()) + sea * train(angle + seedsh));
}
#endif

#ifdef KERNEL_Step
uniform float c2dt2, damp;

void main() {
    float cell = PI / float(H);
    float ring = sin((float(here().y) + 0.5) * cell);
    float flare = 0.5 * cell * cos((float(here().y) + 0.5) * cell) / ring;
    float courant = c2dt2 / (cell * cell);
    float own = imageLoad(U, here()).r;

    // Cells narrow to nothing at the poles. Capping their coupling keeps the scheme stable, and slows only the last few rows.
    float along = min(courant / (ring * ring), 0.9) * (riseTowards(-1, 0, own) + riseTowards(1, 0, own));
    float across = courant * ((1.0 - flare) * riseTowards(0, -1, own) + (1.0 + flare) * riseTowards(0, 1, own));

    // A shore that braked by all of its factor in every step would swallow a wave whole and send nothing back.
    float sea = seaAt(here());
    float next = own + (own - imageLoad(UPrev, here()).r) * damp * damp * mix(1.0, sea, 0.3) + along + across;
    imageStore(UNext, here(), vec4(next * step(0.5, sea)));
}
#endif

#ifdef KERNEL_Scale
uniform float scalefac;

void main() {
    imageStore(U, here(), imageLoad(U, here()) * scalefac);
    imageStore(UPrev, here(), imageLoad(UPrev, here()) * scalefac);
}
#endif

#ifdef KERNEL_Envelope
uniform float invom, envdecay;
layout(std430) buffer MaxBuf { uint highest[]; };

void main() {
    float own = imageLoad(U, here()).r;

    // Height and speed are a quarter of a swing apart, so together they give its size at any moment.
    float swing = length(vec2(own, 0.28 * invom * (own - imageLoad(UPrev, here()).r)));
    float envelope = max(swing, imageLoad(Env, here()).r * envdecay);
    vec2 slope = vec2(riseTowards(1, 0, own) - riseTowards(-1, 0, own), riseTowards(0, 1, own) - riseTowards(0, -1, own));
    imageStore(Env, here(), vec4(envelope));
    imageStore(EnvOut, here(), vec4(envelope, own, slope * step(0.5, seaAt(here()))));

    // Floats that are not negative are in the same order as their bits.
    if (floatBitsToUint(swing) > highest[0])
        atomicMax(highest[0], floatBitsToUint(swing));
}
#endif
