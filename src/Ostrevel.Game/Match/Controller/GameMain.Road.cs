namespace Ostrevel.Game;

// The road: the cells without rock candy that are joined to the entry gate. Milk fills it and frees the friends it reaches.
public sealed partial class GameMain
{
    private const float MilkStepTime = 0.07f, MilkSwellTime = 0.2f, MilkStartScale = 0.3f;

    /// <summary>The cells of the road that hold no milk yet, with their steps from the gate, nearest first.</summary>
    private static List<(Slot Cell, int Steps)> DryRoadCells()
    {
        List<(Slot Cell, int Steps)> road = [];
        HashSet<Slot> seen = [];
        Extend(Board.GetSlot(Board.boardData.gateEnterX, Board.boardData.gateEnterY), 0);
        for (var i = 0; i < road.Count; i++)
        {
            var (cell, steps) = road[i];
            foreach (var side in Utils.straightSides)
                Extend(Board.GetNearSlot(cell.x, cell.y, side), steps + 1);
        }

        return road.FindAll(step => !step.Cell.HasMilk);

        void Extend(Slot? cell, int steps)
        {
            if (cell is not null && !cell.IsExistRockCandy() && seen.Add(cell))
                road.Add((cell, steps));
        }
    }

    private Routine FloodRoad(List<(Slot Cell, int Steps)> dry)
    {
        using var flowing = Hold(Busy.MilkFlowing);
        foreach (var wave in dry.GroupBy(step => step.Steps, step => step.Cell))
        {
            SoundSFX.PlayCap(SFXIndex.JellyMake);
            foreach (var cell in wave)
            {
                cell.FillMilkTile();
                cell.MilkLayer?.TweenScale(MilkStartScale, MilkSwellTime).From();

                // A friend stands on no rock candy, so one beside the road is on it.
                (cell.block as RescueFriend)?.Rescue();
            }

            yield return Wait.Seconds(MilkStepTime);
        }
    }
}
