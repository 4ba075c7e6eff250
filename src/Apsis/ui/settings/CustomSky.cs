namespace Apsis;

/// <summary>The sky made from an image of the user's.</summary>
public static class CustomSky
{
    public const string Rotation = "_Rotation", Exposure = "_Exposure", Tint = "_Tint";

    /// <summary>Where the image is kept between runs.</summary>
    public static string Path => Folders.User + "/textures/customskybox.jpg";

    /// <summary>Puts an image on the sky's material, in the place of the one it had.</summary>
    public static void Show(Material sky, byte[] image)
    {
        if (sky.MainTexture is { Name: nameof(CustomSky) } previous)
            previous.Release();
        sky.MainTexture = new Texture(nameof(CustomSky), () => image) { Wrap = Wrap.Globe };
    }

    /// <summary>Shows the kept image, if there is one, unturned and at its usual brightness.</summary>
    public static void Load(Material sky)
    {
        if (!File.Exists(Path))
            return;

        try
        {
            Show(sky, File.ReadAllBytes(Path));
            sky.Set(Rotation, 0);
            sky.Set(Exposure, 1);
            sky.Set(Tint, new Color(0.4f, 0.4f, 0.4f));
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            Log.Error($"The sky image cannot be read: {error.Message}");
        }
    }
}
