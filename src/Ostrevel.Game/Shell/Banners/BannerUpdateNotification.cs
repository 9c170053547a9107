/*
 * Lays out the card of the update notice, whose button opens the store page; the base class slides
 * it in and out and destroys it.
 */
namespace Ostrevel.Game;

/// <summary>Says that the store has a newer version.</summary>
public sealed class BannerUpdateNotification : Banner
{
    public void PressGoToMarketButton() => WebLink.Open(UIManager.StoreURL);

    protected override Node BuildView() => Kit.Card(800, 108, Kit.Row(
    [
        Kit.Picture("UI/Lobby/StarterPack", 84),
        Kit.Paragraph("BANNER_UPDATE_DESC", 430, lines: 2, size: 25),
        Kit.Button("BANNER_UPDATE_BUTTON", Tone.Go, PressGoToMarketButton, 200, 70),
    ], spacing: 14)).Solid();
}
