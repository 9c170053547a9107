/*
 * Defines the preview command, which draws either loose sheets or a whole episode and writes one
 * PNG. Sheets renders every sprite of the given files and arranges them in rows on a coloured
 * ground; Scenery stacks an episode's layers as the chosen looks have them. Both render sprites in
 * parallel but keep their order, which the layout and the stacking depend on.
 */
using System.CommandLine;
using SkiaSharp;

namespace Ostrevel.Bake;

/// <summary>Lets an artist see sheets or an episode as the bake will render them.</summary>
public static class PreviewCommand
{
    private const int SheetWidth = 1600;
    private const int Gap = 10;

    public static Command Create()
    {
        var sources = new Argument<string[]>("sources") { Description = "SVG sheets, or an episode's folder with --scenery." };
        var output = new Option<string>("--out") { Description = "The PNG to write.", Required = true };
        var zoom = new Option<float>("--zoom") { DefaultValueFactory = _ => 1 };
        var back = new Option<string>("--back") { Description = "The colour behind the sprites.", DefaultValueFactory = _ => "#3d2b80" };
        var scenery = new Option<string>("--scenery") { Description = "0 for unbuilt, 1 to 3 for a style, or a digit for each object from 1 on." };
        var command = new Command("preview", "Draw sources into a PNG.") { sources, output, zoom, back, scenery };
        command.SetAction(given =>
        {
            var files = given.GetRequiredValue(sources);
            // The presence of --scenery picks the mode; only the first source is then used, and
            // --back has no effect.
            using var picture = given.GetValue(scenery) is { } looks
                ? Scenery(new EpisodeSource(files[0]), looks, given.GetValue(zoom))
                : Sheets(files, given.GetValue(zoom), SKColor.Parse(given.GetValue(back)));
            File.WriteAllBytes(given.GetRequiredValue(output), picture.ToPng());
        });
        return command;
    }

    private static SKImage Sheets(string[] files, float zoom, SKColor back)
    {
        var images = files.SelectMany(file => new ArtSet(SetRootOf(file)).Open(file).Sprites).AsParallel().AsOrdered().Select(sprite => sprite.Render(zoom)).ToList();
        var (places, size) = Images.Shelve(images.Select(image => new SKSizeI(image.Width, image.Height)), SheetWidth, Gap);
        return Images.Paint(size.Width, size.Height, canvas =>
        {
            canvas.Clear(back);
            foreach (var (image, place) in images.Zip(places))
                canvas.DrawImage(image, place, Images.Smooth);
        });
    }

    private static SKImage Scenery(EpisodeSource episode, string looks, float zoom)
    {
        // At zoom 1 this is 1280 / 2048 = 0.625, so the scene comes out 1280 by 960 pixels.
        var scale = zoom * 1280 / EpisodeSource.Scene.Width;
        // Object 1 reads the first digit, and objects past the end repeat the last: "213" gives
        // looks 2, 1, 3, 3 and so on, while a single "0" serves all. Object 0 shares the first
        // digit.
        var layers = episode.Layers(index => looks[Math.Clamp(index - 1, 0, looks.Length - 1)] - '0')
            .AsParallel().AsOrdered().Select(sprite => (sprite.Box, Image: sprite.Render(scale))).ToList();
        return Images.Paint((int)(EpisodeSource.Scene.Width * scale), (int)(EpisodeSource.Scene.Height * scale), canvas =>
        {
            // Boxes are in scene units, so the canvas is scaled to match; the layers were already
            // rendered at this scale and are drawn at about their own size.
            canvas.Scale(scale);
            layers.ForEach(layer => canvas.DrawImage(layer.Image, layer.Box, Images.Smooth));
        });
    }

    /// <summary>content/art, an episode's folder, or else the file's own folder.</summary>
    private static string SetRootOf(string file)
    {
        var own = new FileInfo(file).Directory!;
        var folder = own;
        // Climbs until a folder is named "art" or lies directly in "episodes": a sheet in
        // episodes/x/tree gives episodes/x. Running out of parents leaves null.
        while (folder is not null && folder.Name != "art" && folder.Parent?.Name != "episodes")
            folder = folder.Parent;
        return (folder ?? own).FullName;
    }
}
