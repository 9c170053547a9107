/*
 * Edits one sub-map in place: grids for pieces, obstacles and rails, dictionaries of generator
 * drops keyed by cell, and lists of moving and rotating regions. The grid setters overwrite the
 * cell and index their arrays directly, so x and y must lie on the board. The Add methods keep an
 * entry that already exists, so a region must be removed before it can be added again with other
 * values.
 */
namespace Ostrevel.Game;

// The changes that a designer makes to a sub-map.
public sealed partial class MapBoardData
{
    /// <summary>Places a piece, and removes an obstacle that leaves no room for it.</summary>
    public void SetChip(int x, int y, ChipType type, int id)
    {
        var powerup = MapData.ChipTypeToPowerup(type);
        // A type that is neither named here nor mapped to a power leaves the piece and its power
        // as they were; the obstacle check below still runs.
        if (type is ChipType.None or ChipType.Empty or ChipType.SimpleChip || powerup != Powerup.None)
        {
            // FirstChipGeneration draws a colour for each 0 and lowers colour digits by one, so a
            // coloured piece with id 3 is played as index 2.
            chips[x, y] = type == ChipType.Empty ? NoChip : type == ChipType.None || MapData.IsColourless(type) ? 0 : id;
            powerUps[x, y] = (int)powerup;
        }

        if (!MapData.IsBlockTypeIncludingChip(blocks[x, y]))
            blocks[x, y] = IBlockType.None;
    }

    public void SetBlock(int x, int y, IBlockType type) => blocks[x, y] = type;

    public void SetRescueBear(int x, int y, int w, int h) => rescueGinerManSize[x, y] = Utils.GetRescueGingerManSize(w, h);

    public void RemoveRescueBear(int x, int y) => rescueGinerManSize[x, y] = RescueGingerManSize.Null;

    public void SetRailNextPosition(int x, int y, int nextX, int nextY)
    {
        dicRailNextPosition[new(x, y)] = new(nextX, nextY);
        rail[x, y] = true;
    }

    public void RemoveRail(int x, int y)
    {
        // The link, the flag and the picture are cleared together, so that no trace of the rail
        // stays on this cell.
        dicRailNextPosition.Remove(new(x, y));
        rail[x, y] = false;
        railImage[x, y] = 0;
    }

    public void AddGeneratorDropList(BoardPosition pos) => dicGeneratorDropBlock.TryAdd(pos, new(pos));

    public void RemoveGeneratorDropList(BoardPosition pos) => dicGeneratorDropBlock.Remove(pos);

    public void SetGeneratorDropBlock(BoardPosition pos, int index, string code)
    {
        // Makes the list on first use, so the lookup below finds its key; a list already there
        // keeps its other drops.
        AddGeneratorDropList(pos);
        dicGeneratorDropBlock[pos].dropBlocks[index].SetCode(code);
    }

    public void AddGeneratorSpecialDropList(BoardPosition pos) => dicGeneratorSpecialDropBlock.TryAdd(pos, new(pos));

    public void RemoveGeneratorSpecialDropList(BoardPosition pos) => dicGeneratorSpecialDropBlock.Remove(pos);

    public void SetGeneratorSpecialDropBlock(BoardPosition pos, int index, string code, int weight)
    {
        AddGeneratorSpecialDropList(pos);
        var entry = dicGeneratorSpecialDropBlock[pos].dropBlocks[index];
        entry.SetCode(code);
        entry.prob = weight;
    }

    public void AddRotationSlot(bool isGrid, int centerX, int centerY, int size, bool clockwise)
    {
        // The centre alone identifies a region: a second one there is ignored even if its size or
        // direction differs.
        if (!listRotationSlot.Exists(region => (region.centerX, region.centerY) == (centerX, centerY)))
            listRotationSlot.Add(new() { isGrid = isGrid, centerX = centerX, centerY = centerY, size = size, isClockwork = clockwise });
    }

    public void RemoveRotationSlot(int centerX, int centerY) =>
        listRotationSlot.RemoveAll(region => (region.centerX, region.centerY) == (centerX, centerY));

    public void AddMovingSlot(int startX, int startY, MovingDirection direction, int w, int h, int distance)
    {
        if (listMovingSlot.Exists(region => (region.startX, region.startY) == (startX, startY)))
            return;

        // Up raises y: from (2,3) with distance 4 the target is (2,7), and Right gives (6,3).
        var (targetX, targetY) = direction switch
        {
            MovingDirection.Right => (startX + distance, startY),
            MovingDirection.Up => (startX, startY + distance),
            MovingDirection.Left => (startX - distance, startY),
            MovingDirection.Down => (startX, startY - distance),
            _ => (startX, startY),
        };
        listMovingSlot.Add(new() { startX = startX, startY = startY, targetX = targetX, targetY = targetY, width = w, height = h });
    }

    public void RemoveMovingSlot(int startX, int startY) =>
        listMovingSlot.RemoveAll(region => (region.startX, region.startY) == (startX, startY));
}
