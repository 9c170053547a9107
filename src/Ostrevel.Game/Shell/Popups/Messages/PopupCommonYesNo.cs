/*
 * Replaces the single button of the base dialog with a pair, and adds an Open that takes a text
 * for each.
 */
namespace Ostrevel.Game;

/// <summary>A question. Yes is the OK event, and no the negative one.</summary>
public sealed class PopupCommonYesNo : PopupCommon
{
    private Label? TextButtonYes;
    private Label? TextButtonNo;

    public void Open(string? title, string? message, string? buttonYes, string? buttonNo)
    {
        // The base's button text is passed as null because this class never sets TextButton; the
        // two labels are written separately below.
        Open(title, message, null);
        Write(TextButtonYes, buttonYes);
        Write(TextButtonNo, buttonNo);
    }

    protected override Node BuildButtons()
    {
        var (no, yes) = (Kit.Button("BUTTON_NO", Tone.Sky, OnEventNegative), Kit.Button("BUTTON_YES", Tone.Go, OnEventOK));
        (TextButtonNo, TextButtonYes) = (no.Label, yes.Label);
        return Kit.Row([no, yes]);
    }
}
