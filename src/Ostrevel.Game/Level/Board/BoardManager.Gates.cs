/*
 * Stands the road's entry and exit gates at the board's edge. GenerateQuorvaleGate settles the
 * positions in boardData, CreateGate turns each into a node or null, and the milk effect then
 * starts on the entry. GateEdge picks the side, for the gates and for the gaps in the outline.
 */
namespace Ostrevel.Game;

// The gates by which the road enters and leaves the board.
public sealed partial class BoardManager
{
    /// <summary>How far a gate stands outside its cell.</summary>
    private const float arrowOffset = slotoffset;

    public Node? objQuorvaleGateEnter, objQuorvaleGateExit, objQuorvaleGateExitArrow;

    public void StartEffectQuorvaleGateFillMilk(bool isEnterGate)
    {
        if (!isEnterGate)
            objQuorvaleGateExitArrow?.Destroy();
        if ((isEnterGate ? objQuorvaleGateEnter : objQuorvaleGateExit) is { } gate)
            Attach("Eff_QVmode_fillmilk", gate, turn: isEnterGate ? 0 : 180);
    }

    private void GenerateQuorvaleGate()
    {
        // Cleared first, as the early return below would otherwise leave an earlier board's nodes
        // here.
        objQuorvaleGateEnter = objQuorvaleGateExit = objQuorvaleGateExitArrow = null;
        // OutlineForGoal reads the exit from boardData too, so this has to come before the outline
        // is drawn.
        if (CurrentMapIndex + 1 == MapData.main.SubMapCount)
            boardData.gateExitX = boardData.gateExitY = MapBoardData.Unset;
        if ((boardData.gateEnterX, boardData.gateEnterY) == (boardData.gateExitX, boardData.gateExitY))
            return;

        objQuorvaleGateEnter = CreateGate(boardData.gateEnterX, boardData.gateEnterY);
        objQuorvaleGateExit = CreateGate(boardData.gateExitX, boardData.gateExitY);
        if (objQuorvaleGateExit != null)
            objQuorvaleGateExitArrow = Attach("Eff_straw_arrow2", objQuorvaleGateExit, turn: 180);
        StartEffectQuorvaleGateFillMilk(isEnterGate: true);
    }

    private Node? CreateGate(int x, int y)
    {
        if (GetSlot(x, y) == null)
        {
            if (x != MapBoardData.Unset)
                Skipped("a gate that stands on no cell", x, y);
            return null;
        }

        var edge = GateEdge(x, y);
        return Attach("QuorvaleGate", slotGroup!, LocalPositionOf(x, y) + Utils.SideOffset(edge) * arrowOffset, TurnOf(edge));
    }

    /// <summary>
    /// Rows are tested before columns, so a corner counts as bottom or top: cell (0, 0) gives
    /// Bottom, not Left. A cell inside the board gives Null.
    /// </summary>
    private Side GateEdge(int x, int y) =>
        y == 0 ? Side.Bottom : y == height - 1 ? Side.Top : x == 0 ? Side.Left : x == width - 1 ? Side.Right : Side.Null;
}
