/*
 * Builds a dialog around the promotion's popup picture, which shares its press handler with the
 * store button; without a store link when the view is built, a heading takes the button's place.
 */
namespace Ostrevel.Game.KZXPM;

/// <summary>Shows the promoted game's picture, and leads to its store page.</summary>
public sealed class PopupCrossPromotion : Popup
{
    protected override Node BuildView()
    {
        var picture = KZCrossPromotionImage.Create(KZXPMSource.Popup, 560, 315);
        return Kit.Dialog("CROSS_PROMOTION_TITLE", OnEventClose,
        [
            Kit.Well(580, 335, picture),
            KZCrossPromotion.Instance.HasStoreLink
                ? Kit.Button("CROSS_PROMOTION_BUTTON", Tone.Go, picture.OnPressDownloadButton, 320)
                : Kit.Heading("CROSS_PROMOTION_SOON", size: 30),
        ]);
    }
}
