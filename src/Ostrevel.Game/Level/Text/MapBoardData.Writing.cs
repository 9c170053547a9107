/*
 * Writes a board as the text fields that the constructor taking a record reads, so a change to a
 * code here needs the same change in the readers. ToRecord gathers the fields, and the board text
 * comes from GetSlotInfoJsonFormat, which lines up the tokens of its helpers for one cell. When
 * turns an absent feature into null, and the nulls are dropped before the tokens are joined.
 */
namespace Ostrevel.Game;

// The text fields of the sub-map record, written.
public sealed partial class MapBoardData
{
    /// <summary>The letters of the drop directions, in the order of <see cref="DropDirection"/>.</summary>
    private const string DirectionLetters = "DRLU";

    /// <summary>The whole record, as it is saved.</summary>
    public PacketGameMapData ToRecord(int gid, int mid, GoalTarget goal)
    {
        // The comma below is added whenever there are scripted drops, even with no weighted ones
        // after them; the reader passes over the empty item that this leaves.
        var scripted = GetGeneratorDropJsonFormat();
        return new()
        {
            gid = gid,
            mid = mid,
            board_data = GetBoardJsonFormat(goal),
            road = GetRoadJsonFormat(),
            drop = (scripted == "" ? "" : scripted + ",") + GetGeneratorSpecialDropJsonFormat(),
            drop_block_prob = GetDropBlockProbJsonFormat(),
            moving = GetMovingJsonFormat(),
            rotation = GetRotaitonJsonFormat(),
            map_param = GetMapParamJsonFormat(),
        };
    }

    /// <summary>All cells, row by row from the bottom.</summary>
    public string GetBoardJsonFormat(GoalTarget goal) =>
        string.Join(',', Enumerable.Range(0, width * height).Select(i => GetSlotInfoJsonFormat(i % width, i / width, goal)));

    /// <summary>One cell, such as "N2H:G:DRL:J".</summary>
    public string GetSlotInfoJsonFormat(int x, int y, GoalTarget goal)
    {
        // The content, or "0" for a cell that is no slot, must come first, since ReadCell takes
        // the first token for it.
        string?[] tokens = slots[x, y]
            ? [ContentToken(x, y), .. FittingTokens(x, y), .. LayerTokens(x, y), .. RouteTokens(x, y, goal), .. WallTokens(x, y)]
            : ["0", .. LayerTokens(x, y), .. WallTokens(x, y)];
        return string.Join(':', tokens.OfType<string>());
    }

    /// <summary>
    /// The coordinates of a gate stand side by side, (3,4) as "34". The invariant culture keeps the
    /// minus sign of -1 the same everywhere, so that ReadGate can match "-1-1".
    /// </summary>
    public string GetRoadJsonFormat() => FormattableString.Invariant($"{gateEnterX}{gateEnterY}:{gateExitX}{gateExitY}");

    /// <summary>
    /// Generators whose drops are all random are left out; their cell still carries "G", from which
    /// the reader makes them again.
    /// </summary>
    public string GetGeneratorDropJsonFormat() =>
        string.Join(',', dicGeneratorDropBlock.Values.Where(drop => !drop.IsAllRandomValue).Select(drop => drop.GetJsonFormat()));

    public string GetGeneratorSpecialDropJsonFormat() => string.Join(',', dicGeneratorSpecialDropBlock.Values.Select(drop => drop.GetJsonFormat()));

    public string GetDropBlockProbJsonFormat() => string.Join(',', dropBlockProb);

    public string GetMovingJsonFormat() => string.Join(',', listMovingSlot.Select(region => region.GetJsonFormat()));

    public string GetRotaitonJsonFormat() => string.Join(',', listRotationSlot.Select(region => region.GetJsonFormat()));

    public string GetMapParamJsonFormat()
    {
        // One unset coordinate is enough to leave the whole swap out, since ReadTutorial needs two
        // complete cells.
        int[] swap = [tutorial1X, tutorial1Y, tutorial2X, tutorial2Y];
        return swap.Contains(Unset) ? "" : $"Tutorial:{string.Join(',', swap)}";
    }

