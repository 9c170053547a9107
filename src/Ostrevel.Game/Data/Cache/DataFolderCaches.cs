using Ostrevel.Game.AssetBundles;
using Ostrevel.Game.KZBuildUp;
using Ostrevel.Game.KZXPM;

namespace Ostrevel.Game;

/// <summary>The files in the data folder that the game can fetch or do without, and so may be dropped to make room for the save.</summary>
public static class DataFolderCaches
{
    public static bool Holds(string name) => name.Split('/') switch
    {
        [AssetBundleCache.Folder or BuildUpManager.PictureFolder or LocalDataManager.CacheFolder, _, ..] => true,
        [LocalSocialNetwork.EventFile] => true,
        [var file] => KZCrossPromotion.IsPictureName(file),
        _ => false,
    };
}
