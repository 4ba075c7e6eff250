namespace Apsis.Bake;

/// <summary>The files of one recipe. A name such as "hdmars/mars" belongs to that content pack.</summary>
public static class MapFiles
{
    private const int PreviewWidth = 256;

    public static Product Product(Cookbook cookbook, string name) => new(
        name.Replace('/', '.'),
        cookbook.InputsOf(name) + ArtPackage.Earth.Sha256 + ArtPackage.Sky.Sha256,
        folder => Write(cookbook.Paint(name, cookbook[name].Width), cookbook[name].Makes, folder, name))
    {
        IsForPack = IsInPack(name),
    };

    private static bool IsInPack(string name) => name.Contains('/');

    private static void Write(Canvas canvas, Recipe.Form form, string folder, string name)
    {
        var stem = Output.Prepare(folder, IsInPack(name) ? "packs" : Output.Textures, name);
        if (form == Recipe.Form.Patch)
        {
            SavePatch(stem + ".jpg", canvas);
            return;
        }

        Picture.SaveColour(stem + ".jpg", canvas.Colour);
        Picture.SaveColour(stem + ".small.jpg", Array.ConvertAll(canvas.Colour, channel => channel.Resized(PreviewWidth)));
        if (form == Recipe.Form.Terrain)
            Picture.SaveGrey(stem + "_height.png", canvas.Height);
        if (form != Recipe.Form.Map)
            new Globe(canvas, withRelief: form == Recipe.Form.Terrain).Save(stem + "_globe.png");
    }

    private static void SavePatch(string path, Canvas canvas)
    {
        var side = canvas.Width / 4;
        Picture.Save(path, side, side, (x, y) => new(canvas.ColourAt((y + side / 2) * canvas.Width + x + side * 3 / 2), 1));
    }
}
