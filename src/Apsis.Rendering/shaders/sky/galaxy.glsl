// One half of a galaxy: its share of the thin disc, and the glow that lies on its side of the middle plane.
// The second half is the mirror image of the first, so in either the middle plane lies _Lift below the origin.
// From far outside, the disc is the picture on a plane with a little thickness. Near the slab or within the bulge a plane
// would show as a flat sheet, so there the light is gathered along each ray instead: a band of the galaxy's own stars and
// dust across the sky, with the bulge glowing towards the middle.
#include "mesh.glsl"
#include "noise.glsl"

uniform sampler2D _texture;
uniform float _intensity = 1.0;
uniform float _alphafactor = 1.0;
uniform float _Lift;
uniform float _Radius;
uniform float _Bulge; // the radius of the round glow in the middle, as a fraction of the whole
uniform float _Irregular = 0.0; // 1 for a dwarf without arms, whose sky from within is star clouds and young knots

#ifdef FRAGMENT
const int LAYERS = 3, STRETCHES = 8;
const float RESOLVED = 0.14;

vec3 pictureAt(vec2 place, float level) {
    return textureLod(_texture, 0.5 + 0.5 * place, level).rgb * (1.0 - smoothstep(0.8, 1.0, dot(place, place)));
}

float erfApprox(float x) {
    float xx = x * x;
    return sign(x) * sqrt(1.0 - exp(-xx * (1.273 + 0.147 * xx) / (1.0 + 0.147 * xx)));
}

vec3 outsideLight(vec3 eye, vec3 ray, float steepness, float slope, float height) {
    float travel = -eye.y / slope;
    vec2 place = eye.xz + ray.xz * travel;
    float footprint = abs(travel) / u_PixelsPerUnit * inversesqrt(steepness);
    float level = log2(0.5 * footprint * float(textureSize(_texture, 0).x));
    vec3 light = pictureAt(place, level) * (0.4 * step(0.0, travel) * inversesqrt(steepness + 0.08));

    // The thick disc: blurred samples along the stretch of the ray that lies within this half's slab.
    float middle = -dot(eye, ray);
    float other = travel + height / slope;
    float from = max(max(min(travel, other), middle - 0.7), 0.0);
    float stretch = max(min(max(travel, other), middle + 0.7) - from, 0.0);
    for (int i = 0; i < LAYERS; i++) {
        vec3 point = eye + ray * (from + stretch * (float(i) + 0.5) / float(LAYERS));
        float density = square(1.0 - saturate(point.y / height));
        light += pictureAt(point.xz, max(level, 4.0)) * (density * 0.1 * stretch / (height + 0.3 * stretch));
    }

    vec3 nearest = (eye + ray * max(middle, 0.0)) * vec3(1.0, 1.5, 1.0) / _Bulge;
    return light + vec3(1.0, 0.76, 0.5) * (0.25 * exp(-2.6 * length(nearest)));
}

// How much light passes dust of this depth. The dust lies in clumps, so that however much of it a ray passes, some light
// finds its way between them: the light falls off as through an even fog at first and far more slowly after.
float clearAfter(float depth) {
    const float most = 3.0;
    return exp(-most * (1.0 - exp(-depth / most)));
}

// How bright the stars of an irregular galaxy are about a point, against their mean: clouds of every size, fixed in the
// galaxy, read no finer than twice the stretch of the ray that stands for them, so that they do not reshuffle as the eye
// moves. Between the clouds the stars thin out far, so that the sky within is lumpy rather than an even band.
float starCloudsAt(vec3 point, float stretch) {
    const float finest = 0.025;
    mat3 turn = mat3(0.36, 0.80, -0.48, 0.48, -0.60, -0.64, 0.80, 0.0, 0.60);
    float size = clamp(log2(2.0 * stretch / finest), 0.0, 5.0), finer = floor(size);
    vec3 q = turn * point / (finest * exp2(finer)) + 3.3 * finer;
    float lumps = mix(fractalNoise(q, 2), fractalNoise(0.5 * q + 3.3, 2), size - finer);
    float cloud = smoothstep(0.36, 0.7, lumps);
    return 0.04 + 4.5 * cloud * cloud * cloud;
}

