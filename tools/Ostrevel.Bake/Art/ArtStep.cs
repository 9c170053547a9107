namespace Ostrevel.Bake;

/// <summary>Bakes each sheet of content/art into a texture, and indexes all their sprites.</summary>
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

        var indexes = sheets.ConvertAll(sheet => bake.Output(IndexOf(sheet)));
        bake.Job("sprites", indexes, write => write("sprites.json", AtlasEntry.Write(indexes.SelectMany(AtlasEntry.Read))));
    }

    private static string IndexOf(SvgSheet sheet) => $"../sheets/{sheet.Key}.json";
}
