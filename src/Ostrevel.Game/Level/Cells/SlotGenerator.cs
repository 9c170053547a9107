namespace Ostrevel.Game;

/// <summary>Makes a new piece just upstream of its cell whenever that is free.</summary>
public sealed class SlotGenerator : Component
{
    private Slot slot = null!;
    private Vector2 vCreateOffset;

    /// <summary>The scripted drops made so far.</summary>
    private int generatorDropIndex;

    /// <summary>The last piece made, until it has come into the cell.</summary>
    private Chip? entering;

    private static BoardManager Board => BoardManager.main;

    protected override void OnCreate()
    {
        slot = Node.Require<Slot>();
        slot.generator = true;
        vCreateOffset = -Utils.SideOffset(Utils.FallSide(slot.DropDir)) * BoardManager.slotoffset;
    }

    protected override void OnDestroy()
    {
        slot.generator = false;
        entering?.Node.Alpha = 1;
    }

    protected override void OnUpdate()
    {
        var game = GameMain.main;
        game.isJustGenerateChip = false;
        FadeEnteringPiece();
        if (slot.GetChip() != null || slot.block != null || slot.isPausingGravity || !Board.LetsPiecesFall)
            return;

        var position = Node.Position + vCreateOffset;
        entering = MakeGoalPiece(game, position);
        if (entering == null)
        {
            entering = MakePiece(NextDrop(game), position);
            Board.SetChipPositionNextDownChip(slot.x, slot.y);
            game.isJustGenerateChip = true;
        }

        FadeEnteringPiece();
    }

    /// <summary>A new piece starts outside the board, and gains its colour as it comes in.</summary>
    private void FadeEnteringPiece()
    {
        if (entering == null)
            return;

        const float unseenFrom = 60, solidFrom = 24;
        var distance = entering == slot.GetChip() ? entering.Node.LocalPosition.Length() : 0;
        entering.Node.Alpha = Math.Clamp((unseenFrom - distance) / (unseenFrom - solidFrom), 0, 1);
        if (distance <= solidFrom)
            entering = null;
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
