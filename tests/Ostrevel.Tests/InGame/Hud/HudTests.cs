/*
 * Plays short levels and reads the panel's texts, counters, icons and flags after given spans of
 * game time. Each test starts a game of its own and reaches the panel through the static Hud
 * property, so the game must be started before Hud is read. The last test needs no level: it hides
 * a single page in a bare world.
 */
using static Ostrevel.Game.Booster;

namespace Ostrevel.Tests;

public sealed class HudTests
{
    /// <summary>
    /// Swapping the N1 at the top right with the N4 below it puts three N1 in the bottom row.
    /// </summary>
    private const string OneMatch = """
        N2 N3 N1
        N1 N1 N4
        """;

    private static CPanelGameUI Hud => CPanelGameUI.Instance;

    [Fact]
    public void A_move_shows_on_the_moves_the_goals_and_the_score()
    {
        using var game = TestGame.Level(OneMatch, "moves 9; collect N2:7 N1:2; stars 10 20 90000");

        // Columns count from 0 at the left and rows from 0 at the bottom, so this is the top right
        // cell.
        game.Swipe((2, 1), Side.Bottom);
        game.Run(2);

        var layout = Hud.varPortrait;
        Assert.Equal("8", layout.TextMoveCount.Text);
        // Three N1 go against a goal of 2, and the count stops at 0 with its check shown.
        Assert.Equal(
            [(CollectBlockType.NormalOrange, "7", false), (CollectBlockType.NormalRed, "0", true)],
            layout.ObjCollectParent.GetAllInChildren<InGameUICollectBlock>().Select(row => (row.collectType, row.TextTargetCount.Text, row.ObjCheck.ActiveSelf)));
        Assert.Equal((game.Game.Score, 2), (Hud.currentScore, layout.Gauge.LitStars));
    }

    [Fact]
    public void A_new_score_is_counted_up_from_the_one_that_is_shown()
    {
        using var game = TestGame.Level(OneMatch);
        Hud.SetTargetScore(1000);
        game.Run(0.1f);
        var shown = Hud.currentScore;

        Hud.SetTargetScore(2000);
        game.Step();

        Assert.InRange(shown, 1, 999);
        // The first frame after a new target still shows the old count, so the number neither
        // jumps ahead nor starts over.
        Assert.Equal(shown, Hud.currentScore);
        game.Run(0.3f);
        Assert.Equal(2000, Hud.currentScore);
    }

    [Fact]
    public void Granted_moves_hold_the_board_until_they_land()
    {
        using var game = TestGame.Level(OneMatch, "moves 9");

        Hud.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 5, false);
        game.Run(1.8f);
        // At 1.8 seconds the grant is still on its way: the count is unchanged and the board is
        // not ready. By 2.2 both have changed together.
        Assert.Equal((9, false), (game.Game.MoveCount, game.Game.CanIWait()));

        game.Run(0.4f);
        Assert.Equal((14, true), (game.Game.MoveCount, game.Game.CanIWait()));
    }

    [Fact]
    public void With_few_moves_a_stocked_booster_beckons_until_one_is_clicked()
    {
        using var game = TestGame.Level(OneMatch, "moves 5", player =>
        {
            // With these two out of stock the beckoning falls to VBomb.
            player.UpdateBoosterData(BoosterType.CandyPack, 0);
            player.UpdateBoosterData(BoosterType.HBomb, 0);
        });
        var icon = Hud.varPortrait.boosterUI.Single(booster => booster.boosterType == BoosterType.VBomb).itemImage.Node;

        game.Run(6);
        game.RunUntil(() => icon.LossyScale.X > 1.4f, seconds: 3);

        // Not the booster that beckons: a click on another one ends it as well.
        game.ClickBooster(BoosterType.Hammer);
        game.Run(3);
        Assert.False(UIManager.Instance.shakeSelectedBooster);
        Assert.Equal(1, icon.LossyScale.X, 0.01f);
    }

    [Fact]
    public void A_beckoning_booster_swells_again_and_again_and_its_resting_board_allocates_nothing()
    {
        using var game = TestGame.Level(OneMatch, "moves 5");
        var icon = Hud.varPortrait.boosterUI.Single(booster => booster.boosterType == BoosterType.CandyPack).itemImage.Node;
        // Made before the measuring, so that the delegates themselves are not counted.
        Func<bool> shrunk = () => icon.LossyScale.X < 1.01f, swollen = () => icon.LossyScale.X > 1.4f;
        game.Run(6);

        long BytesOfOneBeckon()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.RunUntil(shrunk, seconds: 4);
            game.RunUntil(swollen, seconds: 4);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The runtime allocates now and then on its own account; what the board allocates shows in every beckon.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesOfOneBeckon()));
    }

    [Fact]
    public void A_page_stays_until_its_hide_clip_has_played()
    {
        using var game = new WorldDriver();
        var clips = Animator.Playing(AnimationClip.Still).Add("Out", new AnimationClip(0.5f));
        var page = new Node("Page").Having(clips).Add(new CPanel { hide = "Out" });

        page.SetActive(false);
        game.Run(0.4f);
        // The clip lasts 0.5 seconds, so at 0.4 the page is still active and counted in
        // uiAnimation; at 0.6 it is neither.
        Assert.Equal((true, 1), (page.Node.ActiveSelf, CPanel.uiAnimation));

        game.Run(0.2f);
        Assert.Equal((false, 0), (page.Node.ActiveSelf, CPanel.uiAnimation));
    }
}
