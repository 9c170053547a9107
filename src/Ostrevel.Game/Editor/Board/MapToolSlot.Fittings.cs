/*
 * Changes what the current sub-map stores for this cell's guides: directions, generators, gates,
 * marks, rails, ribbons and yarn. Many setters are switches built on Flip, so painting a filled
 * cell empties it. A knot depends on its ribbon and a button on its yarn, so both are cleared when
 * the thread under them changes. Nothing is drawn here; the manager's OnSelectSlot refreshes the
 * board afterwards.
 */
namespace Ostrevel.Game.Editor;

// What guides the pieces in a cell. A setter that answers false has refused, and changed nothing.
public sealed partial class MapToolSlot
{
    public void SetDirection(DropDirection direction, bool isLocked) => (Map.dropDirection[x, y], Map.dropLock[x, y]) = (direction, isLocked);

    /// <summary>A cell with a generator of either kind loses it.</summary>
    public void SetGenerator()
    {
        if (!RemoveGenerators())
            Map.AddGeneratorDropList(boardPosition);
    }

    public void SetGeneratorSpecial()
    {
        if (!RemoveGenerators())
            Map.AddGeneratorSpecialDropList(boardPosition);
    }

    public void SetRoadGate(bool entry)
    {
        // A sub-map has one gate of each kind, so setting it on another cell moves it.
        if (entry)
            (Map.gateEnterX, Map.gateEnterY) = (x, y);
        else
            (Map.gateExitX, Map.gateExitY) = (x, y);
    }

    /// <summary>The level text keeps these marks only for the goals that use them.</summary>
    public bool SetBringDown(bool start)
    {
        if (!MapData.HasBringDownCells(MapToolManager.Instance.Level.target))
            return false;
        (Map.bringDownGenerator[x, y], Map.bringDownGoal[x, y]) = (start && !Map.bringDownGenerator[x, y], !start && !Map.bringDownGoal[x, y]);
        return true;
    }

    public bool SetTutorial()
    {
        // The cell's own mark is tested first, so a second press removes it. Otherwise the first
        // free mark is taken, and a third cell is refused. Testing X is enough because X and Y are
        // set and unset together.
        const int Unset = MapBoardData.Unset;
        if (IsFirstTutorial)
            (Map.tutorial1X, Map.tutorial1Y) = (Unset, Unset);
        else if (IsSecondTutorial)
            (Map.tutorial2X, Map.tutorial2Y) = (Unset, Unset);
        else if (Map.tutorial1X == Unset)
            (Map.tutorial1X, Map.tutorial1Y) = (x, y);
        else if (Map.tutorial2X == Unset)
            (Map.tutorial2X, Map.tutorial2Y) = (x, y);
        else
            return false;
        return true;
    }

    public void SetSafeObs() => Map.safeObsSlot[x, y] ^= true;

    public void SetTunnel(int shape) => Flip(Map.tunnel, shape);

    public void SetNextRail(BoardPosition next) => Map.SetRailNextPosition(x, y, next.x, next.y);

    public void RemoveRail() => Map.RemoveRail(x, y);

    public bool SetRailImage(int picture) => FlipIf(isRail, Map.railImage, picture);

    public void SetRibbon(int shape)
    {
        Flip(Map.ribbon, shape);
        // The knot goes because the new shape may not be straight, or there may be no ribbon left.
        Map.knot[x, y] = 0;
        RemoveObs();
    }

    public bool SetKnot(int hits) => FlipIf(RibbonShape.Find(Map.ribbon[x, y]) is { IsStraight: true }, Map.knot, hits);

    public void SetYarn()
    {
        Map.yarn[x, y] ^= true;
        Map.clothButton[x, y] = 0;
        RemoveObs();
    }

    public bool SetClothButton(int hits) => FlipIf(Map.yarn[x, y], Map.clothButton, hits);

    /// <summary>Removes ribbon, knot, yarn and button, and with any of them the obstacle.</summary>
    public void RemoveThreads()
    {
        // Asked before the layers are cleared, which would lose the answer; a cell without threads
        // keeps its obstacle.
        if (Map.ribbon[x, y] > 0 || Map.yarn[x, y])
            RemoveObs();
        Map.ribbon[x, y] = Map.knot[x, y] = Map.clothButton[x, y] = 0;
        Map.yarn[x, y] = false;
    }

    /// <summary>
    /// The single | runs both removals; || would skip the second once the first succeeded.
    /// </summary>
    private bool RemoveGenerators() => Map.dicGeneratorDropBlock.Remove(boardPosition) | Map.dicGeneratorSpecialDropBlock.Remove(boardPosition);

    /// <summary>
    /// Any filled entry becomes 0, even for another value: shape 5 painted over 3 gives 0, and
    /// painted again gives 5.
    /// </summary>
    private void Flip(int[,] layer, int value) => layer[x, y] = layer[x, y] == 0 ? value : 0;

    /// <summary>
    /// The answer tells whether the change was allowed, so taking a value away also gives true.
    /// </summary>
    private bool FlipIf(bool isAllowed, int[,] layer, int value)
    {
        if (isAllowed)
            Flip(layer, value);
        return isAllowed;
    }
}
