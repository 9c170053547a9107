/*
 * Plays two levels and photographs them at chosen moments. The first is one continuous game, so
 * the order of the steps in Take matters: each picture starts from the board that the one before
 * left. RunUntil waits for a state of the game, then a short pause catches the effect partway.
 * Start opens a level in a new world, and Move plays one turn with the autoplayer.
 */
using Ostrevel.Autoplay;

namespace Ostrevel.Tools;

/// <summary>What the level controller shows: gifts at the start, scores and flights, the hint, the shuffles, the road and the clear.</summary>
public sealed class TurnScreens : IScreens
{
    private const string Road = """
        goal Quorvale
        collect O5:2
        board
          -  G  G    G     G     G     G     G   -
          -  .  .    .     .     .     .     .   -
          -  B1 B1   .     .     .     B1    B1  -
          -  B2 B1   B1    .     B1    B1    B2  -
          -  B1 .    .     .     B1    B1    B1  -
          -  B1 .    B1    B1    B2    B1    B1  -
          -  B1 .    O5    B1    B1    B1    B1  -
          -  B2 B1   B1    B1    B2    B1    O5  -
          -  -  -    -     -     -     -     -   -
        road 48:-1-1
        """;

    private static GameMain Game => GameMain.main;

    public void Take(Studio studio)
    {
        Start(studio, () => new MapData(1), player => (player.runPreBooster[1], player.runPreBooster[0]) = (true, true));
        studio.Driver.RunUntil(() => BoardManager.main.Cells.Any(cell => cell.GetChip() is not SimpleChip));
        studio.ShotAfter(0.2f, "turn-gift");

        studio.Driver.RunUntil(() => Game.bestMove is not null);
        studio.ShotAfter(0.4f, "turn-hint");

        Move(studio);
        studio.ShotAfter(0.5f, "turn-score");
        // Pauses add up: this picture comes 0.9 seconds after Move returned, not 0.4.
        studio.ShotAfter(0.4f, "turn-flights");

        studio.AwaitPlayersTurn();
        Game.StartRoutine(Game.ShuffleBooster(() => { }));
        studio.ShotAfter(0.7f, "turn-swirl");

        while (!Game.isGameResult)
            Move(studio);
        studio.ShotAfter(0.8f, "turn-result");

        Start(studio, () => LevelFile.Parse(1, Road).ToMapData());
        studio.Driver.RunUntil(() => Game.fillingMilkEffectCount > 0);
        studio.ShotAfter(0.25f, "turn-road-flowing");
        studio.ShotAfter(0.9f, "turn-road-rescue");
    }

    /// <summary>
    /// The level comes as a function so that it is built only once the new world and its player
    /// exist. What prepare sets is in place before the level opens.
    /// </summary>
    private static void Start(Studio studio, Func<MapData> level, Action<PlayerDataManager>? prepare = null)
    {
        studio.NewWorld();
        var player = LevelDriver.LoadPlayer();
        prepare?.Invoke(player);
        LevelDriver.Open(level(), asTestPlay: false);
    }

    private static void Move(Studio studio)
    {
        // The last move may end the level, after which no further turn need come, so the result
        // ends the wait too.
        studio.Driver.RunUntil(() => Game.isGameResult || ControlAssistant.AcceptsSwap);
        if (Game.isGameResult || Game.FindMoves().Count == 0)
        {
            // Lets time pass on a board without moves, so that the loop in Take does not keep
            // asking about an unchanged one.
            studio.Driver.Step();
            return;
        }

        // A new player with the same seed each turn carries no random state over from the turn
        // before.
        var ((x, y), side) = new AutoPlayer(seed: 1).Choose();
        BoardManager.main.GetSlot(x, y)!.GetChip()!.Swap(side);
    }
}
