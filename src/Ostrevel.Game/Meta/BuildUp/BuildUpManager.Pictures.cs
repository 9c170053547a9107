/*
 * Supplies episode pictures from the application's resources, or from a file cache backed by a
 * download. LoadEpisodeImage fills a given image in the background, and PrefetchPictures fills the
 * cache ahead of need through the same cachingEpisodeImage. LoadClientPictures renews the three
 * hidden client holders and reads EpisodeNo, so that must be set first.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>Which of an episode's four pictures is meant.</summary>
public enum DownloadEpisodeImageType
{
    TitleImage,
    CharImage,
    CharImage1,
    CharImage2,
}

// The episodes' cards and clients: shipped, or downloaded and cached.
public sealed partial class BuildUpManager
{
    public const string PictureFolder = "images";

    /// <summary>
    /// Indexed by the value of DownloadEpisodeImageType, so the order must match the enum:
    /// CharImage1 is 2 and gives "client_1".
    /// </summary>
    private static readonly ImmutableArray<string> PictureNames = ["title", "client", "client_1", "client_2"];

    /// <summary>Hidden holders from which the story dialog takes the loaded episode's clients.</summary>
    public Image? ImageClientChar { get; private set; }

    public Image? ImageClientChar1 { get; private set; }

    public Image? ImageClientChar2 { get; private set; }

    public static string GetImageFileName(int episodeNo, DownloadEpisodeImageType imageType) =>
        $"ep_{GetEpisodeFormatStringName(episodeNo)}_{PictureNames[(int)imageType]}.png";

    /// <summary>A picture that cannot be had leaves the target empty.</summary>
    public void LoadEpisodeImage(Image targetImage, int episodeNo, DownloadEpisodeImageType imageType) =>
        StartRoutine(DownloadOrCachingEpisodeImage(targetImage, episodeNo, imageType));

    /// <summary>
    /// A local picture is set without waiting. For a downloaded one the target may be destroyed
    /// before the answer comes, which is why the callback checks it with OrNull.
    /// </summary>
    private static Routine DownloadOrCachingEpisodeImage(Image targetImage, int episodeNo, DownloadEpisodeImageType imageType)
    {
        if (IsLocalEpisode(episodeNo))
            targetImage.Sprite = Resources.FindSprite($"Episodes/{episodeNo}/{PictureNames[(int)imageType]}");
        else
            yield return cachingEpisodeImage(GetImageFileName(episodeNo, imageType), picture => targetImage.OrNull()?.Sprite = picture.ToSprite());
    }

    /// <summary>Only what is a whole picture is cached, and a cached file that is none is fetched again.</summary>
    private static Routine cachingEpisodeImage(string fileName, Action<Texture>? onComplete)
    {
        Texture? picture = null;
        // A failed read is caught in UseCache and leaves the picture null, so the download below
        // is tried just as for a missing file.
        UseCache(files => picture = Texture.FromPng(fileName, files.Read($"{PictureFolder}/{fileName}")));
        if (picture is null && ServerDataTable.Instance.EpisodeImageFilePath is { } address)
        {
            var request = WebRequest.Get($"{address.TrimEnd('/')}/{fileName}", AnswerKinds.Picture);
            yield return request;
            // Decoding comes before the write, so an answer that is no PNG does not reach the
            // cache. The bytes are stored as received.
            picture = request.Succeeded ? Texture.FromPng(fileName, request.Bytes) : null;
            if (picture is not null)
                UseCache(files => files.Write($"{PictureFolder}/{fileName}", request.Bytes));
        }

        // On failure the callback is not run, and the caller gets no other signal.
        if (picture is not null)
            onComplete?.Invoke(picture);
    }

    /// <summary>
    /// Only an IOException is absorbed, which makes the cache optional. Other exceptions still
    /// reach the caller.
    /// </summary>
    private static void UseCache(Action<IFileStore> access)
    {
        try
        {
            access(World.Current.Ports.Files);
        }
        catch (IOException failure)
        {
            Log.Warning($"The cache of episode pictures failed: {failure.Message}");
        }
    }

    private static Routine PrefetchPictures()
    {
        yield return Wait.Seconds(PrefetchDelay);
        // The list is a copy, because the loop waits on downloads and the table could change
        // between them. Pictures are fetched one after another, four for each episode.
        foreach (var episodeNo in EpisodeTable.Keys.Where(episodeNo => !IsLocalEpisode(episodeNo)).ToList())
        {
            foreach (var imageType in Enum.GetValues<DownloadEpisodeImageType>())
                yield return cachingEpisodeImage(GetImageFileName(episodeNo, imageType), null);
        }
    }

    /// <summary>
    /// Each holder is returned at once and stays without a sprite until its picture arrives.
    /// Destroying the previous holder keeps a late download for the old episode from showing in the
    /// new one.
    /// </summary>
    private void LoadClientPictures()
    {
        ImageClientChar = Renew(ImageClientChar, "clientImage", DownloadEpisodeImageType.CharImage);
        ImageClientChar1 = Renew(ImageClientChar1, "clientImage1", DownloadEpisodeImageType.CharImage1);
        ImageClientChar2 = Renew(ImageClientChar2, "clientImage2", DownloadEpisodeImageType.CharImage2);

        Image Renew(Image? previous, string name, DownloadEpisodeImageType imageType)
        {
            previous?.Node.DestroyNow();
            var holder = Image.Create(null).Named(name).Hidden().Under(Node);
            LoadEpisodeImage(holder, EpisodeNo, imageType);
            return holder;
        }
    }
}