// The light gathered along a whole ray through the galaxy, eye and ray in the galaxy's own axes (the middle plane at y = 0),
// behind dust of the given depth near the eye, and the share of it near enough to the eye to be seen as single stars,
// which is left out of the glow.
// The disc's stars thin out exponentially above and below the plane, the dust more steeply still, and both follow the
// picture; the bulge's glow is added stretch by stretch, so that the dust in front of it dims it too. The stretches lie at
// the same distances from the eye for every ray, and each is integrated across the layers exactly, so that neighbouring
// rays differ only as the galaxy does. Both halves reckon the same sky; each shows it for the rays on its own side.
vec3 skyAlong(vec3 eye, vec3 ray, float height, float pixel, float dusty, out float resolved) {
    float stars = 0.5 * height, dust = 0.2 * height;
    vec2 layers = vec2(stars, dust);
    float reach = max(5.0 * stars, 0.45 * _Bulge);
    float near = max(abs(eye.y) - reach, 0.0), far = length(eye) + 1.1;

    // From within, the stretches crowd near the eye, where the structure is largest on the sky.
    float outside = smoothstep(reach, 4.0 * reach, abs(eye.y)), crowding = 2.0 - outside;
    float among = 1.0 - smoothstep(2.0 * stars, 6.0 * stars, abs(eye.y));
    float texels = float(textureSize(_texture, 0).x) * 0.5;
    float across = length(ray.xz), rise = abs(ray.y) < 1e-7 ? 1e-7 : ray.y;
    float crossing = -eye.y / rise;
    // Looking down on the middle from above most of the disc's stars, the clumps that stand for finer dust give way, so
    // that the bulge glows evenly below until the lanes that wind round it come in, rather than under grey blotches.
    float overMiddle = crossing > 0.0 ? smoothstep(0.25 * stars, 1.5 * stars, abs(eye.y)) : 0.0;
    vec2 crossed = eye.xz + ray.xz * max(crossing, 0.0);
    overMiddle *= (1.0 - smoothstep(0.15, 0.35, length(crossed))) * (1.0 - _Irregular)
        * smoothstep(0.6, 0.95, -sign(eye.y) * ray.y);
    mat3 turn = mat3(0.80, 0.36, -0.48, -0.60, 0.48, -0.64, 0.0, 0.80, 0.60);

    // The bulge is flatter here than its glow seen from outside, so that from its middle it brightens towards the plane.
    vec3 squash = vec3(1.0, 1.6, 1.0) / (_Bulge * 0.6);
    vec3 e = eye * squash, r = ray * squash;
    float a = dot(r, r), b = dot(e, r) / a, root = sqrt(a);
    // From beyond the disc's edge the bulge shines as brightly as in the picture that stands for the galaxy from afar.
    float glowScale = (3.0 + 6.0 * smoothstep(0.8, 1.6, length(eye.xz))) / root * exp(-(dot(e, e) - b * b * a));
    // Its stars crowd ever closer towards the middle, so that from anywhere within it the sky is brightest that way: two
    // cores, a sixth and a twenty-fourth of its size, as bright across as the rest of it, whose stars are packed so close
    // that they make a glow nearer the eye.
    const vec2 CORES = vec2(6.0, 24.0);
    vec3 ce = e * CORES.x, cr = r * CORES.x, ne = e * CORES.y, nr = r * CORES.y;
    vec2 ca = vec2(dot(cr, cr), dot(nr, nr)), cb = vec2(dot(ce, cr), dot(ne, nr)) / ca, croot = sqrt(ca);
    vec2 coreScale = 1.5 * CORES * (1.0 - _Irregular) / croot
        * exp(-(vec2(dot(ce, ce), dot(ne, ne)) - cb * cb * ca));

    // Stars nearer than these are seen one by one rather than as glow, in the disc and in the bulge; above the layers none
    // are so near. From deep in the bulge its stars crowd into a glow close by where the line of sight runs through much
    // of it, along the plane or towards the middle, but where it passes few of them, as towards the poles, they stand
    // apart all the way out, so that there it is dark between stars. How many it passes is told against the line from the
    // very middle to a pole.
    float deep = length(eye * vec3(1.0, 1.5, 1.0)) / _Bulge;
    float inBulge = 1.0 - smoothstep(0.3, 1.2, deep), amongStars = 1.0 - smoothstep(0.1 * reach, 1.5 * reach, abs(eye.y));
    float passing = glowScale * (1.0 - erfApprox(root * (near + b)))
        + dot(coreScale, 1.0 - vec2(erfApprox(croot.x * (near + cb.x)), erfApprox(croot.y * (near + cb.y))));
    float sparse = 1.0 - smoothstep(1.13, 1.8, passing / (2.25 * _Bulge));
    vec2 resolving = vec2(RESOLVED * mix(1.0, 2.0 * sparse + 0.15, inBulge), _Bulge * inBulge * 0.03 * exp2(5.6 * sparse))
        * amongStars + 1e-5;
    // Risen above the disc's stars, the eye sees those below as glow, more of them as it rises over some steps of the
    // wheel, so that looking down the bulge and disc brighten gradually rather than all at once.
    resolving = mix(resolving, min(resolving, vec2(0.032)), smoothstep(0.4 * stars, 1.2 * stars, abs(eye.y)));

    // How much of each layer, thinning as exp(-|y| / scale), the ray has passed is told by the antiderivative at the ends
    // of each stretch; where a stretch barely changes height that difference would be lost to rounding, and its middle
    // stands for it.
    vec3 light = vec3(0.0);
    resolved = 0.0;
    float last = near, lastGlow = erfApprox(root * (near + b));
    vec2 lastCore = vec2(erfApprox(croot.x * (near + cb.x)), erfApprox(croot.y * (near + cb.y)));
    float lastHeight = eye.y + rise * near;
    vec2 lastThin = exp(-abs(lastHeight) / layers);
    for (int i = 0; i < STRETCHES; i++) {
        float u = (float(i) + 1.0) / float(STRETCHES);
        float next = near + (far - near) * mix(u, u * u, crowding - 1.0);
        float stretch = next - last, nextHeight = eye.y + rise * next;
        vec2 thin = exp(-abs(nextHeight) / layers);
        vec2 passed = (sign(nextHeight) * (1.0 - thin) - sign(lastHeight) * (1.0 - lastThin)) * layers / rise;
        vec2 level = stretch * 0.5 * (thin + lastThin);
        passed = mix(passed, level, vec2(lessThan(vec2(abs(nextHeight - lastHeight)), 1e-3 * layers))) / layers;

        // The picture is read where this stretch passes nearest the plane, as blurred as the disc's stars are thick across
        // the ray's slant, or as the stretch is long where it runs along them.
        float steep = smoothstep(0.5, 2.0, abs(rise) * stretch / stars);
        float nearest = mix(0.5 * (last + next), clamp(crossing, last, next), steep);
        vec3 point = eye + ray * nearest;
        float spread = min(stretch, stars / abs(rise)) * across;
        float footprint = max(spread, nearest * pixel / max(abs(ray.y), 0.05));
        vec3 picture = pictureAt(point.xz, clamp(log2(footprint * texels), 0.0, 9.0));
        float shine = luminance(picture);

        // Dust in clumps, thickest where the arms are bright and thin in the bulge, whose stars are brightest in the gaps.
        // The clumps lie still in the galaxy, each size in a field of its own; a stretch reads the sizes no finer than twice
        // its length, since finer ones would change at every step of the eye, and the largest fade where it is longer still.
        // Seen from above the layers the sky must agree with the picture that takes over from it, so there the clumps give
        // way to the picture's own lanes, and from outside the stars shine as brightly through the disc as the picture does.
        float size = clamp(log2(52.0 * max(spread, 1e-6)), 0.0, 4.0), finer = floor(size);
        vec3 clumped = turn * point * (26.0 * exp2(-finer));
        float lumps = mix(noise(clumped + 7.1 * finer), noise(0.5 * clumped + 7.1 * finer + 7.1), size - finer);
        lumps = mix(0.5, lumps, saturate(8.0 - 2.0 * log2(52.0 * max(spread, 1e-6))) * among * (1.0 - 0.85 * overMiddle));
        float clumps = smoothstep(0.35, 0.75, lumps);
        float depth = passed.y * (0.12 + 0.2 * shine) * (0.25 + 2.5 * clumps) * (1.0 - 0.7 * outside)
            * (0.4 + 0.6 * smoothstep(0.3 * _Bulge, 1.2 * _Bulge, length(point.xz)));

        float glow = erfApprox(root * (next + b));
        vec2 core = vec2(erfApprox(croot.x * (next + cb.x)), erfApprox(croot.y * (next + cb.y)));
        float clear = clearAfter(dusty + 0.5 * depth), middle = 0.5 * (last + next);
        vec3 disc = picture * (clear * passed.x * 0.4
            * mix(0.5, 0.5 * max(abs(rise), 0.1) * inversesqrt(abs(rise) + 0.08), outside));
        vec3 bulge = vec3(1.0, 0.76, 0.5) * (clear * glowScale * (glow - lastGlow) * (1.5 - 1.0 * lumps));
        vec3 cusp = vec3(1.0, 0.8, 0.56) * (clear * dot(coreScale, core - lastCore) * (1.3 - 0.6 * lumps));
        // In an irregular galaxy the stars gather into clouds, and its middle glows white among them.
        if (_Irregular > 0.0) {
            float clouds = starCloudsAt(eye + ray * middle, stretch);
            disc *= mix(1.0, clouds, _Irregular);
            bulge = mix(bulge, luminance(bulge) * vec3(0.95, 0.92, 0.9) * (0.25 + 0.25 * min(clouds, 2.0)), _Irregular);
        }
        vec3 apart = middle / vec3(resolving, 0.15 * resolving.y), unresolved = 1.0 - exp(-apart * apart);
        light += disc * unresolved.x + bulge * unresolved.y + cusp * unresolved.z;
        resolved += luminance(disc) * (1.0 - unresolved.x) + luminance(bulge) * (1.0 - unresolved.y)
            + luminance(cusp) * (1.0 - unresolved.z);
        dusty += depth;
        last = next;
        lastGlow = glow;
        lastCore = core;
        lastHeight = nextHeight;
        lastThin = thin;
    }
    return light;
}

