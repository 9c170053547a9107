/*
 * Provides a notice dialog whose view holds default texts, which Open then overwrites where it is
 * given others. A subclass changes the buttons by overriding BuildButtons, which BuildView calls.
 */
namespace Ostrevel.Game;

/// <summary>A title, a message and a button.</summary>
public class PopupCommon : Popup
{
    protected Label TextTitle = null!;
    protected Label TextMessage = null!;
    /// <summary>
    /// Stays null if an override of BuildButtons does not set it; Write then does nothing.
    /// </summary>
    protected Label? TextButton;

    /// <summary>An empty text leaves the template's own.</summary>
    public virtual void Open(string? title, string? message, string? button)
    {
        BaseOpen();
        Write(TextTitle, title);
        // The default message is blank, so leaving this text out shows an empty paragraph.
        Write(TextMessage, message);
        Write(TextButton, button);
    }

    protected static void Write(Label? label, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            label?.Text = text;
    }

    protected override Node BuildView()
    {
        var dialog = Kit.Dialog("POPUP_NOTICE_TITLE", OnEventClose, [TextMessage = Kit.Paragraph("", 520, lines: 4), BuildButtons()]);
        TextTitle = dialog.Title!;
        return dialog;
    }

    protected virtual Node BuildButtons()
    {
        var button = Kit.Button("BUTTON_OK", Tone.Go, OnEventOK);
        TextButton = button.Label;
        return button;
    }
}

/// <summary>A message that informs.</summary>
public sealed class PopupCommonInfo : PopupCommon;

/// <summary>A message that warns.</summary>
public sealed class PopupCommonAlarm : PopupCommon;
