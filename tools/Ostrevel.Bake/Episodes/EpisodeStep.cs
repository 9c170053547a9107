/*
 * Finds episodes by their story files and bakes each one's pictures and package, one episode after
 * another. The hash of each finished package goes into the manifest, which is therefore written
 * last. Picture indexes of shipped episodes are added to the context's SpriteIndexes, so this step
 * must run before SpriteIndexStep joins them.
 */
using System.Text;
using Ostrevel.Game;
using Ostrevel.Game.AssetBundles;
using Ostrevel.Game.KZBuildUp;

namespace Ostrevel.Bake;

/// <summary>Bakes each episode into its package and its pictures, and lists the packages in the manifest.</summary>
public sealed class EpisodeStep : IBakeStep
{
    private const float PictureScale = 2;

    private static readonly string[] Pictures = ["title", "client", "client_1", "client_2"];

    public void Run(BakeContext bake)
    {
        var episodes = bake.Sources("episodes", Story.FileName).Select(file => new EpisodeSource(Path.GetDirectoryName(file)!)).ToList();
        var manifest = episodes.ConvertAll(episode =>
        {
            BakePictures(bake, episode);
            var package = new EpisodePackage(bake, episode).Bake();
            return new ManifestEntry(episode.Package, Hash128.Of(File.ReadAllBytes(package)).ToString(), []);
        });

        var json = Json.Write(new AssetBundleManifest([.. manifest]));
        // There are no input files; the JSON as setting holds the package hashes, so a changed
        // package rewrites the manifest.
        bake.Job("manifest", [], setting: json, job: write =>
            write(StreamingAssets.KeyOf(StreamingAssets.ManifestName), AssetBundle.Pack([(AssetBundleManifest.AssetName, Encoding.UTF8.GetBytes(json))])));
    }

    /// <summary>The server hands out every episode's pictures; those of the shipped episodes are sprites of the game as well.</summary>
    private static void BakePictures(BakeContext bake, EpisodeSource episode)
    {
        var number = episode.Number;
        var pictures = Pictures.Select(episode.Art.Find).OfType<SvgSprite>().ToList();
        var index = $"../episodes/{episode.Package}/pictures.json";
        // The number is the setting because it is part of the texture names and sprite keys, while
        // the story it comes from is not an input.
        bake.Job(index, [.. pictures.SelectMany(picture => picture.Sheet.Inputs()), .. bake.Code("Art"), .. bake.Code("Episodes")], setting: $"{number}", job: write =>
            write(index, AtlasEntry.Write(pictures.AsParallel().AsOrdered().SelectMany(picture => Atlas.Pack(
                $"images/ep_{BuildUpManager.GetEpisodeFormatStringName(number)}_{picture.Key}.png",
                [new AtlasItem($"Episodes/{number}/{picture.Key}", picture.Render(PictureScale), picture.Box.Size)],
                write)))));

        // This stays outside the job, as the index must be listed even when the job is skipped.
        if (number <= ServerDataTable.MAX_LOCAL_EPISODE)
            bake.SpriteIndexes.Add(bake.Output(index));
    }
}
