namespace Ostrevel.Game;

/// <summary>The template of each kind of banner.</summary>
public static class BannerList
{
    /// <summary>Null when the kind has no template.</summary>
    public static Func<Banner>? GetBanner(BannerType type) => type == BannerType.BannerUpdate ? () => new BannerUpdateNotification() : null;
}
