// Where a patch of terrain, or of what is strewn on it, lies.

#ifdef VERTEX
uniform vec3 u_PatchCentre;
uniform vec3 u_PatchFromEye; // in the planet's own axes, and exact where the difference of two floats would not be
uniform vec2 u_Morph;        // the distances between which points slide onto the coarser level, and stones shrink away

float morphed() { return saturate((length(u_PatchFromEye + a_Position) - u_Morph.x) / (u_Morph.y - u_Morph.x)); }
#endif
