/*
 * Loads every episode package named in the manifest, each into a new world so that no earlier
 * scenery remains, and pictures it in each look. The same scenery, faded, then serves as the
 * backdrop for a sheet of its icons.
 */
namespace Ostrevel.Tools;

/// <summary>Each episode as its package gives it: unbuilt, in each style, and the icons of its variants.</summary>
public sealed class SceneryScreens : IScreens
{
    private const float IconSide = 84;
    private const int IconsPerRow = 15;

    public void Take(Studio studio)
    {
        studio.NewWorld();
        foreach (var package in AssetBundleManifest.From(StreamingAssets.Load(StreamingAssets.ManifestName))!.packages)
        {
            studio.NewWorld();
            var scenery = EpisodePrefab.Instantiate(StreamingAssets.Load(package.name)!, package.name)!;
            scenery.SetMainCameraSize();
            // Look 0 is the unbuilt state and the styles count from 1, hence `VariantCount` + 1
            // pictures.
            for (var look = 0; look <= EpisodePrefabData.VariantCount; look++)
            {
                scenery.listDatas.ForEach(data => data.ChangeImage(look));
                studio.Shot($"scenery-{package.name}-{look}");
            }

            // `OfType` drops missing icons before the rest are cut into rows of fifteen.
            var icons = scenery.listDatas.SelectMany(data => data.icons).OfType<Sprite>().Chunk(IconsPerRow);
            scenery.Node.Faded(0.2f);
            Canvas.Create("Icons", depth: 1).With(Kit.Column([.. icons.Select(row => Kit.Row([.. row.Select(icon => Image.Create(icon, IconSide).Node)], 0))]));
            studio.Shot($"scenery-{package.name}-icons");
        }
    }
}
