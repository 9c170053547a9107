namespace Ostrevel.Game;

/// <summary>Tables that the level model and the level editor share.</summary>
public static class LevelTables
{
    /// <summary>The number of obstacle kinds that a boss can throw.</summary>
    public const int MaxBossThrowBlockCount = 6;

    /// <summary>
    /// What a special generator can drop, in the order of its weights: every piece in the palette's order, but those
    /// that leave by an exit, which a generator makes only while their goal wants more.
    /// </summary>
    public static readonly ImmutableArray<string> blockListNames = [.. PieceKinds.All.Where(kind => !kind.LeavesByExit).SelectMany(kind => kind.Codes)];

    /// <summary>The index of a name in <see cref="blockListNames"/>, or -1.</summary>
    public static int GetGeneratorSpecialBlockIndex(string name) => blockListNames.IndexOf(name);
}