// Dust lanes winding round the middle as the arms do, for where the picture is blown up so far that the inner disc,
// which it holds as a nearly even glow, would show no lanes at all, and the star clouds between them: the colour the
// disc's light takes there. The lanes follow a log spiral, so that they are as much finer as they lie nearer the middle,
// and are read on a cylinder round it, so that they wrap without a seam. They are few, where noise that changes slowly
// along the spiral crosses its middle value, so that they vary in width as it changes more or less steeply, wobble in
// pitch and end where a second field breaks them into lengths; fainter ones lie between, and short spurs at a steeper
// pitch feather out from the lanes across the gaps. Between them star clouds, knotty and a little bluer, brighten the
// disc. None lie in the bulge's core and none out where the picture has lanes of its own.
vec3 windingAt(vec2 place) {
    const float wind = 3.0;
    float r = max(length(place), 1e-4), along = log(r), angle = atan(place.y, place.x);
    float inner = smoothstep(0.015, 0.06, r) * (1.0 - smoothstep(0.15, 0.35, r));
    if (inner <= 0.0)
        return vec3(1.0);
    float turn = angle + wind * along;
    vec2 round = vec2(cos(turn), sin(turn)), polar = vec2(cos(angle), sin(angle));
    // Read in log-polar places, ragged edges and clouds are as wide across the spiral as along it.
    float ragged = noise(vec3(polar * 20.0, 20.0 * along) + 3.3) - 0.5;
    float lane = noise(vec3(round * 1.1, 1.3 * along)) - 0.5 + 0.05 * ragged;
    float faint = noise(vec3(round * 2.6, 2.2 * along) + 3.1) - 0.5 + 0.04 * ragged;
    float width = 0.06 + 0.12 * noise(vec3(round * 1.8, 2.5 * along) + 8.3);
    float lengths = smoothstep(0.35, 0.6, noise(vec3(round * 2.2, 5.5 * along) + 5.7));
    float darkness = 0.7 + 1.1 * noise(vec3(round * 1.5, 3.5 * along) + 1.9);
    float depth = exp(-square(lane / width)) * lengths * darkness
        + 0.5 * exp(-square(2.0 * faint / width)) * smoothstep(0.4, 0.65, noise(vec3(round * 3.0, 4.0 * along)));
    float steeper = angle + 0.6 * along;
    float spur = noise(vec3(vec2(cos(steeper), sin(steeper)) * 5.0, 2.0 * along) + 2.3) - 0.5 + 0.04 * ragged;
    float nearLane = (1.0 - smoothstep(0.5 * width, 5.0 * width, abs(lane))) * lengths;
    float spurs = exp(-square(spur / 0.1)) * smoothstep(0.35, 0.6, noise(vec3(round * 4.0, 5.0 * along) + 6.1));
    depth = max(depth, 0.9 * spurs * nearLane);
    float clumps = smoothstep(0.45, 0.75, noise(vec3(polar * 14.0, 14.0 * along)));
    float knots = smoothstep(0.45, 0.8, noise(vec3(polar * 41.0, 41.0 * along) + 4.4));
    float clouds = clumps * (0.3 + 0.7 * knots) * (1.0 - 0.9 * (1.0 - smoothstep(0.0, 3.0 * width, abs(lane))));
    vec3 dust = mix(vec3(1.0), vec3(0.22, 0.14, 0.07), saturate(depth) * inner);
    return dust * (1.0 + clouds * inner * vec3(0.3, 0.6, 1.1));
}

