/*
 * Shows a picture, a short text and an OK button beside a timer, whose text each update takes anew
 * from SeasonEventData.GetRemainTime. BuildView must run before OnUpdate, since it sets
 * TextRemainTime.
 */
namespace Ostrevel.Game;

/// <summary>Announces that a season event has begun.</summary>
public sealed class PopupSeasonEventOpenAlarm : Popup
{
    private Label TextRemainTime = null!;

    protected override Node BuildView()
    {
        TextRemainTime = ShopParts.Timer(SeasonParts.Dusk, out var timer);
        return SeasonParts.Dialog("SEASONAL_EVENT_OPEN_TITLE", OnEventClose,
        [
            Kit.Picture("Shops/Halloween/Night"),
            SeasonParts.Paragraph("SEASONAL_EVENT_OPEN_DESC", 640, lines: 2),
            Kit.Row([timer, Kit.Button("BUTTON_OK", Tone.Go, OnEventOK)], spacing: 40),
        ]);
    }

    protected override void OnUpdate() => TextRemainTime.Text = SeasonEventData.GetRemainTime();
}
