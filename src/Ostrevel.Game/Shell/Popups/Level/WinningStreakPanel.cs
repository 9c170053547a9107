/*
 * Shows the streak as a column of boxes that waits beyond the right edge until Show is called.
 * OnCreate builds the hidden body, and Box records the closed, open and won nodes of each box in a
 * shared list. Show opens as many boxes as there are wins, times their check marks, slides the
 * panel in and plays a motion that depends on whether the streak stands or has ended.
 */
namespace Ostrevel.Game;

/// <summary>The three boxes of a winning streak, beside the level's start popup.</summary>
public sealed class WinningStreakPanel(Action onInfo) : Component
{
    private const float RestX = -166, OffScreenX = 350;
    private const float SlideDelay = 0.4f, SlideSeconds = 0.5f;
    private const float FirstCheckDelay = 0.6f, CheckInterval = 0.45f;
    /// <summary>
    /// The clips find the column of boxes by this name, so the column and the tracks must share it.
    /// </summary>
    private const string Boxes = "Boxes";

    private static readonly AnimationClip Cheer = new AnimationClip(1.2f).Track(Boxes, Channel.Scale, 1, 1, 1.08f, 0.98f, 1);

    private static readonly AnimationClip Shudder = new AnimationClip(1.2f)
        .Track(Boxes, Channel.X, 0, 0, 0, 0, -10, 10, -8, 8, -4, 0)
        .Track(Boxes, Channel.Alpha, 1, 1, 0.5f, 1);

    /// <summary>
    /// Filled in order of wins, so index 0 is the box for one win. Show relies on that order.
    /// </summary>
    private readonly List<(Node Closed, Node Open, Node Won)> boxes = [];
    private Node body = null!;

    public static WinningStreakPanel Create(Action onInfo) => new Node("Winning streak").At(Anchors.Right, OffScreenX, -32).Add(new WinningStreakPanel(onInfo));

    /// <summary>The open box of a streak of that many wins, with the special pieces that it holds.</summary>
    public static Node OpenBox(int wins, float size) => Kit.Picture($"UI/Streak/open{wins}", size);

    public void Show(int streak, int previousStreak)
    {
        // Take copes with both ends: a streak of 0 opens nothing, and one longer than the list
        // opens every box.
        foreach (var (i, box) in boxes.Index().Take(streak))
        {
            box.Closed.SetActive(false);
            box.Open.SetActive(true);
            // The marks follow one another: at 0.6, 1.05 and 1.5 seconds for the first three
            // boxes. The slide runs from 0.4 to 0.9, so the first mark appears while the panel is
            // still moving.
            Tween.Sequence().AppendInterval(FirstCheckDelay + CheckInterval * i).SetTarget(box.Won).OnComplete(() => box.Won.SetActive(true));
        }

        body.SetActive(true);
        Node.TweenLocalMoveX(RestX, SlideSeconds).SetEase(Ease.OutBack).SetDelay(SlideDelay);
        // A streak of 2 plays Clear whatever came before, 0 after 2 plays Fail, and 0 after 0
        // plays neither, as nothing was won or lost.
        if (streak > 0 || previousStreak > 0)
            body.Require<Animator>().Play(streak > 0 ? "Clear" : "Fail", skip: -SlideDelay);
    }

    protected override void OnCreate() => body = Kit.Panel(300, 500,
        Kit.Ribbon("", 300).At(Anchors.Top, 0, -20).With(Kit.Text("WINNING_STREAK_EVENT_TITLE", Lettering.Outlined(28, Tone.Sky), 200, 52).At(0, 11)),
        Kit.Column(Enumerable.Range(1, PlayerDataManager.MaxWinningStreak).Select(Box), spacing: 8).Named(Boxes).At(0, -2),
        Kit.IconButton("UI/Glyph/Info", Tone.Sky, onInfo, 60).At(Anchors.Bottom, 0, 22))
        .Hidden().Having(new Animator().Add("Idle", AnimationClip.Still).Add("Clear", Cheer).Add("Fail", Shudder)).Under(Node);

    /// <summary>
    /// The closed and open pictures share one place, and Show swaps which is active. The check mark
    /// likewise lies where the number badge is.
    /// </summary>
    private Node Box(int wins)
    {
        const float BoxX = 34, MarkX = -66, Size = 118;
        var closed = Kit.Picture($"UI/Streak/closed{wins}", Size).At(BoxX, 4);
        var open = OpenBox(wins, Size).At(BoxX, 4).Hidden();
        var won = new Node("Won").At(MarkX, 0).Hidden().Having(Animator.Playing(PopupParts.PopIn))
            .With(PopupParts.Glory(120), Kit.Picture("UI/Button/RoundGo", 56).With(Kit.Picture("UI/Glyph/Check", 34)));
        boxes.Add((closed, open, won));
        return Kit.Well(216, 114, Kit.Badge($"{wins}", Tone.Sky, 52).At(MarkX, 0), won, closed, open);
    }
}
