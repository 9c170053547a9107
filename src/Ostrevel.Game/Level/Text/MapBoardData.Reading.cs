/*
 * Builds a board from the text fields of a saved sub-map. The constructor starts from what this()
 * sets up and passes the road, cells, regions, colour weights, drops and tutorial to readers,
 * which write straight into the board's fields. A reader that answers false may already have
 * stored the part it understood, so false means that something was lost, not that nothing was
 * changed.
 */
using static Ostrevel.Game.LevelText;

namespace Ostrevel.Game;

// The text fields of the sub-map record, read. Each reader answers whether it understood its item in full; what it
// did not is skipped, logged, and kept in Unread, so that the level checks can refuse a level that the game cannot read.
public sealed partial class MapBoardData
{
    public MapBoardData(PacketGameMapData record) : this()
    {
        void Skipped(string item, string place)
        {
            Unread.Add(new(FaultSeverity.Refuse, place, $"the game cannot read \"{item}\""));
            Log.Warning($"Level {record.gid}, sub-map {record.mid}, {place}: skipped \"{item}\".");
        }

        // Empty items pass without a report, since ToRecord leaves a comma at the end of the drop
        // field when there are scripted drops and no weighted ones.
        void ReadEach(string[] items, string field, Func<string, bool> read)
        {
            foreach (var item in items)
            {
                if (item != "" && !read(item))
                    Skipped(item, field);
            }
        }

        if (Items(record.road, ':') is [_, ..] gates && !ReadRoad(gates))
            Skipped(record.road, nameof(record.road));

        var cells = Items(record.board_data);
        // A wrong number of cells is reported, but the cells that are there are still read: Take
        // cuts off a surplus, and cells that are lacking keep what this() gave them.
        if (cells.Length != width * height)
            Skipped($"{cells.Length} cells, where a board has {width * height}", nameof(record.board_data));
        foreach (var (index, cell) in cells.Take(width * height).Index())
        {
            // In a board nine wide, index 20 is row 2, column 2, counted from 0 at the bottom.
            var (y, x) = Math.DivRem(index, width);
            ReadCell(x, y, cell.Split(':'), token => Skipped(token, $"({x},{y})"));
        }

        ReadEach(Items(record.moving), nameof(record.moving), ReadMovingRegion);
        ReadEach(Items(record.rotation), nameof(record.rotation), ReadRotatingRegion);

        // ReadWeights fills dropBlockProb before GetChipCount looks at it, so the order of the two
        // matters. A value that is no number counts as 0 and is reported, and the defaults step in
        // only when GetChipCount gives 0.
        if (!ReadWeights(Items(record.drop_block_prob), dropBlockProb) || GetChipCount() == 0)
            Skipped(record.drop_block_prob, nameof(record.drop_block_prob));
        // The spread makes a new array, so a later change to this board's weights does not reach
        // DefaultColourWeights.
        if (GetChipCount() == 0)
            dropBlockProb = [.. DefaultColourWeights];

        // After the cells, because it fills only the generators that they made.
        ReadEach(Items(record.drop), nameof(record.drop), ReadDrops);
        ReadEach(Items(record.map_param, '/'), nameof(record.map_param), ReadTutorial);
    }

    /// <summary>What the reader skipped or had to guess, each with its field or cell.</summary>
    public List<LevelFault> Unread { get; } = [];

    /// <summary>
    /// The single &amp; reads the exit even when the entrance fails, so one bad gate does not lose
    /// the other.
    /// </summary>
    private bool ReadRoad(string[] gates) =>
        gates is [var enter, var exit] && ReadGate(enter, ref gateEnterX, ref gateEnterY) & ReadGate(exit, ref gateExitX, ref gateExitY);

    /// <summary>
    /// "34" sets the gate to (3,4). "-1-1" means no gate: it counts as understood and leaves the
    /// coordinates alone.
    /// </summary>
    private static bool ReadGate(string text, ref int x, ref int y)
    {
        if (text.Length != 2 || Cell(text, 0) is not { } cell)
            return text == "-1-1";

        (x, y) = cell;
        return true;
    }

