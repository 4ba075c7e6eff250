// How clouds are lit, whether they lie on a shell or are painted on the ground below it.

// Close by, the blur of a cloud map is frayed into billows by a sample of the grain.
float frayed(float cover, vec4 grain, float nearness) {
    return mix(cover, smoothstep(0.05, 0.85, cover + (grain.b * 1.2 + grain.a * 0.6) * min(cover * 4.0, 1.0)), nearness);
}

// The starlight that cloud tops send back; lean is their slope towards the star.
vec3 cloudLight(float rise, float lean, vec3 duskTint) {
    float lit = saturate(0.16 + 0.84 * max(rise, 0.0) - lean) * smoothstep(-0.12, 0.12, rise);
    return lit * mix(duskTint, vec3(1.0), smoothstep(-0.02, 0.24, rise));
}

const float CLOUD_ALBEDO = 0.78;
const vec3 DUSK_TINT = vec3(1.0, 0.5, 0.3);