    /// <summary>
    /// The token is built before the call, even when present is false, so its parts must be
    /// computable for any cell. Inside a longer token the null is written as nothing.
    /// </summary>
    private static string? When(bool present, string token) => present ? token : null;

    private string ContentToken(int x, int y)
    {
        var block = blocks[x, y];
        // The order goes into the same string as the code, so it lands directly behind it, where
        // ReadCell looks for it.
        if (MapData.IsNumberChocolate(block))
            return $"{MapData.GetBlockJsonFormat(block)}:{inOrder[x, y]}";
        // A block that leaves no room is written in place of a piece. A ribbon is not: its piece
        // is written here and the ribbon itself by RouteTokens.
        if (!MapData.LeavesRoomForChip(block) && block != IBlockType.Ribbon)
            return MapData.GetBlockJsonFormat(block);

        // Colour 0 means a random piece only without a power-up; with one, it goes to
        // GetChipJsonFormat like the other colours.
        return (chips[x, y], (Powerup)powerUps[x, y]) switch
        {
            (NoChip, Powerup.None) => "E",
            (0, Powerup.None) => "R",
            var (colour, powerup) => MapData.GetChipJsonFormat(MapData.GetChipTypeFromPower(powerup), colour),
        };
    }

    private string?[] FittingTokens(int x, int y)
    {
        var (direction, figure) = (dropDirection[x, y], rescueGinerManSize[x, y]);
        // A generator in both dictionaries is written as "GS" only. Down without a lock has no
        // token, while locked down gives "DDL".
        return
        [
            dicGeneratorSpecialDropBlock.ContainsKey(new(x, y)) ? "GS" : When(dicGeneratorDropBlock.ContainsKey(new(x, y)), "G"),
            When(direction != DropDirection.Down || dropLock[x, y], $"D{DirectionLetters[(int)direction]}{When(dropLock[x, y], "L")}"),
            When(blocks[x, y] == IBlockType.ChocolateJail, "O1"),
            When(figure != RescueGingerManSize.Null, $"RB{Utils.GetRescueGingerManSizeWidth(figure)}{Utils.GetRescueGingerManSizeHeight(figure)}"),
        ];
    }

    /// <summary>
    /// The reader knows B1 and B2 alone, so a rockCandyTile value above 2 would not be read back.
    /// </summary>
    private string?[] LayerTokens(int x, int y) =>
        [When(rockCandyTile[x, y] > 0, $"B{rockCandyTile[x, y]}"), When(jellyTile[x, y], "J"), When(milkTile[x, y], "MK")];

    /// <summary>
    /// Pictures and shapes are padded to two digits because the reader takes them from fixed
    /// places: shape 5 with knot 2 is "RBN05.2". BDS wins over BDE, and both are left out for goals
    /// that do not use them.
    /// </summary>
    private string?[] RouteTokens(int x, int y, GoalTarget goal) =>
    [
        !MapData.HasBringDownCells(goal) ? null : bringDownGenerator[x, y] ? "BDS" : When(bringDownGoal[x, y], "BDE"),
        When(dicRailNextPosition.TryGetValue(new(x, y), out var next), $"RAIL{next.x}{next.y}{When(railImage[x, y] > 0, $"{railImage[x, y]:00}")}"),
        When(safeObsSlot[x, y], "SAFE"),
        When(tunnel[x, y] > 0, $"TN{tunnel[x, y]}"),
        When(ribbon[x, y] > 0, $"RBN{ribbon[x, y]:00}{When(knot[x, y] > 0, $".{knot[x, y]}")}"),
        When(yarn[x, y], $"YARN{When(clothButton[x, y] > 0, $".{clothButton[x, y]}")}"),
    ];

    private string?[] WallTokens(int x, int y) => [When(wallsH[x, y], "WH"), When(wallsV[x, y], "WV")];
}
