// The placement grid. Its lines keep their place in the scene; as the camera backs away finer ones fade and coarser ones take
// over.
#include "mesh.glsl"

uniform vec4 _Color = vec4(1.0);

#ifdef FRAGMENT
// How much of this pixel the lines of a grid with unit cells cover; none where the cells get too small to be seen.
float gridLines(vec2 cell) {
    vec2 pixel = fwidth(cell);
    vec2 line = 1.0 - smoothstep(0.0, 1.2, abs(fract(cell - 0.5) - 0.5) / pixel);
    return max(line.x, line.y) * (1.0 - smoothstep(0.04, 0.25, max(pixel.x, pixel.y)));
}

void main() {
    const float ratio = 5.0;
    float size = length(u_Model[0].xyz);
    float level = log(size / 40.0) / log(ratio);
    float coarsening = fract(level);
    vec2 cell = v_Local.xz * size / pow(ratio, floor(level));

    float fine = 0.10 * (1.0 - coarsening) * gridLines(cell);
    float middle = mix(0.30, 0.10, coarsening) * gridLines(cell / ratio);
    float coarse = 0.30 * gridLines(cell / (ratio * ratio));
    float rim = 1.0 - smoothstep(0.1, 0.5, length(v_Local.xz));
    o_Color = vec4(_Color.rgb, _Color.a * (0.008 + max(fine, max(middle, coarse))) * rim);
}
#endif
