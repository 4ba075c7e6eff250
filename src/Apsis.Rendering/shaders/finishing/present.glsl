// Stretches the finished picture over the window. With SMOOTH, edges are smoothed: a pixel on a sharp edge follows it
// both ways to where the jump in it ends, and takes in as much of its neighbour across the edge as a straight line
// between the ends of that run of pixels would cover. A long, gently sloping edge so becomes an even ramp, where a
// filter that sees only the pixels around would leave its stair-steps. Gradual changes, such as those in textures, and
// spots such as stars are left as they are.
#include "fullscreen.glsl"

uniform sampler2D u_Source;
uniform vec2 u_TexelSize;

#ifdef FRAGMENT
#ifdef KEYWORD_SMOOTH
// How far, in pixels, an edge is followed.
const float FARTHEST = 40.0;

// Two pixels along the edge from one gather, the nearer first, each as (this side, the other side) of the edge.
vec4 pairsAlong(vec4 gathered, bool acrossY, bool toHigh, bool forward) {
    vec4 pairs = acrossY ? gathered.wxzy : gathered.wzxy;
    pairs = forward ? pairs : pairs.zwxy;
    return toHigh ? pairs : pairs.yxwz;
}

vec3 smoothed() {
    vec2 texel = u_TexelSize;
    vec4 low = textureGather(u_Source, v_UV - 0.5 * texel, 3);  // west, middle, south, south-west
    vec4 high = textureGather(u_Source, v_UV + 0.5 * texel, 3); // north, north-east, east, middle
    float middle = low.y, west = low.x, south = low.z, north = high.x, east = high.z;

    // The edge runs along x when brightness changes more between rows than between columns; the two corners that the
    // gathers bring count a little. It lies between this pixel and the neighbour across that differs more.
    float rowChange = 2.0 * abs(north + south - 2.0 * middle) + abs(high.y - east) + abs(west - low.w);
    float columnChange = 2.0 * abs(east + west - 2.0 * middle) + abs(high.y - north) + abs(south - low.w);
    bool acrossY = rowChange >= columnChange;
    vec2 sides = acrossY ? vec2(south, north) : vec2(west, east);
    bool toHigh = abs(sides.y - middle) >= abs(sides.x - middle);
    float other = toHigh ? sides.y : sides.x;
    vec2 across = (acrossY ? vec2(0.0, texel.y) : vec2(texel.x, 0.0)) * (toHigh ? 1.0 : -1.0);
    vec2 along = acrossY ? vec2(texel.x, 0.0) : vec2(0.0, texel.y);

    // The jump must stand out from the brightness around it, and be sharp: the pixel behind this one, away from the
    // edge, takes little of it, where in a gradual change it would take as much again. One that goes back the other
    // way makes this pixel a thin line.
    float jump = other - middle;
    float rise = abs(jump);
    float behindPart = (middle - (toHigh ? sides.x : sides.y)) * sign(jump);
    bool thin = behindPart <= -0.5 * rise;
    bool edge = rise >= max(0.035, 0.1 * max(middle, other)) && behindPart < 0.5 * rise;

    // Follow the edge both ways to the first pair of pixels across it that is not as this pair is. Where the pixel on
    // this side has turned to the other side's brightness and the other has not, the edge crosses into this row: it
    // turns there. Any other end does not turn; past one that does not, a farther end could not cover this pixel, so
    // the search on the other side stops at the same distance. Pixels that are no part of an edge search no further.
    float tolerance = 0.5 * rise;
    vec4 expected = vec4(middle, other, middle, other);
    vec2 line = v_UV + 0.5 * across;
    float ahead = edge ? 0.0 : 1.0, behind = ahead;
    bool aheadTurns = false, behindTurns = false;
    bool searchAhead = edge, searchBehind = edge;
    // The stride grows with the reach, which also keeps the loop a loop: a group of pixels goes only as far as it must.
    for (float reach = 1.5, stride = 2.0; reach < FARTHEST && (searchAhead || searchBehind);
         reach += stride, stride += reach > 8.0 ? 1.0 : 0.0) {
        vec4 forth = pairsAlong(textureGather(u_Source, line + reach * along, 3), acrossY, toHigh, true) - expected;
        vec4 back = pairsAlong(textureGather(u_Source, line - reach * along, 3), acrossY, toHigh, false) - expected;
        bvec4 forthOff = greaterThanEqual(abs(forth), vec4(tolerance));
        bvec4 backOff = greaterThanEqual(abs(back), vec4(tolerance));
        if (searchAhead && any(forthOff)) {
            bool near = forthOff.x || forthOff.y;
            vec2 pair = near ? forth.xy : forth.zw;
            ahead = near ? reach - 0.5 : reach + 0.5;
            aheadTurns = pair.x * jump >= tolerance * rise && abs(pair.y) < tolerance;
        }
        if (searchBehind && any(backOff)) {
            bool near = backOff.x || backOff.y;
            vec2 pair = near ? back.xy : back.zw;
            behind = near ? reach - 0.5 : reach + 0.5;
            behindTurns = pair.x * jump >= tolerance * rise && abs(pair.y) < tolerance;
        }
        float next = reach + stride - 0.5;
        searchAhead = ahead == 0.0 && (behind == 0.0 || behindTurns || next < behind);
        searchBehind = behind == 0.0 && (ahead == 0.0 || aheadTurns || next < ahead);
    }
    ahead = ahead == 0.0 ? FARTHEST : ahead;
    behind = behind == 0.0 ? FARTHEST : behind;

    // The line from the end that does not turn to the one that does crosses this row of pixels halfway along the run.
    // A run of one pixel is a diagonal, smoothed as if it were two. A short run that turns at both ends is a spot (a
    // star); such spots and thin lines are left crisp unless they run on.
    float run = ahead + behind - 1.0;
    bool spot = aheadTurns && behindTurns && run < 4.0;
    float span = thin || spot ? (run >= 4.0 ? run : 1.0) : max(run, 2.0);
    float cover = max(max(aheadTurns ? 0.5 - (ahead - 0.5) / span : 0.0, behindTurns ? 0.5 - (behind - 0.5) / span : 0.0), 0.0);
    return textureLod(u_Source, v_UV + cover * across, 0.0).rgb;
}
#endif

void main() {
#ifdef KEYWORD_SMOOTH
    vec3 color = smoothed();
#else
    vec3 color = texture(u_Source, v_UV).rgb;
#endif
    o_Color = vec4(color, 1.0);
}
#endif
