// From linear light to what the screen shows.

// Leaves ordinary brightness alone and rolls highlights off towards white.
vec3 toneMap(vec3 light) {
    const float knee = 0.55;
    light = clamp(light, 0.0, 4096.0);
    light += 0.06 * max(max(light.r, max(light.g, light.b)) - 1.0, 0.0);
    vec3 over = max(light - knee, 0.0) / (1.0 - knee);
    return min(light, knee) + (1.0 - knee) * over * inversesqrt(1.0 + over * (1.0 + over));
}

// The sRGB curve from square roots, which cost far less than a power; good to one level in 255.
vec3 encodeSrgb(vec3 linear) {
    vec3 root = sqrt(linear);
    return min(12.92 * linear, max(0.8166 * root + 0.3128 * sqrt(root) - 0.0497 * linear - 0.0801, 0.04));
}
