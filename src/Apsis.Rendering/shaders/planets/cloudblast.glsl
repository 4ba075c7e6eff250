// The hole that an impact blows in the clouds.

uniform vec4 _CldBlast;     // map coordinate, angular radius, 1 while a blast runs
uniform vec4 _CldBlastDir;

// Cover is swept out of the hole and piles up at its rim.
float blasted(float cover, vec3 up) {
    if (_CldBlast.w == 0.0)
        return cover;
    float grain = noise(up * 60.0);
    float beyond = 2.0 * asin(0.5 * distance(up, _CldBlastDir.xyz) * 0.9999) - _CldBlast.z + 0.03 * grain;
    float rim = square(max(1.0 - abs(beyond - 0.06) * 12.0, 0.0));
    return min(cover * smoothstep(-0.05, 0.08, beyond) + rim * (0.3 + 0.5 * grain + cover), 1.0);
}
