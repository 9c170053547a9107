/*
 * Checks that goal codes holding path parts are left out of both the panel's counters and the
 * level's goals, while a plain code such as N1 finds its icon.
 */
namespace Ostrevel.Tests;

public sealed class GoalIconTests
{
    [Fact]
    public void A_goal_code_names_an_icon_only_as_a_key()
    {
        using var game = TestGame.Level("N2 N3 N1", "collect ../CollectIcon/N1:5 N1/../N1:4 N1:3");

        Assert.Equal([CollectBlockType.NormalRed], CPanelGameUI.Instance.varPortrait.dicCollectObjs.Keys);
        Assert.Equal([CollectBlockType.NormalRed], LevelGoals.All().Select(goal => goal.Type));
        Assert.Null(Resources.FindSprite(CPanelGameUI.GetCollectIconNormalBlockName("../CollectIcon/N1")));
        Assert.NotNull(Resources.FindSprite(CPanelGameUI.GetCollectIconNormalBlockName("N1")));
    }
}
