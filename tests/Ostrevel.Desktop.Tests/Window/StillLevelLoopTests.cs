using Ostrevel.Game;
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Desktop.Tests;

/// <summary>
/// The window's loop over a shipped level, built as the game builds it and left alone once it has settled: it steps
/// only for the level's own timed changes, and the idle hint, as long after the board went idle, and a heart that comes
/// back come when they come in a world stepped at every beat, and the hint is drawn in its frame.
/// </summary>
public sealed class StillLevelLoopTests
{
    private const int Level = 1;
    private const double Frame = 1.0 / 60;

    /// <summary>The board settles some 8 s into the level, and the hint that comes 7.5 s later has played by the spell.</summary>
    private const double StillFrom = 25, StillUntil = 35, QuitAt = 37;

    /// <summary>The next heart is due this far into the level's play, in the still spell.</summary>
    private const double HeartAt = 30;

    /// <summary>
    /// A level's own timed changes with nothing there to show wake it a few times: the rounds of the idle figures, which
    /// this level has none of, the hint's count, which begins again with nothing new to hint, and the heart.
    /// </summary>
    private const int MostStillSteps = 10;

    /// <summary>A stepped world ends each of the hint's two waits in the first frame after its time, and the window at its time.</summary>
    private const int OvershotFrames = 3;

    [Fact]
    public void A_still_level_rests_and_its_hint_and_heart_come_in_their_frames()
    {
        var stepped = Play(inWindow: false);
        var window = Play(inWindow: true);

        Assert.InRange(window.HintAt, stepped.HintAt - OvershotFrames * Frame, stepped.HintAt + Frame);
        Assert.InRange(window.HeartAt, stepped.HeartAt - Frame, stepped.HeartAt + Frame);
        Assert.InRange(window.HeartAt, HeartAt - 1, HeartAt + Frame);

        // The pieces that it points at begin to move in the frame after the one that chose them.
        Assert.Contains(window.HintIn + 1, window.Drawn);
        Assert.InRange(window.StillSteps, 0, MostStillSteps);
    }

    private static Played Play(bool inWindow)
    {
        var frames = new ScriptedFrames();
        using var driver = new LevelDriver(new Ports { Device = frames.Device });
        var world = driver.World;
        frames.World = world;
        var player = LevelDriver.LoadPlayer();
        LevelDriver.Open(ShippedLevels.Load(Level), asTestPlay: false);
        var startedAt = world.Time.UnscaledNow;
        OweAHeart(driver, player, HeartAt);

        var (hintIn, hintAt, heartAt) = (-1, double.NaN, double.NaN);
        var hearts = player.HeartCount;
        var idleAt = double.NaN;

        void Look()
        {
            var now = world.Time.UnscaledNow - startedAt;
            if (!GameMain.main.CanIWait())
                idleAt = double.NaN;
            else if (double.IsNaN(idleAt))
                idleAt = now;
            if (hintIn < 0 && GameMain.main.bestMove is not null)
                (hintIn, hintAt) = (world.Time.Frame, now - idleAt);
            if (double.IsNaN(heartAt) && player.HeartCount > hearts)
                heartAt = now;
        }

        if (inWindow)
        {
            frames.AfterEachStep = Look;
            frames.At(QuitAt, new Happening(HappeningKind.Quit));
            new FrameLoop(world, frames).Run();
        }
        else
        {
            while (world.Time.UnscaledNow - startedAt < QuitAt)
            {
                driver.Step();
                Look();
            }
        }

        var still = frames.Steps.Count(moment => moment >= StillFrom && moment < StillUntil);
        return new Played(hintIn, hintAt, heartAt, [.. frames.Drawn], still);
    }

    /// <summary>One heart short of full, with the next one due within the second before so many seconds from now, by the world's clock.</summary>
    private static void OweAHeart(LevelDriver driver, PlayerDataManager player, double seconds)
    {
        player.DecreaseHeart(PlayerAction.Game_Over, gid: Level);
        driver.Clock.Advance(TimeSpan.FromSeconds(PlayerDataManager.HeartRefillTimeMin * 60 - seconds));
    }

    private sealed record Played(int HintIn, double HintAt, double HeartAt, List<int> Drawn, int StillSteps);
}
