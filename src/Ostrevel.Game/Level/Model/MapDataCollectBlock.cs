namespace Ostrevel.Game;

/// <summary>One collect goal: what to collect, and how many.</summary>
public sealed class MapDataCollectBlock
{
    /// <summary>The collect code; empty for no goal.</summary>
    public string blockType = "";
    public int count;

    public static CollectBlockType GetCollectBlockTypeFromString(string code) => GoalKinds.OfCode(code);

    public CollectBlockType GetCollectBlockType() => GetCollectBlockTypeFromString(blockType);

    public string GetJsonFormat() => $"{blockType}:{count}";
}
