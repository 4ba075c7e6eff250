/*
 * Draws the sky in up to three layers: the material's map on a dome, constellation lines, and
 * stars as points. Collect queues a single item, and only when the camera shows the sky and a sky
 * material is set, which Draw then relies on. Darkness fades every layer, down to nothing at zero.
 * The data files are read when first needed and kept from then on.
 */
using System.Runtime.InteropServices;

namespace Apsis.Rendering;

/// <summary>
/// Draws the sky material behind everything solid, with the catalogue's stars and constellations if it asks for them.
/// </summary>
internal sealed class SkyDrawer(Gpu gpu) : Drawer
{
    /// <summary>How many of the brightest stars are drawn at a field of view of 60 degrees; a narrower one shows more.</summary>
    private const int NakedEyeStars = 9000, PlainStars = 3000;

    private const double FarAway = 1e16;
    private const float FigurePixels = 1.4f;

    private readonly Mesh dome = Meshes.MakeSphere(48);
    private readonly StrokeBatch figureBatch = new(gpu);
    /// <summary>
    /// Width is in world units, so this huge value makes StrokeBatch's minimum fall to MaxPixels,
    /// and the lines keep the same width on screen despite their distance.
    /// </summary>
    private readonly LineRenderer figureStyle =
        new() { StartWidth = float.MaxValue, EndWidth = float.MaxValue, MaxPixels = FigurePixels };
    private VertexStream<CatalogueStar>? stars;
    private Vector3[]? figureEnds;

    public override void Collect(View view)
    {
        if (view.Camera is { ShowsSky: true } && RenderSettings.Sky is not null)
            view.Queue(this, null, DrawQueue.Sky);
    }

    public override void Draw(View view, in DrawItem item)
    {
        Material sky = RenderSettings.Sky!;
        // Squaring makes the sky fade faster than the darkness: 0.5 leaves a quarter. With both
        // the material's "_Local" and the global fade at 1, nothing is left.
        float shown = view.Darkness * view.Darkness
            * (1 - sky.GetFloat("_Local") * ShaderValues.Global.GetFloat(RenderSettings.SkyFadeName));
        if (shown <= 0)
            return;

        // In twilight the bright stars come out first, then the faint ones, and the Milky Way last.
        if (Maths.SmoothStep(2 * view.Darkness - 1) is > 0 and var dark)
        {
            Shader map = view.Use(sky);
            Prepare(map, shown * dark);
            map.Set("u_Encoded", sky.MainTexture?.Format == PixelFormat.Data ? 1f : 0f);
            // The camera is inside the dome, so the faces turned towards it are the back ones.
            gpu.SetState(Blend.Opaque, Cull.Front, depthTest: true);
            gpu.Meshes.Draw(dome);
        }

        if (sky.GetColor("_Figures") is { A: > 0 } figureColor)
            DrawFigures(view, figureColor with { A = figureColor.A * shown });
        if (sky.GetFloat("_Stars") > 0)
            DrawStars(view, sky.GetFloat("_Stars") * shown);
    }

    private static void Prepare(Shader shader, float shown)
    {
        shader.Set("u_Shown", shown);
        shader.Set("u_SkyTurn", Matrix4x4.CreateFromQuaternion(RenderSettings.SkyTurn));
    }

    private static T[] Read<T>(string name)
        where T : unmanaged
    {
        try
        {
            // The bytes are taken as they lie, so the file must match the struct's field order and
            // size: 20 bytes for a CatalogueStar. An incomplete last element is dropped.
            return [.. MemoryMarshal.Cast<byte, T>(File.ReadAllBytes(Path.Combine(Folders.Assets, "sky", name)))];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sky is drawn without {name}: {error.Message}");
            // An empty array still fills the caller's field, so a failed read is neither repeated
            // nor logged each frame.
            return [];
        }
    }

    private void DrawStars(View view, float brightness)
    {
        if (stars is null)
        {
            CatalogueStar[] catalogue = Read<CatalogueStar>("stars.bin");
            stars = new(gpu, 3, 2);
            catalogue.CopyTo(stars.Append(catalogue.Length));
        }

        float zoom = Math.Max(60 / view.Camera!.FieldOfView, 1);
        Shader shader = view.Use("sky_stars");
        Prepare(shader, brightness);
        shader.Set("u_Zoom", zoom);
        gpu.SetState(Blend.Additive, depthTest: true);
        // Only the front of the buffer is drawn, so the file must list the brightest stars first.
        // At 20 degrees the zoom is 3, which allows 27000 fine stars in full darkness, or as many
        // as there are.
        float seen = (RenderSettings.IsFine ? NakedEyeStars : PlainStars) * zoom * Math.Min(view.Darkness * view.Darkness, 1);
        stars.DrawPoints((int)Math.Min(seen, stars.Count));
    }

    private void DrawFigures(View view, Color color)
    {
        figureEnds ??= Read<Vector3>("constellations.bin");
        figureStyle.SetColor(color);
        figureBatch.Clear();
        // Each two entries are the ends of one line; an odd one at the end is ignored.
        for (int i = 0; i + 1 < figureEnds.Length; i += 2)
            figureBatch.Add(view, figureStyle, Towards(view, figureEnds[i]), Towards(view, figureEnds[i + 1]));
        figureBatch.Draw(view);
    }

    private static StrokePoint Towards(View view, Vector3 direction) =>
        new(view.Frustum.ToView(view.Frustum.Position + (Double3)(RenderSettings.SkyTurn * direction) * FarAway), 0);

    private readonly record struct CatalogueStar(Vector3 Direction, float Magnitude, float ColorIndex);
}
