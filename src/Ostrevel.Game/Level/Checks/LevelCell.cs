namespace Ostrevel.Game;

/// <summary>A position on one of a level's boards, as it was designed.</summary>
internal readonly record struct LevelCell(MapBoardData Map, int X, int Y)
{
    public BoardPosition Position => new(X, Y);

    public bool Exists => Map.GetSlot(X, Y);

    public IBlockType Block => Map.blocks[X, Y];

    public Powerup Special => (Powerup)Map.powerUps[X, Y];

    public Side Fall => Utils.FallSide(Map.dropDirection[X, Y]);

    public bool IsGenerator => Map.dicGeneratorDropBlock.ContainsKey(Position) || Map.dicGeneratorSpecialDropBlock.ContainsKey(Position);

    /// <summary>Holds an obstacle that no move takes away, so that no piece ever enters it. One on a rail moves on.</summary>
    public bool IsBlockedForGood => !Map.rail[X, Y] && BlockKinds.Of(Block)?.StaysForGood == true;

    /// <summary>What its generator's script names, or its weights allow.</summary>
    public IEnumerable<MapDataDropBlock> Drops =>
        Map.dicGeneratorSpecialDropBlock.GetValueOrDefault(Position)?.dropBlocks.Where(drop => drop.prob > 0)
        ?? Map.dicGeneratorDropBlock.GetValueOrDefault(Position)?.dropBlocks.AsEnumerable() ?? [];

    public static IEnumerable<LevelCell> AllOf(MapBoardData map) => MapBoardData.Positions.Select(at => new LevelCell(map, at.x, at.y)).Where(cell => cell.Exists);

    public LevelCell Towards(Side side) => this with { X = X + Utils.SideOffsetX(side), Y = Y + Utils.SideOffsetY(side) };

    /// <summary>Whether the neighbour on a straight side exists, with no wall before it.</summary>
    public bool OpensTo(Side side) => Towards(side) is { Exists: true } near && !(side switch
    {
        Side.Top => Map.wallsH[X, Y],
        Side.Right => Map.wallsV[X, Y],
        Side.Bottom => Map.wallsH[near.X, near.Y],
        _ => Map.wallsV[near.X, near.Y],
    });

    /// <summary>The starts, and every cell that steps lead to from them.</summary>
    public static HashSet<LevelCell> Reach(IEnumerable<LevelCell> starts, Func<LevelCell, IEnumerable<LevelCell>> steps)
    {
        HashSet<LevelCell> reached = [.. starts];
        for (var open = new Queue<LevelCell>(reached); open.TryDequeue(out var cell);)
        {
            foreach (var next in steps(cell).Where(reached.Add))
                open.Enqueue(next);
        }

        return reached;
    }
}
