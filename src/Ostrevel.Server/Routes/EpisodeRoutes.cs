using Ostrevel.Game.AssetBundles;

namespace Ostrevel.Server;

/// <summary>Serves the manifest, packages and pictures of the episodes, at the addresses that the option table gives.</summary>
internal sealed class EpisodeRoutes(ContentLibrary content, TimeProvider clock) : IRoutes
{
    private readonly FilesAsSeen files = new(content, clock);

    public void AddTo(RouteTable routes)
    {
        routes.Command("packages/", Package, isShared: true);
        routes.Command("images/", request => Response.Download(files.Locate("images/" + request.Address.Segments[^1]), "image/png"), isShared: true);
    }

    /// <summary>Every platform gets the same packages. The one named like the platform's folder is the manifest.</summary>
    private Response Package(Request request)
    {
        var (platform, name) = (request.Address.Segments[^2].TrimEnd('/'), request.Address.Segments[^1]);
        return Response.Download(files.Locate(StreamingAssets.KeyOf(name == platform ? StreamingAssets.ManifestName : name)), "application/zip");
    }
}
