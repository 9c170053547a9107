/*
 * Turns each art sheet into a job that packs its sprites into a texture and writes their index,
 * with the sheets handled in parallel.
 */
namespace Ostrevel.Bake;

/// <summary>Bakes each sheet of content/art into a texture and an index of its sprites.</summary>
public sealed class ArtStep : IBakeStep
{
    public void Run(BakeContext bake)
    {
        var sheets = new ArtSet(bake.Source("art")).Sheets.ToList();
        var code = bake.Code("Art");
        Parallel.ForEach(sheets, sheet => bake.Job(IndexOf(sheet), [.. sheet.Inputs(), .. code], write =>
        {
            var entries = Atlas.Pack($"art/{sheet.Key}.png", sheet.Sprites.Select(sprite => new AtlasItem(sprite)), write);
            write(IndexOf(sheet), AtlasEntry.Write(entries));
        }));

        // Added after the loop, on one thread, so the indexes keep the sheets' sorted order.
        bake.SpriteIndexes.AddRange(sheets.Select(sheet => bake.Output(IndexOf(sheet))));
    }

    private static string IndexOf(SvgSheet sheet) => $"../sheets/{sheet.Key}.json";
}
