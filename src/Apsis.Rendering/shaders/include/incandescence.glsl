// The light of something glowing, from a dull red at 0.2 to white at 1.5.
vec3 incandescence(float heat) {
    float squared = heat * heat;
    return vec3(3.6 * squared, 0.95 * squared * squared + 0.06 * squared, 0.16 * squared * squared * squared);
}
