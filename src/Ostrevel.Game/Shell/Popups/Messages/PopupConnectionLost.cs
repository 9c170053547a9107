/*
 * Shows a fixed picture, text and OK button, and leaves all handling of the answer to the base
 * popup.
 */
namespace Ostrevel.Game;

/// <summary>Says that the network cannot be reached.</summary>
public sealed class PopupConnectionLost : Popup
{
    protected override Node BuildView() => Kit.Dialog("POPUP_CONNECTION_LOST_TITLE", OnEventClose,
    [
        Staged(Kit.Picture("UI/Notice/Offline"), delay: 0),
        Kit.Paragraph("POPUP_CONNECTION_LOST_DESC"),
        Kit.Button("BUTTON_OK", Tone.Go, OnEventOK),
    ]);
}
