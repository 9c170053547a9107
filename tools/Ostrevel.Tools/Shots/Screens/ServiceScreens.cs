using Ostrevel.Game.KZXPM;

namespace Ostrevel.Tools;

/// <summary>The house advertisement and the popups of the services.</summary>
public sealed class ServiceScreens : IScreens
{
    public void Take(Studio studio)
    {
        studio.NewWorld(studio.Ports.WithBuiltInServer());
        PlayerDataManager.Instance.Load().CurrentEpisodeNo = 2;
        KZCrossPromotion.Instance.LoadData();
        foreach (var (popup, name) in new[] { (PopupType.PopupAdLoading, "ad-loading"), (PopupType.PopupCrossPromotion, "cross-promotion") })
        {
            studio.Wait(0.5f);

            // Without its updates, the loading popup does not notice that a video is ready, and so stays open.
            PopupManager.Instance.Open(popup)!.Enabled = popup != PopupType.PopupAdLoading;
            studio.Wait(1.5f);
            studio.Shot($"service-{name}");
        }

        HouseAdScreen.Show(isRewarded: true, _ => { });
        studio.Wait(2.4f);
        studio.Shot("service-ad-playing");
        studio.Wait(HouseAdScreen.Seconds);
        studio.Shot("service-ad-finished");
    }
}
