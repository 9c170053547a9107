/*
 * Opens a banner by its kind under a canvas made on first use, and counts it until the banner's
 * hide routine calls Close.
 */
namespace Ostrevel.Game;

/// <summary>Opens banners, and counts those that are open.</summary>
public sealed class BannerManager : MonoSingleton<BannerManager>
{
    public int OpenedBannerCount { get; private set; }

    private Node ParentPopupGroup => field ??= Canvas.Create("Banners", CanvasDepth.Notices, Node);

    public Banner Open(BannerType type)
    {
        var template = BannerList.GetBanner(type) ?? throw new ArgumentException($"{type} has no template.", nameof(type));
        // Counted after the template is found, so a kind without one throws and leaves the count
        // unchanged.
        OpenedBannerCount++;
        return new Node($"{type}", ParentPopupGroup).At(Anchors.Top, 0, 0).Add(template());
    }

    public void Close() => OpenedBannerCount--;
}
