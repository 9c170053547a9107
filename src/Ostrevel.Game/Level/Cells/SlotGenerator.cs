namespace Ostrevel.Game;

/// <summary>Makes a new piece just upstream of its cell whenever that is free.</summary>
public sealed class SlotGenerator : Component, ITellsWhenNeeded
{
    private Slot slot = null!;
    private Vector2 vCreateOffset;

    /// <summary>The scripted drops made so far.</summary>
    private int generatorDropIndex;

    /// <summary>The last piece made, until it has come into the cell.</summary>
    private Chip? entering;

    /// <summary>Holds the piece that is coming in, and cuts off what of it is still beyond the cell's upstream edge.</summary>
    private Node entry = null!;

    private static BoardManager Board => BoardManager.main;

    protected override void OnCreate()
    {
        slot = Node.Require<Slot>();
        slot.generator = true;
        vCreateOffset = -Utils.SideOffset(Utils.FallSide(slot.DropDir)) * BoardManager.slotoffset;
        entry = new Node("Entry", Node).Having(new Mask { Shape = DownstreamOf(vCreateOffset / 2) });
    }

    protected override void OnDestroy()
    {
        slot.generator = false;
        if (entering?.Node.Parent == entry)
            entering.Node.SetParent(Node);
    }

    /// <summary>Needed to clear the note of a piece just made, to make one for an empty cell, and to let one in.</summary>
    public double SecondsUntilNeeded() =>
        GameMain.main is { isJustGenerateChip: true } || IsWaitingForPiece || entering != null ? 0 : double.PositiveInfinity;

    private bool IsWaitingForPiece => slot.GetChip() == null && slot.block == null && !slot.isPausingGravity && Board.LetsPiecesFall;

    protected override void OnUpdate()
    {
        var game = GameMain.main;
        game.isJustGenerateChip = false;
        if (!IsWaitingForPiece)
            return;

        var position = Node.Position + vCreateOffset;
        entering = MakeGoalPiece(game, position);
        if (entering == null)
        {
            entering = MakePiece(NextDrop(game), position);
            Board.SetChipPositionNextDownChip(slot.x, slot.y);
            game.isJustGenerateChip = true;
        }

        entering?.Node.SetParent(entry);
    }

    protected override void OnLateUpdate() => LetInEnteringPiece();

    /// <summary>
    /// A new piece starts outside the board and is seen only as far as it has come over the cell's edge. Once it is
    /// in, or has been handed on or taken, it is left to its cell, where it may swell, swap and hint freely.
    /// </summary>
    private void LetInEnteringPiece()
    {
        if (entering == null || entering.Node.Parent == entry && !entering.Node.Position.IsAt(Node.Position))
            return;

        if (entering.Node.Parent == entry)
            entering.Node.SetParent(Node);
        entering = null;
    }

    /// <summary>All on the cell's side of the line through <paramref name="edge"/> that runs square to it.</summary>
    private static Shape DownstreamOf(Vector2 edge)
    {
        var (inward, across) = (-edge.Normalized() * Screen.Width, new Vector2(edge.Y, -edge.X).Normalized() * Screen.Width);
        return new Shape([[edge + across, edge + across + inward, edge - across + inward, edge - across]]);
    }

    private Chip? MakeGoalPiece(GameMain game, Vector2 position)
    {
        var level = MapData.main;
        var onBoard = game.createdBringDownCount + game.targetBringDownRemainCount - game.targetBringDownCount;
        if (!Board.bringDownGenerator[slot.x, slot.y] || onBoard >= level.keepShowBringDownObjectCount || game.createdBringDownCount >= game.targetBringDownCount)
            return null;

        return level.target switch
        {
            GoalTarget.BringDown => Board.GetBringDownChip(slot.x, slot.y, position),
            GoalTarget.CollectCracker when game.canMakeOreoCracker => Board.GetOreoCrackerChip(slot.x, slot.y, position),
            _ => null,
        };
    }

    /// <summary>The entry of the generator's table that comes next; null for a plain piece of any colour.</summary>
    private MapDataDropBlock? NextDrop(GameMain game)
    {
        var cell = new BoardPosition(slot.x, slot.y);
        if (Board.dicGeneratorSpecialDrop.TryGetValue(cell, out var weighted))
            return !game.isGameResult && DrawByWeight(weighted) is { chipType: not ChipType.ChamelonChip } drawn ? drawn : null;

        return generatorDropIndex < MapData.MaxDropList && Board.dicGeneratorDrop.TryGetValue(cell, out var script) ? script.dropBlocks[generatorDropIndex++] : null;
    }

    private static MapDataDropProbBlock? DrawByWeight(MapDataGeneratorSpecialDrop table)
    {
        var draw = Rng.Rules.Range(0, table.totalProb);
        foreach (var entry in table.dropBlocks)
        {
            draw -= Math.Max(0, entry.prob);
            if (draw < 0)
                return entry;
        }

        return null;
    }

    private Chip? MakePiece(MapDataDropBlock? drop, Vector2 position)
    {
        var colour = drop is { chipColor: > 0 } ? drop.chipColor - 1 : Board.boardData.GetRandomChip();
        if (drop == null || MapData.ChipTypeToPowerup(drop.chipType) is var powerup && powerup == Powerup.None)
            return Board.GetNewSimpleChip(slot.x, slot.y, position, colour);

        var chip = Board.AddPowerup(slot.x, slot.y, powerup, colour);
        chip?.Node.Position = position;
        return chip;
    }
}
