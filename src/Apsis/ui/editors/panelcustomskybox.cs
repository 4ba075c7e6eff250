/*
 * Binds the sky's rotation, exposure and tint to the custom sky's material. Choosing an image runs
 * separately: the host's picker calls Replace, which re-encodes the picture, stores it and then
 * shows it.
 */
namespace Apsis;

/// <summary>Turns, brightens and tints the user's own sky, and replaces its image. Cancel does not bring an image back.</summary>
public sealed class panelcustomskybox : MaterialEditor
{
    private const int LongestSide = 2048, JpegQuality = 75;

    protected override string Title => "editor.sky";

    protected override bool NeedsBody => false;

    public void verandercustomskybox() => Host.Current.PickImage(Replace);

    protected override void Build(Box body)
    {
        body.AddButton("editor.sky.image", verandercustomskybox, "image").Named(nameof(verandercustomskybox));
        AddNumber(body, "rotation", "sky.rotation", (0, 360), LookValues.SkyRotation).Showing(InDegrees);
        AddNumber(body, "exposure", "brightness", (0.05f, 8), LookValues.SkyExposure).LogScale();
        body.AddSection("editor.sky.tint");
        AddColor(body, "fcp", LookValues.SkyTint);
    }

    protected override bool Find() => gamemanager.settings.bginst == gamemanager.settings.CustomSky;

    // A content pack's sky may have taken its place.
    protected override void Prepare() => RenderSettings.Sky = mat = Skies.Custom;

    private void Replace(string? path)
    {
        Log.Info($"Image path: {path}");
        // No path means there is nothing to load, and the panel may have been destroyed by the
        // time the picker answers.
        if (path is null || IsDestroyed)
            return;

        try
        {
            // Encoding comes before writing, so an unreadable image leaves the stored file alone.
            // A refused write likewise skips Show, and the present sky stays.
            byte[] jpeg = Images.EncodeJpeg(Images.Load(path, longestSide: LongestSide), JpegQuality);
            SafeFile.Write(CustomSky.Path, jpeg);
            CustomSky.Show(jpeg);
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsRefusal(error))
        {
            // Only bad image data and refused file access end here; other exceptions pass on to
            // the caller.
            Log.Error($"Couldn't load texture from {path}: {error.Message}");
        }
    }
}
