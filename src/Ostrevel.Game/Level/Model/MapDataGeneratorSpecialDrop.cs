namespace Ostrevel.Game;

/// <summary>A special generator: each piece is drawn by weight from <see cref="LevelTables.blockListNames"/>.</summary>
public sealed class MapDataGeneratorSpecialDrop(BoardPosition cell)
{
    public const string Prefix = "GS|";

    public readonly MapDataDropProbBlock[] dropBlocks = [.. Enumerable.Range(0, MapData.MaxDropProbList).Select(_ => new MapDataDropProbBlock())];
    public int generatorParseX = cell.x;
    public int generatorParseY = cell.y;

    /// <summary>The sum of the weights, filled when the board is built.</summary>
    public int totalProb;

    public string GetJsonFormat()
    {
        var weights = string.Join(':', dropBlocks.Where(drop => drop.prob > 0).Select(drop => $"{drop.Code}-{drop.prob}"));
        return weights.Length == 0 ? "" : $"{Prefix}{generatorParseX}{generatorParseY}={weights}";
    }
}
