namespace Ostrevel.Game;

// What the obstacles ask of the level controller.
public sealed partial class GameMain
{
    /// <summary>Busy counter: obstacles that are about to take or free a cell.</summary>
    public int actingObstacleCount { get; private set; }

    /// <summary>Counts an obstacle as busy while its routine runs, however that ends.</summary>
    public Routine WhileObstacleActs(Routine routine)
    {
        actingObstacleCount++;
        try
        {
            yield return routine;
        }
        finally
        {
            actingObstacleCount--;
        }
    }
}
