// Ends every fragment shader where the driver has no clip control: its depth range would lose all that lies far away.
#undef main
#ifndef FRAGMENT_DEPTH
#define FRAGMENT_DEPTH (1e-8 * gl_FragCoord.w)
#endif

void main() {
    gl_FragDepth = FRAGMENT_DEPTH;
    shadeFragment();
}
