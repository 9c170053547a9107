namespace Ostrevel.Game;

// The piece factories. Each takes a piece from its pool and gives it to a cell.
public sealed partial class BoardManager
{
    /// <summary>How long a special piece that a combination makes is safe from that combination's blast.</summary>
    public const float defaultMutekiTime = 0.4f;

    private static readonly ColouredNames SimpleNames = new("Chip_"), PlusMoveNames = new("PMChip_"), BombNames = new("Bomb_"),
        HBombNames = new("ColorHBomb"), VBombNames = new("ColorVBomb");

    public Chip? GetNewSimpleChip(int x, int y, Vector2 position) => GetNewSimpleChip(x, y, position, boardData.GetRandomChip());

    public Chip? GetNewSimpleChip(int x, int y, Vector2 position, int id) => Spawn(SpawnStringBlockType.SimpleBlockRed, id, SimpleNames, x, y, position);

    public Chip? GetNewPlusMoveChip(int x, int y, Vector2 position, int id) => Spawn(SpawnStringBlockType.PlusMoveChipRed, id, PlusMoveNames, x, y, position);

    public Chip? GetNewBomb(int x, int y, Vector2 position, int id, bool isCombination = false) =>
        Unveil(Spawn(SpawnStringBlockType.BombRed, id, BombNames, x, y, position), isCombination);

    public Chip? GetNewColorHBomb(int x, int y, Vector2 position, int id, bool isCombination = false) =>
        Unveil(Spawn(SpawnStringBlockType.HBombRed, id, HBombNames, x, y, position), isCombination);

    public Chip? GetNewColorVBomb(int x, int y, Vector2 position, int id, bool isCombination = false) =>
        Unveil(Spawn(SpawnStringBlockType.VBombRed, id, VBombNames, x, y, position), isCombination);

    public Chip? GetNewRainbowBomb(int x, int y, Vector2 position, bool isCombination = false) =>
        Unveil(Spawn(SpawnStringBlockType.RainbowBomb, "RainbowBomb", x, y, position), isCombination);

    public Chip? GetNewCandyChip(int x, int y, Vector2 position, bool isCombination = false) =>
        Unveil(Spawn(SpawnStringBlockType.SmallCandy, "SmallCandy", x, y, position), isCombination);

    public Chip? GetBringDownChip(int x, int y, Vector2 position) =>
        CountGoalPiece(Spawn(SpawnStringBlockType.BringDownObjectBag, "BringDownObject", x, y, position));

    public Chip? GetOreoCrackerChip(int x, int y, Vector2 position) => CountGoalPiece(Spawn(SpawnStringBlockType.OreoCracker, "Oreo", x, y, position));

    /// <summary>Replaces a cell's piece by a special one. The colour -1 keeps the old piece's, or draws one if it has none.</summary>
    public Chip? AddPowerup(int x, int y, Powerup p, int setChipId = -1)
    {
        if (GetSlot(x, y) is not { } slot || p is Powerup.None or Powerup.CrossBomb or Powerup.ColorDiagonalRBomb or Powerup.ColorDiagonalLBomb)
            return null;

        var old = slot.GetChip();
        var id = setChipId >= 0 ? setChipId : old is { id: >= 0 } ? old.id : boardData.GetRandomChip();
        if (old != null)
        {
            old.ParentRemove();
            PoolManager.PoolGameBlocks.Despawn(old.Node);
        }

        if (p == Powerup.ColorRandomLineBomb)
            p = Rng.Rules.Range(0, 2) == 0 ? Powerup.ColorHBomb : Powerup.ColorVBomb;

        // The piece that pays extra moves is a plain piece but for its picture, so no kind stands for its power.
        var position = slot.Node.Position;
        return p == Powerup.Plus5Move ? GetNewPlusMoveChip(x, y, position, id)
            : PieceKinds.OfPowerup(p) is { } kind ? kind.Place(this, x, y, position, id)
            : GetNewSimpleChip(x, y, position, id);
    }

    /// <summary>Gives a cell a new piece, spawned from a template of the pool of pieces and named as given.</summary>
    public Chip? PlacePiece(string template, string name, int x, int y, Vector2 position)
    {
        if (GetSlot(x, y) is not { } slot)
            return null;

        var node = PoolManager.PoolGameBlocks.Spawn(template);
        node.Name = name;
        node.Position = position;
        var chip = node.Require<Chip>();
        slot.SetChip(chip);
        return chip;
    }

    /// <summary>Puts a generator's new piece right behind the one that is falling ahead of it, so that they fall as a column.</summary>
    public void SetChipPositionNextDownChip(int x, int y)
    {
        if (GetSlot(x, y) is not { } slot || slot.GetChip() is not { } chip || slot.GetNearSlotDropDown()?.GetChip() is not { move: true } ahead)
            return;

        chip.Node.Position = ahead.Node.Position - Utils.SideOffset(Utils.FallSide(slot.DropDir)) * slotoffset;
        chip.velocity = ahead.velocity;
    }

    private static Chip? Unveil(Chip? chip, bool isCombination)
    {
        chip?.ShowCreateEffect();
        if (isCombination)
            chip?.SetMutekiTime(defaultMutekiTime);
        return chip;
    }

    private static Chip? CountGoalPiece(Chip? chip)
    {
        if (chip != null)
            GameMain.main.createdBringDownCount++;
        return chip;
    }

    private Chip? Spawn(SpawnStringBlockType red, int id, ColouredNames names, int x, int y, Vector2 position) =>
        id is >= 0 and < MapData.MaxBlockColor ? Spawn(red + id, names.Of(id), x, y, position) : null;

    private Chip? Spawn(SpawnStringBlockType type, string name, int x, int y, Vector2 position) => PlacePiece(SpawnStringBlock.TemplateOf(type), name, x, y, position);

    private void GenerateChips()
    {
        boardData.FirstChipGeneration();
        foreach (var slot in Cells.Where(slot => MapData.LeavesRoomForChip(boardData.blocks[slot.x, slot.y])))
            GetNewSimpleChip(slot.x, slot.y, slot.Node.Position, boardData.chips[slot.x, slot.y]);
    }

    private void GeneratePowerups()
    {
        foreach (var slot in Cells.Where(slot => MapData.LeavesRoomForChip(boardData.blocks[slot.x, slot.y])))
            AddPowerup(slot.x, slot.y, (Powerup)boardData.powerUps[slot.x, slot.y]);
    }

    /// <summary>The names of a kind's pieces, one for each colour, made once, as a cascade names each piece that it brings.</summary>
    private sealed class ColouredNames(string prefix)
    {
        private readonly ImmutableArray<string> names = [.. chipTypes.Select(colour => prefix + colour)];

        public string Of(int id) => names[id];
    }
}
