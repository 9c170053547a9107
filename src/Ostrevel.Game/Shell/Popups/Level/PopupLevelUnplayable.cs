namespace Ostrevel.Game;

/// <summary>
/// Says that a level cannot be played, and that it cost nothing: in place of the level start popup when the level's
/// records fail the level check, or over a board that never came to rest.
/// </summary>
public sealed class PopupLevelUnplayable : Popup
{
    /// <summary>The level's records do not make a level that can be played.</summary>
    public const string BrokenText = "POPUP_LEVEL_BROKEN_DESC";

    /// <summary>The level was begun, and its board did not come to rest.</summary>
    public const string UnsettledText = "POPUP_LEVEL_UNSETTLED_DESC";

    private Label title = null!;
    private Label reason = null!;

    /// <summary>A closing by any means is the answer: there is nothing to choose.</summary>
    public void Open(int level, string reasonText, Action? onAnswer = null)
    {
        SetOKEvent(onAnswer);
        SetCloseEvent(onAnswer);
        BaseOpen();
        title.Text = $"{PopupParts.Localised("POPUP_GAME_START_LEVEL")} {level}";
        reason.Text = PopupParts.Localised(reasonText);
    }

    protected override Node BuildView()
    {
        var dialog = Kit.Dialog("", OnEventClose,
        [
            reason = Kit.Paragraph("", 520, lines: 5),
            Kit.Button("BUTTON_OK", Tone.Go, OnEventOK),
        ]);
        title = dialog.Title!;
        return Kit.Box(Screen.Width, Screen.Height,
            PopupParts.FigureBeside(dialog.Node, -1, new MainCharInPopup { MainCharNo = 2, Expression = "thinking" }),
            dialog.Node);
    }
}
