/*
 * Asks for confirmation and ends the application through World.Quit.
 */
namespace Ostrevel.Game;

/// <summary>Asks whether to close the application.</summary>
public sealed class PopupAppQuit : Popup
{
    public override void OnEventOK()
    {
        base.OnEventOK();
        World.Quit();
    }

    /// <summary>
    /// Quits by way of the close event, where the yes button goes through the OK event; the no
    /// button closes without quitting.
    /// </summary>
    public void OnEventAppQuitByBackButton()
    {
        OnEventClose();
        World.Quit();
    }

    protected override Node BuildView() => Kit.Dialog("POPUP_NOTICE_TITLE", OnEventClose,
    [
        Kit.Paragraph("POPUP_APP_QUIT_DESC"),
        Kit.Row([Kit.Button("BUTTON_YES", Tone.Warning, OnEventOK), Kit.Button("BUTTON_NO", Tone.Go, OnEventClose)]),
    ]);
}