// Where the picture is blown up past its own pixels, as close above the disc, star clouds and dust lanes finer than it
// mottle the disc, at the point where the ray crosses the middle plane so that the picture and the gathered sky share them.
// Each size comes in as it grows to a few pixels along the ray's slant across the plane, so none is drawn out into lines,
// and only from above the layers: from among them the plane is no surface.
vec3 detailAt(vec3 light, vec3 eye, vec3 ray, float pixel, float height) {
    float travel = -eye.y / (abs(ray.y) < 1e-6 ? 1e-6 : ray.y);
    vec2 place = eye.xz + ray.xz * max(travel, 0.0);
    float above = smoothstep(0.25 * height, 2.2 * height, abs(eye.y));
    float footprint = travel > 0.0 && above > 0.0 ? travel * pixel / (max(abs(ray.y), 1e-3) * above) : 1.0;
    float clouds = 1.0 - smoothstep(0.1, 0.3, footprint * 600.0), grain = 1.0 - smoothstep(0.1, 0.3, footprint * 1900.0);
    vec2 turned = mat2(0.8, 0.6, -0.6, 0.8) * place;
    float lanes = smoothstep(0.4, 0.8, 0.6 * noise(turned * 600.0) + 0.4 * noise(turned.yx * 1370.0 + 5.1));
    float blown = 1.0 - smoothstep(0.06, 0.26, footprint * u_PixelScale * float(textureSize(_texture, 0).x) * 0.5);
    vec3 winding = blown > 0.0 ? mix(vec3(1.0), windingAt(place), blown) : vec3(1.0);
    // Within the bulge, where no lanes wind, the blown-up picture is an even cream: there its glow rises towards the
    // middle, and the dust lanes of the disc thin out, so that it reads as the bulge rather than as a mottled sheet.
    float core = blown * (1.0 - smoothstep(0.0, 0.05, length(place)));
    // The picture's inner disc is nearly white, which blown up over the whole window would wash out its colour; there
    // the light rolls off as the picture brightens and takes the bulge's yellow, so the lanes and star clouds keep their
    // contrast, and a nucleus brightens the very middle. It goes by the picture alone, so that both halves dim their
    // shares of a pixel alike, and only from above the layers, where the plane is seen as a surface.
    float r = length(place), surface = travel > 0.0 ? smoothstep(0.25 * height, height, abs(eye.y)) : 0.0;
    float inner = surface * (1.0 - smoothstep(0.2, 0.5, length(eye))) * (1.0 - smoothstep(0.15, 0.35, r));
    if (inner > 0.0) {
        float shine = luminance(pictureAt(place, 3.0)), outer = 0.5 + 0.5 * smoothstep(0.0, 0.06, r);
        light *= mix(vec3(1.0), vec3(1.0, 0.82, 0.55) / (1.0 + 1.5 * shine), inner * outer);
        light *= 1.0 + vec3(0.9, 0.8, 0.6) * (inner * exp(-r / 0.012));
    }
    return light * winding * mix(1.0, 1.08 - 0.25 * lanes, clouds * (1.0 - 0.8 * core))
        * mix(1.0, 0.92 + 0.16 * noise(turned * 1900.0 + 3.7), grain) * (1.0 + 0.6 * core * core);
}

