namespace Apsis;

/// <summary>The image of the user's that <see cref="Skies.Custom"/> shows.</summary>
public static class CustomSky
{
    /// <summary>Where the image is kept between runs.</summary>
    public static string Path => Folders.User + "/textures/customskybox.jpg";

    /// <summary>Puts an image on the sky's material, in the place of the one it had.</summary>
    public static void Show(byte[] image)
    {
        if (Skies.Custom.MainTexture is { Name: nameof(CustomSky) } previous)
            previous.Release();
        Skies.Custom.MainTexture = new Texture(nameof(CustomSky), () => image) { Wrap = Wrap.Globe };
    }

    /// <summary>Shows the kept image, if there is one, unturned and at its usual brightness.</summary>
    public static void Load()
    {
        if (!File.Exists(Path))
            return;

        try
        {
            Show(File.ReadAllBytes(Path));
            Skies.Custom.Set(LookValues.SkyRotation, 0);
            Skies.Custom.Set(LookValues.SkyExposure, 1);
            Skies.Custom.Set(LookValues.SkyTint, new Color(0.4f, 0.4f, 0.4f));
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            Log.Error($"The sky image cannot be read: {error.Message}");
        }
    }
}
