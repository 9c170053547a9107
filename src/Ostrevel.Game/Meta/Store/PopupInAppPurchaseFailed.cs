namespace Ostrevel.Game;

/// <summary>Says that a purchase did not go through.</summary>
public sealed class PopupInAppPurchaseFailed : Popup
{
    protected override Node BuildView() => Kit.Dialog("PURCHASE_FAILED_TITLE", OnEventClose,
        [Kit.Picture("UI/Notice/Offline"), Kit.Paragraph("PURCHASE_FAILED_DESC"), Kit.Button("BUTTON_OK", Tone.Go, OnEventOK)]);
}
