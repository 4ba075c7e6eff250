// Value noise in 0..1, from arithmetic alone.

float hash(vec3 cell) {
    cell = fract(cell * vec3(0.1127, 0.1373, 0.0971) + 0.173);
    cell += dot(cell, cell.yzx + 27.61);
    return fract((cell.x + cell.y) * cell.z);
}

float hash(vec2 cell) { return hash(vec3(cell, 7.0)); }

// Four lattice values at once. Whole numbers wrap exactly, so neighbouring cells agree on every card.
vec4 latticeValues(uvec4 keys) {
    keys ^= keys >> 15u;
    keys *= 0x9e3779b1u;
    return vec4(ivec4(keys >> 8u)) * (1.0 / 16777216.0);
}

float noise(vec3 p) {
    const uvec3 stride = uvec3(0x68e31da5u, 0x1b56c4e9u, 0x3c6ef373u);
    vec3 cell = floor(p);
    vec3 f = p - cell;
    f = f * f * (3.0 - 2.0 * f);
    uvec3 key = uvec3(ivec3(cell)) * stride;
    uvec4 keys = key.x + key.y + key.z + uvec4(0u, stride.x, stride.y, stride.x + stride.y);
    vec4 slab = mix(latticeValues(keys), latticeValues(keys + stride.z), f.z);
    vec2 edge = mix(slab.xy, slab.zw, f.y);
    return mix(edge.x, edge.y, f.x);
}

float noise(vec2 p) {
    const uvec2 stride = uvec2(0x68e31da5u, 0x1b56c4e9u);
    vec2 cell = floor(p);
    vec2 f = p - cell;
    f = f * f * (3.0 - 2.0 * f);
    uvec2 key = uvec2(ivec2(cell)) * stride;
    vec4 corners = latticeValues(key.x + key.y + uvec4(0u, stride.x, stride.y, stride.x + stride.y));
    vec2 edge = mix(corners.xy, corners.zw, f.y);
    return mix(edge.x, edge.y, f.x);
}

// Octaves of noise, each twice as fine and half as strong, and turned so that the lattice does not show.
float fractalNoise(vec3 p, int octaves) {
    const mat3 finer = mat3(1.35, 1.35, -0.675, -0.675, 1.35, 1.35, 1.35, -0.675, 1.35);
    float sum = 0.0, total = 0.0, weight = 1.0;
    for (int i = 0; i < octaves; i++) {
        sum += weight * noise(p);
        total += weight;
        weight *= 0.5;
        p = finer * p + 3.7;
    }
    return sum / total;
}

float fractalNoise(vec2 p, int octaves) {
    const mat2 finer = mat2(1.7, 1.1, -1.1, 1.7);
    float sum = 0.0, total = 0.0, weight = 1.0;
    for (int i = 0; i < octaves; i++) {
        sum += weight * noise(p);
        total += weight;
        weight *= 0.5;
        p = finer * p + 3.7;
    }
    return sum / total;
}
