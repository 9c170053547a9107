/*
 * Sets obstacles out on three hand-written boards and pictures each board at rest, then after hits
 * or a turn that the code triggers itself. `Open` loads a board and waits for the player's turn,
 * and `Each` and `HitAll` then act straight on the blocks of the current board, with no swipes or
 * matches. The steps on one board build on each other: a later hit meets obstacles that earlier
 * ones have already worn down.
 */
namespace Ostrevel.Tools;

/// <summary>Every obstacle on a board: at rest, taking hits, and taking its turn.</summary>
public sealed class ObstacleScreens : IScreens
{
    private const string Breakables = """
        board
        G        G        G        G        G        G        G        G        G
        O2.1     O2.2     O2.3     .        R:O1     .        B1       B2       .
        O11.1.H1 O11.2.H2 O11.3.H3 O11.4.H1 O11.5.H2 O11.6.H3 O13.1:1  O13.2:2  O13.3:3
        O3.1     O3.2     O3.3     O3.4     O3.5     O3.6     O12      O5       O10
        YARN.1   YARN     YARN.2   YARN     YARN.3   .        RBN10    RBN05.1  RBN09
        .        .        YARN     .        .        .        RBN06    .        RBN06
        RBN02    RBN05.2  YARN.1   RBN02    RBN05.3  RBN01    RBN03    .        RBN03
        .        .        .        .        .        .        .        .        .
        .        .        .        .        .        .        .        .        .
        collect O2:9 O11:9 O1:9 B:9
        """;

    private const string Creatures = """
        board
        G G  G G    G   G G  G G
        . .  . .    .   . .  . .
        . O4 . .    O7  . .  . .
        . .  . .    .   . O7 . .
        . .  . .    .   . N0W . .
        . O9 . .    O6  . .  . .
        . .  . .    .   . .  . .
        . .  . O3.5 .   . O5 . O12
        . .  . .    .   . .  . .
        collect O4:9 O5:9 N0P:9
        """;

    private const string Ground = """
        goal Digging
        collect O8:9 O8.1:9 O8.2:9 O8.3:9
        board
        - G G G G G G G -
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        O8.H1 O8.H1.C1 O8.G1.T1 O8.S1.T1 O8.B1.T1 O8.H1.B2 O8.H1.B1 O8.H1.B3 O8.H1
        O8.H2 O8.H2.C1 O8.G2.T1 O8.S2.T1 O8.B2.T1 O8.H2.B2 O8.H2.B1 O8.H2.B3 O8.H2
        O8.H3 O8.H3.C1 O8.G3.T1 O8.S3.T1 O8.B3.T1 O8.H3.B2 O8.H3.B1 O8.H3.B3 -
        """;

    public void Take(Studio studio)
    {
        Open(studio, "breakables", Breakables);
        HitAll();
        // The times are steps from picture to picture, so these four fall 0.15, 0.6, 1.3 and 2.3
        // seconds after the hit.
        studio.Film("obstacles-breakables-hit", 0.15f, 0.45f, 0.7f, 1);
        HitAll();
        studio.Wait(0.1f);
        // The third hit follows the second by only a tenth of a second, and the picture shows the
        // result of both.
        HitAll();
        studio.Film("obstacles-breakables-full", 0.8f);

        Open(studio, "creatures", Creatures);
        GameMain.main.TurnEnd();
        studio.Film("obstacles-creatures-turn", 0.5f, 0.4f, 1.5f, 1.4f, 1.6f, 1.5f);
        // The film covers 6.9 seconds, but the turn may run longer. The hits wait for its end, so
        // that they do not fall among the creatures' own moves.
        studio.Driver.RunUntil(() => GameMain.main.isTurnResultEnd, 60);
        HitAll();
        Each<RescueFriend>(friend => friend.Rescue());
        Each<Pocket>(pocket => pocket.GoalIn(Side.Right));
        studio.Film("obstacles-creatures-hit", 0.25f, 0.6f, 2);
        // These kinds are struck through their own booster methods instead of `BlockCrush`, and
        // the turn is then ended in the way meant for a booster.
        Each<GreenSlimeParent>(slime => slime.CrushByBooster(Booster.BoosterType.Hammer));
        Each<PastryBag>(bag => bag.CrushByBooster(Booster.BoosterType.Hammer));
        Each<CandyFactory>(jar => jar.SpewCandyByBooster(Booster.BoosterType.Hammer));
        GameMain.main.TurnEndAfterUsingBooster();
        studio.Film("obstacles-creatures-hammered", 1, 0.7f);

        Open(studio, "ground", Ground);
        HitAll();
        studio.Film("obstacles-ground-hit", 0.2f, 0.6f);
    }

    private static void Open(Studio studio, string name, string level)
    {
        studio.OpenLevel(level);
        studio.AwaitPlayersTurn();
        studio.ShotAfter(1, $"obstacles-{name}");
    }

    /// <summary>
    /// `OfType` passes over empty cells and other kinds of block. `ToList` gathers the blocks
    /// before the first is touched, so `act` may remove or replace blocks without upsetting the
    /// walk over the cells.
    /// </summary>
    private static void Each<T>(Action<T> act) => BoardManager.main.Cells.Select(cell => cell.block).OfType<T>().ToList().ForEach(act);

    private static void HitAll()
    {
        GameMain.main.EventCounter();
        // A drink is hit with its own colour; for other obstacles the cast gives null and the
        // colour falls back to `None`.
        Each<Obstacle>(block => block.BlockCrush((block as SpriteDrink)?.DrinkID ?? PieceColor.None, PieceColor.None));
    }
}