// One star at most to each cell of directions at this fineness, its brightness drawn to the given power. A star keeps
// away from its cell's edges by more than its size, so that none is cut off.
vec3 starAt(vec3 ray, float cells, float size, float rarity) {
    vec3 cell = floor(ray * cells);
    float chance = hash(cell);
    vec3 star = normalize((cell + 0.3 + 0.4 * vec3(chance, fract(chance * 13.7), fract(chance * 71.3))) / cells);
    float spot = exp(-square(length(ray - star) / size));
    float brightness = pow(fract(chance * 531.7), rarity) + 0.044 * step(0.95, fract(chance * 97.1)) * fract(chance * 3.1);
    return mix(vec3(1.0, 0.82, 0.62), vec3(0.75, 0.85, 1.0), fract(chance * 7.3)) * (spot * brightness);
}

// Single stars of the given brightness, and a finer grain of faint ones, as many as the pixels allow.
vec3 starsAt(vec3 ray, float pixel, float bright, float faint) {
    float cells = clamp(0.125 / pixel, 30.0, 450.0);
    vec3 turned = ray * mat3(0.0, 0.6, 0.8, 1.0, 0.0, 0.0, 0.0, 0.8, -0.6);
    return starAt(ray, cells, 0.8 * pixel, 16.0) * bright + starAt(turned, 2.4 * cells, 0.45 * pixel, 6.0) * faint;
}

