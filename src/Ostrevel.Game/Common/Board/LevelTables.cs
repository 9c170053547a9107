namespace Ostrevel.Game;

/// <summary>Tables that the level model and the level editor share.</summary>
public static class LevelTables
{
    /// <summary>The number of obstacle kinds that a boss can throw.</summary>
    public const int MaxBossThrowBlockCount = 6;

    /// <summary>What a special generator can drop, in the order of its weights.</summary>
    public static readonly ImmutableArray<string> blockListNames =
    [
        "N1", "N2", "N3", "N4", "N5", "N6",
        "N1H", "N2H", "N3H", "N4H", "N5H", "N6H",
        "N1V", "N2V", "N3V", "N4V", "N5V", "N6V",
        "N1B", "N2B", "N3B", "N4B", "N5B", "N6B",
        "N0W", "N0L", "N0R",
    ];

    /// <summary>The index of a name in <see cref="blockListNames"/>, or -1.</summary>
    public static int GetGeneratorSpecialBlockIndex(string name) => blockListNames.IndexOf(name);
}
