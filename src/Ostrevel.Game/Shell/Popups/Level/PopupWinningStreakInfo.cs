/*
 * Lays out one step for each streak length from 1 to MaxWinningStreak, and leaves closing and OK
 * to the base popup.
 */
namespace Ostrevel.Game;

/// <summary>Explains the winning streak and its three boxes.</summary>
public sealed class PopupWinningStreakInfo : Popup
{
    protected override Node BuildView() => Kit.Dialog("WINNING_STREAK_EVENT_TITLE", OnEventClose,
    [
        Kit.Row(Enumerable.Range(1, PlayerDataManager.MaxWinningStreak).Select(wins => Listed(Step(wins))), spacing: 14),
        Kit.Paragraph("WINNING_STREAK_EVENT_INFO_DESC", 620),
        Kit.Button("BUTTON_OK", Tone.Go, OnEventOK),
    ], spacing: 12);

    /// <summary>
    /// The glory grows with the streak: 150 for one win, 190 for two, 230 for three. Each length
    /// needs its own sprite and heading key.
    /// </summary>
    private static Node Step(int wins) => Kit.Well(200, 216,
        PopupParts.Glory(110 + 40 * wins).At(0, 26),
        WinningStreakPanel.OpenBox(wins, 168).At(0, 22),
        Kit.Heading($"WINNING_STREAK_EVENT_WINS_{wins}", 180).At(0, -82));
}
