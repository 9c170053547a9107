namespace Ostrevel.Game;

/// <summary>How a season event works: collect its coins, and spend them.</summary>
public sealed class PopupSeasonEventInfo : PopupExplanation
{
    protected override Node BuildView() => SeasonParts.Dialog("SEASONAL_EVENT_TITLE", OnEventClose,
    [
        Steps(
            Cloth.Night,
            ("Shops/Treats/Harvest", SeasonEventData.GetConvertedLocalizingString("SEASONAL_EVENT_INFO_1")),
            ("Shops/Treats/Brew", SeasonEventData.GetConvertedLocalizingString("SEASONAL_EVENT_INFO_2"))),
        Kit.Button("BUTTON_OK", Tone.Go, OnEventOK),
    ]);
}
