/*
 * Turns a recipe into a product whose files depend on the recipe's form. When the product is made,
 * the cookbook paints a canvas, advancing the meter by layer, and Write saves it, advancing the
 * same meter by file.
 */
namespace Apsis.Bake;

/// <summary>The files of one recipe. A name such as "hdmars/mars" belongs to that content pack.</summary>
public static class MapFiles
{
    private const int PreviewWidth = 256;

    /// <summary>
    /// The slash gives way to a dot because the product's name becomes part of file names:
    /// "hdmars/mars" is the product "hdmars.mars".
    /// </summary>
    public static Product Product(Cookbook cookbook, string name) => new(
        name.Replace('/', '.'),
        cookbook.InputsOf(name) + ArtPackage.Earth.Sha256 + ArtPackage.Sky.Sha256,
        (folder, meter) => Write(cookbook.Paint(name, cookbook[name].Width, meter), cookbook[name].Makes, folder, name, meter))
    {
        IsForPack = IsInPack(name),
        Steps = cookbook[name].Steps(cookbook) + FilesOf(cookbook[name].Makes),
    };

    /// <summary>
    /// Keep this in step with Write. A terrain has 4: colour, preview, height and globe. Meter
    /// drops steps beyond the count and Finish adds missing ones, so a mismatch shows up only as
    /// uneven progress.
    /// </summary>
    private static int FilesOf(Recipe.Form form) => form switch
    {
        Recipe.Form.Patch => 1,
        Recipe.Form.Map => 2,
        Recipe.Form.World => 3,
        _ => 4,
    };

    private static bool IsInPack(string name) => name.Contains('/');

    /// <summary>Counts a step for each file, as <see cref="FilesOf"/> does.</summary>
    private static void Write(Canvas canvas, Recipe.Form form, string folder, string name, Meter meter)
    {
        // So "hdmars/mars" is written as packs/hdmars/mars.jpg, and a name without a slash goes
        // below textures.
        var stem = Output.Prepare(folder, IsInPack(name) ? "packs" : Output.Textures, name);
        if (form == Recipe.Form.Patch)
        {
            SavePatch(stem + ".jpg", canvas);
            meter.Advance();
            return;
        }

        Picture.SaveColour(stem + ".jpg", canvas.Colour);
        meter.Advance();
        Picture.SaveColour(stem + ".small.jpg", Array.ConvertAll(canvas.Colour, channel => channel.Resized(PreviewWidth)));
        meter.Advance();
        if (form == Recipe.Form.Terrain)
        {
            Picture.SaveGrey(stem + "_height.png", canvas.Height);
            meter.Advance();
        }
        if (form != Recipe.Form.Map)
        {
            new Globe(canvas, withRelief: form == Recipe.Form.Terrain).Save(stem + "_globe.png");
            meter.Advance();
        }
    }

    private static void SavePatch(string path, Canvas canvas)
    {
        // A quarter of the width is 90 degrees. At a width of 4096 the side is 1024, and the
        // square takes columns 1536 to 2559 and rows 512 to 1535.
        var side = canvas.Width / 4;
        Picture.Save(path, side, side, (x, y) => new(canvas.ColourAt((y + side / 2) * canvas.Width + x + side * 3 / 2), 1));
    }
}
