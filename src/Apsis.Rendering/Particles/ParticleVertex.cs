namespace Apsis.Rendering;

/// <summary>A corner of a particle's quad, or the whole of a speck; particle.glsl reads it.</summary>
/// <param name="Ball">The particle's centre relative to the camera, and its radius.</param>
/// <param name="Corner">
/// Where this vertex lies along the camera's right and up, in radii; and where it lies in the picture.
/// </param>
/// <param name="Color">sRGB.</param>
/// <param name="Traits">
/// The cosine and sine of the particle's turn; then a quad's own random number and the share of its life gone by,
/// or a speck's opacity and its width in pixels.
/// </param>
internal readonly record struct ParticleVertex(Vector4 Ball, Vector4 Corner, Vector4 Color, Vector4 Traits);
