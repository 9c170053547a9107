namespace Ostrevel.Game;

// What the obstacles ask of the level controller.
public sealed partial class GameMain
{
    /// <summary>Busy counter: obstacles that are about to take or free a cell.</summary>
    public int actingObstacleCount => Count(Busy.ObstacleActing);

    /// <summary>Counts an obstacle as busy while its routine runs, however that ends.</summary>
    public Routine WhileObstacleActs(Routine routine) => While(Busy.ObstacleActing, routine);
}
