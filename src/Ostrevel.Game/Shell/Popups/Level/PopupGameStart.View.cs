/*
 * Builds the start popup's view and fills the fields that the other half of the class works on.
 * The title is left empty for Open to write, while OnStart decides whether the advertisement
 * button, the streak panel and the season hint are shown.
 */
namespace Ostrevel.Game;

public sealed partial class PopupGameStart
{
    private const float InnerWidth = 520;

    private Label TextLevel = null!;
    private Node PosCharRight = null!;
    private Node ObjViewRewardedAd = null!;
    private WinningStreakPanel ObjWinningStreak = null!;
    private SeasonHint seasonHint = null!;

    protected override Node BuildView()
    {
        var dialog = Kit.Dialog("", OnEventClose,
        [
            Kit.Heading("POPUP_GAME_START_GOALS"),
            Kit.Box(InnerWidth, 76, GoalRows()),
            Kit.Heading("POPUP_GAME_START_BOOSTERS"),
            Kit.Well(InnerWidth, 134, Kit.Row(Player.enablePreBoosterIndexes.Select(type => Listed(PreBooster.Create(type)).Node), spacing: 40).At(0, 4)),
            Kit.Box(InnerWidth, 100, Kit.Row(
            [
                ObjViewRewardedAd = PopupParts.AdButton("POPUP_THREE_MOVES", OnPressAD),
                Kit.Button("POPUP_GAME_START_PLAY", Tone.Go, () => OnEventButtonGamePlay(), 250, 88).Having(Animator.Playing(PopupParts.Beckoning)),
            ], spacing: 14).At(0, -6)),
        ], spacing: 4);
        TextLevel = dialog.Title!;
        var frame = dialog.Node.At(0, -32);

        // PosCharRight is an empty place here. OnStart puts a figure in it only when the streak
        // panel, which slides in on the same side, is not used.
        return Kit.Box(Screen.Width, Screen.Height,
            PosCharRight = PopupParts.FigureBeside(frame, 1),
            frame,
            ObjWinningStreak = WinningStreakPanel.Create(OnPressWinningStreakInfo),
            seasonHint = SeasonHint.Create());
    }

    private static Node GoalRows()
    {
        var row = Kit.Row(LevelGoals.All().Where(goal => goal.Count > 0).Select(goal =>
        {
            var block = InGameUICollectBlock.Create();
            block.SetData(goal.Type, goal.Count, goal.Icon, update: false);
            return block.Node;
        }), spacing: 8);

        const float LargestScale = 1.25f;
        // Fits the row to the width without letting it grow too large: a row 650 wide is scaled by
        // 0.8, while one 400 wide would reach 1.3 and is held at 1.25. The lower bound of 1 avoids
        // dividing by zero when the row is empty.
        return row.Scaled(Math.Min(LargestScale, InnerWidth / Math.Max(1, row.Size.X)));
    }
}
