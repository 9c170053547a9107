/*
 * Bakes an episode in two stages. Pieces lists backdrops, object looks and icons, and Bake runs a
 * job for each in parallel, leaving a texture and a small index in a scratch folder. A last job
 * reads those files back and packs them with the scenery record, so it must wait for the others.
 * Skipped jobs have left their files from an earlier bake, which makes the second stage work
 * either way.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrevel.Game;
using Ostrevel.Game.AssetBundles;
using Ostrevel.Game.KZBuildUp;
using SkiaSharp;

namespace Ostrevel.Bake;

/// <summary>
/// Bakes one episode's package. Each picture is a texture of its own, so that the game decodes only the variants
/// that it shows, and a job of its own, so that an artist waits only for what has changed.
/// </summary>
public sealed class EpisodePackage(BakeContext bake, EpisodeSource episode)
{
    private const int IconSide = 128;
    private const int IconScale = 2;

    private static readonly string[] Backdrops = [SceneryRecord.Background, SceneryRecord.Debris, SceneryRecord.Blueprint];

    /// <summary>
    /// Listed as inputs of the jobs, so a change to this code bakes the pictures again.
    /// </summary>
    private readonly string[] code = [.. bake.Code("Art"), .. bake.Code("Episodes")];

    /// <summary>Gives the package's path.</summary>
    public string Bake()
    {
        var pieces = Pieces().ToList();
        // A sheet can hold several sprites, so the source's key is the setting: choosing another
        // sprite from the same sheet must bake again though no file has changed. The piece's key
        // names the job and its files, so it has to be unique within the episode.
        Parallel.ForEach(pieces, piece => bake.Job(IndexOf(piece.Key), [.. piece.Source.Sheet.Inputs(), .. code], setting: piece.Source.Key, job: write =>
        {
            var entries = Atlas.Pack(piece.Key + ".png", [piece.Make()], (name, png) => write(Scratch(name), png));
            write(IndexOf(piece.Key), AtlasEntry.Write(entries));
        }));

        var package = StreamingAssets.KeyOf(episode.Package);
        var record = Json.Write(new SceneryRecord(EpisodeDataType.Normal, [.. episode.Objects.Select(RecordOf)]));
        var inputs = pieces.SelectMany(piece => piece.Source.Sheet.Inputs()).Distinct();
        // The record is the setting because the rows it comes from are not among the input files;
        // editing a row changes the record and so repacks the package.
        bake.Job(package, [.. inputs, .. code], setting: record, job: write =>
        {
            var sprites = pieces.SelectMany(piece => AtlasEntry.Read(bake.Output(IndexOf(piece.Key)))).ToList();
            write(package, AssetBundle.Pack(
            [
                (episode.Package, Encoding.UTF8.GetBytes(record)),
                (AssetBundle.SpriteIndexName, AtlasEntry.Write(sprites)),
                .. sprites.Select(sprite => (sprite.Texture, File.ReadAllBytes(bake.Output(Scratch(sprite.Texture))))),
            ]));
        });
        return bake.Output(package);
    }

    private IEnumerable<Piece> Pieces()
    {
        // Find gives null for a backdrop that the episode lacks, and OfType drops it.
        foreach (var backdrop in Backdrops.Select(episode.Art.Find).OfType<SvgSprite>())
            yield return new(backdrop.Key, backdrop, () => new AtlasItem(backdrop));

        foreach (var row in episode.Objects)
        {
            foreach (var (look, picture) in LooksOf(row))
            {
                var (lookKey, iconKey) = (SceneryRecord.LookKey((int)row["index"]!, look), SceneryRecord.IconKey((int)row["index"]!, look));
                yield return new(lookKey, picture, () => new AtlasItem(picture, withOutline: true) { Key = lookKey });
                // The unbuilt look, 0, gets no icon. Look 2 uses "icon2" from the object's art if
                // it exists, or else the variant's own picture. The icon is drawn at 256 pixels
                // but declared as 128 units.
                if (look > 0 && (episode.Art.Find($"{row["art"]}/icon{look}") ?? picture) is var icon)
                    yield return new(iconKey, icon, () => new AtlasItem(iconKey, Icon.Of(icon, IconSide * IconScale), new SKSize(IconSide, IconSide)));
            }
        }
    }

    private IEnumerable<(int Look, SvgSprite Picture)> LooksOf(JsonNode row)
    {
        // The number is the position in Looks, so an object without "base" still gives 1 for "v1".
        foreach (var (look, name) in EpisodeSource.Looks.Index())
        {
            if (row["art"] is { } art && episode.Art.Find($"{art}/{name}") is { } picture)
                yield return (look, picture);
        }
    }

    private SceneryObjectRecord RecordOf(JsonNode row)
    {
        // The record holds a single centre for the object, so its looks must share one box. An
        // object without pictures has no box and gets a null centre.
        var boxes = LooksOf(row).Select(each => each.Picture.Box).Distinct().ToList();
        if (boxes.Count > 1)
            throw new InvalidDataException($"{episode.Package}/{row["art"]}: all looks of an object need the same viewBox.");

        var table = row.Deserialize<EpisodeObjectData>(EpisodeSource.RowFormat)!;
        // These lists are read from the row's own names, "precede" and "linked"; a row without
        // them gets empty lists.
        table.listPrecedBuildIndex = row["precede"].Deserialize<List<int>>() ?? [];
        table.listBundleProbIndex = row["linked"].Deserialize<List<int>>() ?? [];
        table.episode = episode.Number;
        var button = row["button"].Deserialize<float[]>() is [var x, var y] ? InWorld(x, y) : throw new InvalidDataException($"{episode.Package}: object {table.index} needs a button.");
        return new SceneryObjectRecord(table, button, boxes is [var box] ? InWorld(box.MidX, box.MidY) : null);
    }

    /// <summary>
    /// Moves the origin from the scene's top left to its centre and turns y up: (1024, 0) becomes
    /// (0, 768).
    /// </summary>
    private static Vector2 InWorld(float x, float y) => new(x - EpisodeSource.Scene.MidX, EpisodeSource.Scene.MidY - y);

    private string IndexOf(string key) => Scratch(key + ".json");

    /// <summary>
    /// Leads out of artifacts/content, so BakeContext.Finish does not look here when it deletes
    /// unlisted files.
    /// </summary>
    private string Scratch(string name) => $"../episodes/{episode.Package}/{name}";

    private sealed record Piece(string Key, SvgSprite Source, Func<AtlasItem> Make);
}
