// The vertex stage of a pass over the whole viewport, at infinite depth.
#define FRAGMENT_DEPTH 0.0

VARYING vec2 v_UV;

#ifdef VERTEX
void main() {
    v_UV = vec2(gl_VertexID & 2, (gl_VertexID << 1) & 2);
    gl_Position = vec4(2.0 * v_UV - 1.0, 0.0, 1.0);
}
#endif
