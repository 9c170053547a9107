/*
 * Keeps a generator's cell with its scripted pieces and writes both as level text.
 */
namespace Ostrevel.Game;

/// <summary>An ordinary generator: its first seven pieces follow a script.</summary>
public sealed class MapDataGeneratorDrop(BoardPosition cell)
{
    public readonly MapDataDropBlock[] dropBlocks = [.. Enumerable.Range(0, MapData.MaxDropList).Select(_ => new MapDataDropBlock())];
    public int generatorParseX = cell.x;
    public int generatorParseY = cell.y;

    public bool IsAllRandomValue => dropBlocks.All(drop => drop.IsRandom);

    /// <summary>
    /// The coordinates join without a separator, so each must be one digit: cell (4, 8) with only
    /// random drops gives 48=0:0:0:0:0:0:0.
    /// </summary>
    public string GetJsonFormat() => $"{generatorParseX}{generatorParseY}={string.Join(':', dropBlocks.Select(drop => drop.Code))}";
}
