using Ostrevel.Game.AssetBundles;

namespace Ostrevel.Server;

/// <summary>Serves the manifest, packages and pictures of the episodes, at the addresses that the option table gives.</summary>
internal sealed class EpisodeRoutes(ContentLibrary content) : IRoutes
{
    /// <summary>
    /// Read once, as every start of every game asks for it, and the content is fixed for the server's life. A read
    /// that fails is tried again by the next request.
    /// </summary>
    private readonly Lazy<byte[]?> manifest = new(() => content.Read(StreamingAssets.KeyOf(StreamingAssets.ManifestName)), LazyThreadSafetyMode.PublicationOnly);

    public void AddTo(RouteTable routes)
    {
        routes.Command("packages/", Package, isShared: true);
        routes.Command("images/", request => Response.File(content.Read("images/" + request.Address.Segments[^1]), "image/png"), isShared: true);
    }

    /// <summary>Every platform gets the same packages. The one named like the platform's folder is the manifest.</summary>
    private Response Package(Request request)
    {
        var (platform, name) = (request.Address.Segments[^2].TrimEnd('/'), request.Address.Segments[^1]);
        return Response.File(name == platform ? manifest.Value : content.Read(StreamingAssets.KeyOf(name)), "application/zip");
    }
}
