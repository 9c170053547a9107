/*
 * Loads a promotion's pictures into textures, from the local cache where possible and otherwise by
 * download. LoadImages goes through the enabled kinds in turn; Download fetches a missing picture
 * and Keep stores it. The cache is a set of files plus a saved record of their names, which Keep
 * updates together.
 */
namespace Ostrevel.Game.KZXPM;

public sealed partial class KZCrossPromotion
{
    /// <summary>
    /// Counted for each kind separately, not for the cache as a whole.
    /// </summary>
    private const int KeptImages = 10;

    /// <summary>The names of the cached pictures of each kind, oldest first.</summary>
    public sealed class LocalImageFiles
    {
        public List<string>? listIcon = [];
        public List<string>? listPopup = [];
        public List<string>? listBanner = [];

        /// <summary>
        /// A saved record can hold null for a list, so a missing one is replaced and stored, and
        /// names added to the result stay in the record.
        /// </summary>
        public List<string> Of(KZXPMSource source) => source switch
        {
            KZXPMSource.Icon => listIcon ??= [],
            KZXPMSource.Banner => listBanner ??= [],
            _ => listPopup ??= [],
        };
    }

    private IFileStore Files => World.Ports.Files;

    /// <summary>The names come from outside and are used in the data folder, beside the player's save.</summary>
    internal static bool IsPictureName(string? name) => FileNames.IsPlain(name) && name!.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Catches IOException alone, so a failing disk costs the cache but not the picture; other
    /// exceptions pass through.
    /// </summary>
    private static void TryFiles(Action access)
    {
        try
        {
            access();
        }
        catch (IOException failure)
        {
            Log.Warning($"The cache of promotion pictures failed: {failure.Message}");
        }
    }

    private Routine LoadImages(KZCPData_ImageInfo images)
    {
        foreach (var source in listEnableSource)
        {
            if (images.NameOf(source) is not { } name || !IsPictureName(name))
                continue;

            Texture? cached = null;
            TryFiles(() => cached = Texture.FromPng(name, Files.Read(name)));
            if (cached is null)
                yield return Download(images.url, name, source);
            else
                textures[source] = cached;
        }

        // Set even when pictures were skipped or failed, so it means that loading has ended, not
        // that each texture exists.
        IsCompleted = true;
    }

    private Routine Download(string? baseAddress, string name, KZXPMSource source)
    {
        // The address and name are joined without a separator, so baseAddress must bring its own
        // closing slash.
        var request = WebRequest.Get(ServerAddress.Resolve(baseAddress + name) ?? "", AnswerKinds.Picture);
        yield return request;
        // Bytes that do not decode as a picture stop here and are never cached.
        if (!request.Succeeded || Texture.FromPng(name, request.Bytes) is not { } picture)
            yield break;

        textures[source] = picture;
        TryFiles(() => Keep(name, request.Bytes, source));
    }

    private void Keep(string name, byte[] bytes, KZXPMSource source)
    {
        Files.Write(name, bytes);
        var record = Json.TryRead<LocalImageFiles>(SaveKeys.CrossPromotionImages.Get()) ?? new LocalImageFiles();
        var names = record.Of(source);
        // Removed before counting, so a name already in a full list moves to the end without
        // pushing another out. A new name in a list of 10 drops the oldest, leaving 9, and then
        // makes 10 again.
        names.Remove(name);
        if (names.Count >= KeptImages)
        {
            // The name comes from the saved record, so it is checked again before a file is
            // deleted. One that fails the check leaves the list, but no file is touched.
            if (IsPictureName(names[0]))
                Files.Delete(names[0]);
            names.RemoveAt(0);
        }

        names.Add(name);
        SaveKeys.CrossPromotionImages.Set(Json.Write(record));
    }
}
