namespace Ostrevel.Autoplay;

public static class GameRecords
{
    /// <summary>How the driver's game went, with the move after which it failed.</summary>
    public static GameRecord Record(this LevelDriver driver, int seed, string? failure) => GameMain.main is { } game
        ? new(seed, driver.IsWon, game.usedMoveCount, game.moveCount, game.score, game.countOfEachTargetCount.Sum(), game.shuffleOccurredCount, Time.Now,
            failure is null ? null : $"after move {game.usedMoveCount}: {failure}")
        : new(seed, false, 0, 0, 0, 0, 0, 0, failure);
}
