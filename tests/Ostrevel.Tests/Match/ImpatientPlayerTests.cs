using Ostrevel.Autoplay;
using static Ostrevel.Game.Booster;

namespace Ostrevel.Tests;

/// <summary>A player who does not wait for the board: swipes, taps and boosters come in the middle of anything.</summary>
public sealed class ImpatientPlayerTests
{
    private const int Gestures = 80;
    private const int LongestPauseFrames = 20;

    /// <summary>Shorter than the fade to the lobby, which a bare level does not have.</summary>
    private const float AfterQuitSeconds = 0.2f;

    [Fact]
    public void No_gesture_and_no_quit_breaks_the_board()
    {
        Assert.All(Enumerable.Range(1, 16), seed =>
        {
            using var game = new LevelDriver(seed: seed);
            var random = new Random(seed);
            Array.Fill(LevelDriver.LoadPlayer().BoosterCount, Gestures);
            LevelDriver.Open(RandomLevel.Make(seed, BoardMix.Everything), asTestPlay: true);
            game.Settle();

            Meddle(game, random);
            if (game.Game.isGameResult)
                return;

            if (seed % 2 == 0)
            {
                game.Game.OnEventExitYes();
                game.Run(AfterQuitSeconds);
                return;
            }

            UIManager.Instance.CancelBooster();
            game.RunUntil(() => game.Game.isGameResult || (game.IsPlayersTurn && !CPanelGameUI.Instance.isPlayingBoosterItem), seconds: 120);
            Assert.Empty(game.Game.isGameResult ? [] : BoardChecks.Faults());
        });
    }

    private static void Meddle(LevelDriver game, Random random)
    {
        for (var gesture = 0; gesture < Gestures && !game.Game.isGameResult; gesture++)
        {
            var cell = (random.Next(MapData.MaxWidth), random.Next(MapData.MaxHeight));
            switch (random.Next(10))
            {
                case 0:
                    game.ClickBooster((BoosterType)random.Next((int)BoosterType.PrePlusMove));
                    break;
                case < 3:
                    game.ClickCell(cell);
                    break;
                case < 6 when game.Game.FindMoves() is [var move, ..]:
                    game.BeginSwipe((move.fromX, move.fromY), move.toX > move.fromX ? Side.Right : Side.Top);
                    break;
                default:
                    game.BeginSwipe(cell, Utils.straightSides[random.Next(4)]);
                    break;
            }

            for (var frames = random.Next(LongestPauseFrames); frames > 0 && !game.Game.isGameResult; frames--)
                game.Step();
        }
    }
}
