namespace Ostrevel.Game;

/// <summary>The template of each kind of popup.</summary>
public static class PopupList
{
    private static readonly IReadOnlyDictionary<PopupType, Func<Popup>> dicPopupList = new Dictionary<PopupType, Func<Popup>>
    {
        // Messages
        [PopupType.PopupCommonYesNo] = () => new PopupCommonYesNo(),
        [PopupType.PopupCommonInfo] = () => new PopupCommonInfo(),
        [PopupType.PopupConnectionLost] = () => new PopupConnectionLost(),

        // Around a level

        // Settings and rewards

        // Episodes

        // Shops and offers
        [PopupType.PopupInGameItemStore] = () => new PopupInGameItemStoreNew(),

        // Services
        [PopupType.PopupAdLoading] = () => new PopupAdLoading(),
        [PopupType.PopupCrossPromotion] = () => new PopupCrossPromotion(),
    };

    /// <summary>Null when the kind has no template.</summary>
    public static Func<Popup>? GetPopup(PopupType type) => dicPopupList.GetValueOrDefault(type);
}
