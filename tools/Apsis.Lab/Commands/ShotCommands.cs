using SkiaSharp;

namespace Apsis.Lab;

internal static class ShotCommands
{
    /// <summary>The share of a landscape window's width that lies left of a side panel.</summary>
    private const double BesidePanel = 0.64;

    [Command("shot")]
    private static void Shot(LabSession lab, string file)
    {
        byte[] pixels = lab.Display.Capture();
        string path = lab.PathOf(file);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgb888x), pixels);
        using var encoded = image.Encode(file.EndsWith(".jpg") ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 88);
        SafeFile.Write(path, encoded.AsSpan());
        LabFailure.Unless(pixels.AsSpan(4).SequenceCompareTo(pixels.AsSpan(..^4)) != 0, "the picture is one flat colour");
    }

    /// <summary>Fails unless at least that percentage of the pixels differs clearly between two shots.</summary>
    [Command("expect different")]
    private static void ExpectDifferent(LabSession lab, string first, string second, double percent = 0.5) =>
        AtLeast(percent, PercentChanged(lab, first, second));

    [Command("expect alike")]
    private static void ExpectAlike(LabSession lab, string first, string second, double percent = 0.5) =>
        AtMost(percent, PercentChanged(lab, first, second));

    /// <summary>As "expect different", for what a side panel leaves free: its own buttons change with every press.</summary>
    [Command("expect different view")]
    private static void ExpectDifferentView(LabSession lab, string first, string second, double percent = 0.5) =>
        AtLeast(percent, PercentChanged(lab, first, second, BesidePanel));

    [Command("expect alike view")]
    private static void ExpectAlikeView(LabSession lab, string first, string second, double percent = 0.5) =>
        AtMost(percent, PercentChanged(lab, first, second, BesidePanel));

    /// <summary>Fails unless the middle of the second shot has at least so many times the fine detail of the first.</summary>
    [Command("expect sharper")]
    private static void ExpectSharper(LabSession lab, string first, string second, double times)
    {
        double gain = Detail(lab.PathOf(second)) / Detail(lab.PathOf(first));
        LabFailure.Unless(gain >= times, $"it has only {gain:0.##} times the detail");
    }

    /// <summary>How much the pixels clear of the controls stand out from those two pixels to either side.</summary>
    private static double Detail(string path)
    {
        Bitmap shot = Images.Load(path, PixelFormat.Grey);
        double sum = 0;
        for (int y = shot.Height / 3; y < shot.Height * 2 / 3; y++)
        {
            for (int x = shot.Width / 3; x < shot.Width * 2 / 3; x++)
                sum += Math.Pow(2 * shot[x, y].R - shot[x - 2, y].R - shot[x + 2, y].R, 2);
        }

        return Math.Sqrt(sum);
    }

    private static void AtLeast(double percent, double changed) =>
        LabFailure.Unless(changed >= percent, $"only {changed:0.###}% of the pixels differ");

    private static void AtMost(double percent, double changed) =>
        LabFailure.Unless(changed <= percent, $"{changed:0.###}% of the pixels differ");

    /// <param name="share">How much of the width, from the left, is compared.</param>
    private static double PercentChanged(LabSession lab, string first, string second, double share = 1)
    {
        const int clearDifference = 24;
        var (a, b) = (Read(first), Read(second));
        LabFailure.Unless(a.Length == b.Length, "the pictures differ in size");
        return 100.0 * a.Zip(b).Count(pair => Difference(pair.First, pair.Second) > clearDifference) / a.Length;

        static int Difference(SKColor p, SKColor q) =>
            Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);

        SKColor[] Read(string file)
        {
            using var bitmap = SKBitmap.Decode(File.ReadAllBytes(lab.PathOf(file)));
            int width = bitmap.Width;
            return [.. bitmap.Pixels.Where((_, index) => index % width < share * width)];
        }
    }
}
