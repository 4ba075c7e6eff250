/*
 * Takes a few textures off the queue of stale thumbnails, draws each one's view into the shared
 * scene target at twice its size, and shrinks the result into the texture. Because this overwrites
 * the scene target, it has to run before the cameras draw the frame.
 */
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>Draws the thumbnails that have been asked for, a few each frame.</summary>
internal sealed class ThumbnailPainter(Gpu gpu, Drawer[] drawers)
{
    private const int MostPerFrame = 6;

    /// <summary>Drawing at twice the size and averaging smooths the edges.</summary>
    private const int Oversampling = 2;

    private readonly View view = new(gpu);
    private readonly uint framebuffer = gpu.Gl.GenFramebuffer();

    public void PaintStale()
    {
        Queue<Texture> stale = gpu.Textures.StaleThumbnails;
        // The count is fixed before the loop, so a texture put back below waits for a later frame
        // instead of being painted again in this one.
        for (int left = Math.Min(stale.Count, MostPerFrame); left > 0; left--)
        {
            Texture texture = stale.Dequeue();
            long standIns = gpu.Textures.StandIns;
            Paint(texture);
            if (gpu.Textures.StandIns != standIns)
                stale.Enqueue(texture);
        }
    }

    private void Paint(Texture texture)
    {
        gpu.Scene.Target.Begin(texture.Width * Oversampling, texture.Height * Oversampling);
        view.Draw(texture.Thumbnail!, drawers);

        GL gl = gpu.Gl;
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, gpu.Textures.Handle(texture), 0);
        gpu.Viewport(0, 0, texture.Width, texture.Height);
        gpu.SetState(Blend.Opaque);
        gpu.Shaders.Use("thumbnail").SetTexture("u_Scene", gpu.Scene.Target.ColorTexture);
        gpu.DrawFullScreen();
    }
}