// How thick the nearest dust is at a point, in clouds of the given width, thinning above and below the plane. Each width
// is a field of its own, fixed in the galaxy.
float cloudsAt(vec3 point, float width, float thick, float fine, float shown) {
    mat3 turn = mat3(0.80, 0.36, -0.48, -0.60, 0.48, -0.64, 0.0, 0.80, 0.60);
    vec3 q = turn * point / width + 7.1 * log2(width);
    float lumps = noise(q);
    lumps = fine > 0.0 ? mix(lumps, 0.65 * lumps + 0.35 * noise(turn * q * 2.7 + 5.3), fine) : lumps;
    return smoothstep(0.45, 0.7, mix(0.5, lumps, shown)) * exp(-abs(point.y) / thick);
}

// The nearest dust, in clouds that lie still in the galaxy: their depth is summed at points along the ray from the eye, so
// that the eye passes among them and a near cloud grows and slides across the sky against the farther ones. Nearest, the
// clouds are about as wide as the dust layer is thick. The points lie farther apart with distance, and farther out a point
// reads clouds twice as wide, a field of their own: clouds narrower than the pace would be missed between the points and,
// as the eye moved, read afresh at new places, fading out where they stood rather than passing by. Where the points lie
// farther apart still the clouds thin into the even dust the sky already holds. A ray that has left the layer meets no
// more of it.
float nearDust(vec3 eye, vec3 ray, float height) {
    float thick = 0.2 * height, size = 0.7 * thick;
    if (eye.y * ray.y > 0.0 && abs(eye.y) > 4.0 * thick)
        return 0.0;
    float depth = 0.0, from = 0.0, pace = 0.3 * size;
    for (int i = 0; i < 10; i++) {
        vec3 point = eye + ray * (from + 0.5 * pace);
        if (point.y * ray.y > 0.0 && abs(point.y) > 4.0 * thick)
            break;
        float wider = clamp(log2(pace / size), 0.0, 1.0), shown = saturate(2.0 * size / pace - 0.5);
        float fine = saturate(1.0 - pace / size);
        float clouds = wider < 1.0 ? cloudsAt(point, size, thick, fine, shown) : 0.0;
        if (wider > 0.0)
            clouds = mix(clouds, cloudsAt(point, 2.0 * size, thick, 0.0, shown), wider);
        depth += clouds * pace / size;
        from += pace;
        pace *= 1.35;
    }
    return depth;
}

// Knots of young blue stars in an irregular galaxy, as seen against a sky of this brightness: a blue haze a degree or two
// across round a cluster of bright stars, scattered over the sky, so that they stand where its star clouds are bright.
vec3 youngKnotsAt(vec3 ray, float pixel, float shine) {
    const float cells = 9.0;
    vec3 cell = floor(ray * cells);
    float chance = hash(cell + 17.3);
    vec3 middle = normalize((cell + 0.3 + 0.4 * vec3(chance, fract(chance * 17.1), fract(chance * 43.7))) / cells);
    float size = 0.004 + 0.005 * fract(chance * 91.3), apart = length(ray - middle) / size;
    float knot = step(0.8, chance) * exp(-apart * apart);
    vec3 cluster = starAt(ray, 0.4 / pixel, 0.9 * pixel, 3.0) + starAt(ray.zxy, 0.25 / pixel, 1.1 * pixel, 2.0);
    return vec3(0.55, 0.72, 1.0) * (knot * shine * (2.5 + 30.0 * luminance(cluster)));
}

