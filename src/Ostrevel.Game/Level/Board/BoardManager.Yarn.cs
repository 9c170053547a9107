namespace Ostrevel.Game;

// Yarn: threads that run straight from one cloth button to the next.
public sealed partial class BoardManager
{
    /// <summary>The steps from a button to the next one along a side, or -1. The walk starts <paramref name="distance"/> steps out, at (x, y).</summary>
    public int FindYarnPath(Side side, int x, int y, int distance)
    {
        for (; CanCarryYarn(x, y); distance++)
        {
            if (boardData.clothButton[x, y] > 0)
                return distance;
            (x, y) = (x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));
        }

        return -1;
    }

    /// <summary>Lays a thread from a button up to the next, which lays its own half back when its turn comes.</summary>
    public void CreateYarnAndClothButton(Side side, int x, int y, int distance)
    {
        for (var step = 0; step < distance; step++)
        {
            var slot = GetSlot(x + step * Utils.SideOffsetX(side), y + step * Utils.SideOffsetY(side))!;
            (slot.block as Yarn ?? CreateYarn(slot)).CreateYarn(side);
        }
    }

    public void LinkYarns(Yarn curYarn, Side side, int x, int y)
    {
        while (GetNearSlot(x, y, side) is { block: Yarn next } slot)
        {
            curYarn.SetSideYarn(side, next);
            if (boardData.clothButton[slot.x, slot.y] > 0)
                return;
            (curYarn, x, y) = (next, slot.x, slot.y);
        }
    }

    private void SetYarnBlocks()
    {
        var threads = (
            from slot in Cells
            where CanCarryYarn(slot.x, slot.y) && boardData.clothButton[slot.x, slot.y] > 0
            from side in Utils.straightSides
            let length = FindYarnPath(side, slot.x + Utils.SideOffsetX(side), slot.y + Utils.SideOffsetY(side), 1)
            where length > 0
            select (slot, side, length)).ToList();

        foreach (var (slot, side, length) in threads)
            CreateYarnAndClothButton(side, slot.x, slot.y, length);

        // Only along its own threads: a button must not cut one that merely passes beside it.
        foreach (var (slot, side, _) in threads)
            LinkYarns((Yarn)slot.block!, side, slot.x, slot.y);
    }

    private bool CanCarryYarn(int x, int y) => GetSlot(x, y) is { block: null or Yarn } && boardData.yarn[x, y];

    private Yarn CreateYarn(Slot slot)
    {
        var yarn = Obstacle.Place<Yarn>("Yarn", "Yarn_", slot);
        yarn.CreateClothButton(boardData.clothButton[slot.x, slot.y]);
        return yarn;
    }
}
