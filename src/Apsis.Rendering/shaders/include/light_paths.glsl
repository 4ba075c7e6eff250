// Light near a black hole, in Schwarzschild radii. u is one over the distance from the hole.

// Rays that would pass closer than this fall in: it is the radius of the shadow.
const float CAPTURE = 2.598;

// How close a ray leaving the eye (at u, with du per radian travelled) would pass if it were not bent.
float impactParameter(float u, float slope) { return inversesqrt(max(slope * slope + u * u * (1.0 - u), 1e-12)); }

// Follows a ray round the hole by an angle. u stays at or below 0 once it has escaped and above 1 once it has fallen in.
void followRay(inout float u, inout float slope, float angle) {
    const int STEPS = 8;
    float stride = angle / float(STEPS);
    for (int i = 0; i < STEPS; i++) {
        float running = u > 0.0 && u < 1.0 ? stride : 0.0;
        float halfway = u + 0.5 * running * slope;
        slope += running * halfway * (1.5 * halfway - 1.0);
        u = halfway + 0.5 * running * slope;
    }
}