// The sky seen from within: the light along the ray, the nearest dust, and single stars behind it, the brighter for the
// light of the stars near the eye, so that where the sky is dark, as towards the poles, it is dark between stars.
vec3 insideLight(vec3 eye, vec3 ray, float height, float pixel) {
    float resolved;
    // Over the middle, risen above the dust, the near clouds are no longer near: there the points that read them lie too
    // far apart to follow the thin layer, which would draw rings round the point below, and the lanes winding round the
    // middle stand for its dust instead.
    float risen = smoothstep(0.2 * height, 0.5 * height, abs(eye.y)) * (1.0 - smoothstep(0.15, 0.35, length(eye.xz)));
    float nearest = risen < 1.0 ? 0.6 * (1.0 - risen) * nearDust(eye, ray, height) : 0.0, through = clearAfter(nearest);
    vec3 light = skyAlong(eye, ray, height, pixel, nearest, resolved);

    // Single stars, more of them where the sky is bright, and a finer grain of faint ones that makes up a part of its
    // glow, so that even the bulge round the eye reads as stars rather than as fog.
    float shine = luminance(light);
    if (_Irregular > 0.0)
        light += youngKnotsAt(ray, pixel, shine) * (_Irregular * through);
    return 0.85 * light + starsAt(ray, pixel, 8.0 * (0.08 + 2.5 * shine + 1.5 * resolved), 6.0 * shine) * sqrt(through);
}

void main() {
    vec3 eye = (u_LocalCamera + vec3(0.0, _Lift, 0.0)) / _Radius;
    vec3 ray = normalize(v_Local - u_LocalCamera);
    float steepness = max(abs(ray.y), 1e-4);
    float slope = ray.y < 0.0 ? -steepness : steepness;
    float height = 2.0 * _Lift / _Radius;

    // Near the slab, or deep in the bulge, the picture gives way to the sky. Looking steeply down on the disc the picture
    // shows no sheet's edge and is sharper than the gathered sky, so there it holds on nearer.
    float down = smoothstep(0.3, 0.9, -sign(eye.y) * ray.y), nearer = 1.0 - 0.45 * down;
    float deep = length(eye * vec3(1.0, 1.5, 1.0)) / _Bulge;
    float within = max(1.0 - smoothstep(3.0 * nearer * height, 10.0 * nearer * height, abs(eye.y)),
        1.0 - smoothstep(0.6 * nearer, 1.6 * nearer, deep));
    float pixel = max(length(fwidth(ray)), 1e-5), edge = 2.0 * pixel;
    vec3 light = within < 1.0 ? outsideLight(eye, ray, steepness, slope, height) * (1.0 - within) : vec3(0.0);

    // The disc's single stars do not end where the gathered sky gives way to the picture: over the picture they thin out
    // and dim slowly as the eye rises, over some steps of the wheel, so that close above the disc it is still a field of
    // stars and no smooth blown-up picture. Only the upper half draws them, so that none is drawn twice.
    float mirror = determinant(mat3(u_Model)) < 0.0 ? -1.0 : 1.0;
    float rising = 1.0 - smoothstep(3.0 * nearer * height, 40.0 * nearer * height, abs(eye.y));
    if (within < 1.0 && rising > 0.0 && mirror > 0.0) {
        float shine = luminance(light);
        light += starsAt(ray, pixel, 20.0 * shine * rising * rising, 6.0 * shine * rising);
    }

    // The lower half is drawn mirrored. Each half shows the rays on its own side, and the two shares meet across a pixel
    // or two, so that no seam runs along the plane.
    float share = within * smoothstep(-edge, edge, ray.y);
    if (share > 0.0) {
        vec3 turned = vec3(1.0, mirror, 1.0);
        light += insideLight(eye * turned, ray * turned, height, pixel) * share;
    }
    o_Color = vec4(detailAt(light, eye, ray, pixel, height) * _intensity, _alphafactor);
}
#endif
