using Ostrevel.Game.AssetBundles;

namespace Ostrevel.Server;

/// <summary>Serves the manifest, packages and pictures of the episodes, at the addresses that the option table gives.</summary>
internal sealed class EpisodeRoutes(ContentLibrary content, TimeProvider clock) : IRoutes
{
    private readonly FilesAsSeen files = new(content, clock);

    public void AddTo(RouteTable routes)
    {
        // The content's files, which no save changes.
        routes.Command("packages/", Package, isShared: true, waitsForWrites: false);
        routes.Command("images/", request => Response.Download(files.Locate("images/" + request.Segment(0)), "image/png"), isShared: true, waitsForWrites: false);
    }

    /// <summary>Every platform gets the same packages. The one named like the platform's folder is the manifest.</summary>
    private Response Package(Request request)
    {
        var (platform, name) = (request.Segment(1), request.Segment(0));
        return Response.Download(files.Locate(StreamingAssets.KeyOf(name == platform ? StreamingAssets.ManifestName : name)), "application/zip");
    }
}
