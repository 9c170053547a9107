/*
 * Builds a dialog in which leaving is the OK event and staying is the close event, the same as the
 * dialog's own close button. The season hint is created hidden with the view, and OnStart shows it
 * only if a season coin is at stake.
 */
namespace Ostrevel.Game;

/// <summary>Asks before the player leaves a level that has been begun, and says what it would cost.</summary>
public sealed class PopupGameQuit : Popup
{
    private SeasonHint seasonHint = null!;

    protected override Node BuildView()
    {
        // The streak counts as 0 while its event is off, so the one test for more than 0 governs
        // both the box and the text. With a streak of 2 the player sees the second open box and
        // the streak's description; with 0, only the broken heart and the plain one.
        var streak = PlayerDataManager.Instance.IsEnableWinningStreakEvent() ? PlayerDataManager.Instance.WinningStreakCount : 0;
        return Kit.Box(Screen.Width, Screen.Height,
            Kit.Dialog("POPUP_QUIT_TITLE", OnEventClose,
            [
                Kit.Row(
                [
                    Listed(Kit.Picture("UI/Celebration/broken-heart").Having(Animator.Playing(PopupParts.Floating))),
                    streak > 0 ? Listed(WinningStreakPanel.OpenBox(streak, 160)) : null,
                ]),
                Kit.Paragraph(streak > 0 ? "WINNING_STREAK_EVENT_QUIT_DESC" : "POPUP_QUIT_DESC", lines: 2),
                Kit.Row([Kit.Button("POPUP_QUIT_LEAVE", Tone.Warning, OnEventOK), Kit.Button("POPUP_QUIT_STAY", Tone.Go, OnEventClose)]),
            ]),
            seasonHint = SeasonHint.Create());
    }

    protected override void OnStart()
    {
        if (SeasonHint.IsCoinAtStake)
            seasonHint.Show("SEASONAL_EVENT_GAME_GIVE_UP_DESC");
    }
}
