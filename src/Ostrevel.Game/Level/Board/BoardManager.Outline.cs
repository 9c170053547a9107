using static Ostrevel.Game.BoardOutlineType;

namespace Ostrevel.Game;

// The frame round the board: one tile on each corner point that has both cells and emptiness about it.
public sealed partial class BoardManager
{
    private const float OutlineFadeTime = 0.42f;

    /// <summary>By the cells about a point: 1 upper left, 2 upper right, 4 lower left, 8 lower right.</summary>
    private static readonly ImmutableArray<BoardOutlineType> OutlineByCells =
        [Null, RoundRB, RoundLB, HB, RoundRT, VR, LT_RB, LT, RoundLT, RT_LB, VL, RT, HT, LB, RB, Null];

    public Node? BoardOutlineGroup;

    private Tween? outlineFade;

    /// <summary>The tile for the lower left corner of a board position.</summary>
    public BoardOutlineType GetOutlineType(int x, int y)
    {
        int Bit(int cellX, int cellY, int bit) => boardData.GetSlot(cellX, cellY) ? bit : 0;

        return OutlineByCells[Bit(x - 1, y, 1) + Bit(x, y, 2) + Bit(x - 1, y - 1, 4) + Bit(x, y - 1, 8)];
    }

    public void DrawBoardOutline()
    {
        BoardOutlineGroup?.Destroy();
        BoardOutlineGroup = new Node("outline", slotGroup).Ordered(Goal == GoalTarget.Digging ? BoardOrder.DiggingOutline : BoardOrder.Outline);
        for (var x = 0; x <= width; x++)
        {
            for (var y = 0; y <= height; y++)
            {
                if (OutlineForGoal(x, y) is var kind and not Null)
                    SpriteRenderer.Create($"Board/Outline/{kind}").At(LocalPositionOf(x - 0.5f, y - 0.5f)).Under(BoardOutlineGroup);
            }
        }
    }

    public void FadeBoardOutline(bool isFadeIn)
    {
        outlineFade?.Kill();
        BoardOutlineGroup?.Alpha = isFadeIn ? 0 : 1;
        outlineFade = BoardOutlineGroup?.TweenFade(isFadeIn ? 1 : 0, OutlineFadeTime).SetEase(Ease.Linear);
    }

    private BoardOutlineType OutlineForGoal(int x, int y) => (Goal, GetOutlineType(x, y)) switch
    {
        (GoalTarget.Quorvale, var kind) =>
            OpenAtGate(OpenAtGate(kind, x - boardData.gateEnterX, y - boardData.gateEnterY, GateEdge(boardData.gateEnterX, boardData.gateEnterY)),
                x - boardData.gateExitX, y - boardData.gateExitY, GateEdge(boardData.gateExitX, boardData.gateExitY)),
        (GoalTarget.Digging, RoundLT) => LT_Edge,
        (GoalTarget.Digging, RoundRT) => RT_Edge,
        (GoalTarget.Digging, RoundLB) => LB_Edge,
        (GoalTarget.Digging, RoundRB) => RB_Edge,
        (_, var kind) => kind,
    };

    /// <summary>Straightens a rounded corner of a gate's cell; the point is counted from that cell's lower left corner.</summary>
    private static BoardOutlineType OpenAtGate(BoardOutlineType kind, int dx, int dy, Side edge) => (edge, kind, dx, dy) switch
    {
        (Side.Top, RoundRT, 1, 1) or (Side.Bottom, RoundRB, 1, 0) => VR,
        (Side.Top, RoundLT, 0, 1) or (Side.Bottom, RoundLB, 0, 0) => VL,
        (Side.Left, RoundLT, 0, 1) or (Side.Right, RoundRT, 1, 1) => HT,
        (Side.Left, RoundLB, 0, 0) or (Side.Right, RoundRB, 1, 0) => HB,
        _ => kind,
    };
}