    private bool ReadMovingRegion(string item)
    {
        // "0004:32" goes from (0,0) to (0,4) with width 3 and height 2. The tuple pattern fails if
        // any part is null, so a region is added whole or not at all.
        if (item.Split(':') is not [{ Length: 4 } path, { Length: 2 } size] ||
            (Cell(path, 0), Cell(path, 2), Digit(size, 0), Digit(size, 1)) is not ({ } start, { } target, int w, int h))
            return false;

        listMovingSlot.Add(new() { startX = start.x, startY = start.y, targetX = target.x, targetY = target.y, width = w, height = h });
        return true;
    }

    private bool ReadRotatingRegion(string item)
    {
        // "44:3C" gives centre (4,4), size 3, isGrid false and isClockwork true; "44:2R" gives the
        // opposite for both flags.
        if (item.Split(':') is not [{ Length: 2 } place, [_, 'C' or 'R'] turn] || (Cell(place, 0), Digit(turn, 0)) is not ({ } centre, int size))
            return false;

        listRotationSlot.Add(new() { centerX = centre.x, centerY = centre.y, size = size, isGrid = size % 2 == 0, isClockwork = turn is [_, 'C', ..] });
        return true;
    }

    private bool ReadDrops(string item)
    {
        var isSpecial = item.Begins(MapDataGeneratorSpecialDrop.Prefix);
        var text = isSpecial ? item[MapDataGeneratorSpecialDrop.Prefix.Length..] : item;
        // Two digits for the cell and a separator, then a list: "34:N1:N2" gives cell (3,4) and
        // the codes N1 and N2.
        if (text is not [_, _, _, .. var list] || Cell(text, 0) is not { } cell)
            return false;

        return isSpecial ? ReadWeightedDrops(cell, list.Split(':')) : ReadScriptedDrops(cell, list.Split(':'));
    }

    private bool ReadScriptedDrops(BoardPosition cell, string[] codes)
    {
        if (!dicGeneratorDropBlock.TryGetValue(cell, out var generator))
            return false;

        // Zip stops at the shorter list: drops without a code keep their value, and surplus codes
        // make the answer false. "0" is allowed by name below, because GetChipTypeFromString gives
        // None for it as it does for an unknown code.
        foreach (var (drop, code) in generator.dropBlocks.Zip(codes))
            drop.SetCode(code);
        return codes.Length <= generator.dropBlocks.Length && Array.TrueForAll(codes, code => code == "0" || MapData.GetChipTypeFromString(code) != ChipType.None);
    }

    private bool ReadWeightedDrops(BoardPosition cell, string[] entries)
    {
        if (!dicGeneratorSpecialDropBlock.ContainsKey(cell))
            return false;

        var isWhole = true;
        foreach (var parts in entries.Select(entry => entry.Split('-')))
        {
            var index = LevelTables.GetGeneratorSpecialBlockIndex(parts[0]);
            // An unknown name is passed over and the other entries still count. A missing weight
            // is stored as 0 and makes the answer false.
            if (index >= 0)
                SetGeneratorSpecialDropBlock(cell, index, parts[0], Weight(parts.ElementAtOrDefault(1)));
            isWhole &= index >= 0 && parts is [_, var weight] && IsNumber(weight);
        }

        return isWhole;
    }

    private bool ReadTutorial(string item)
    {
        // IsNumber comes first because Number turns a typing error into 0, which would pass as a
        // coordinate. The fields are set only once both cells are known to be on the board.
        if (item.Split(':') is not ["Tutorial", var cells] || !Array.TrueForAll(cells.Split(','), text => IsNumber(text)) ||
            Array.ConvertAll(cells.Split(','), text => Number(text)) is not [var x1, var y1, var x2, var y2] ||
            !MapData.IsOnBoard(x1, y1) || !MapData.IsOnBoard(x2, y2))
            return false;

        (tutorial1X, tutorial1Y, tutorial2X, tutorial2Y) = (x1, y1, x2, y2);
        return true;
    }
}
