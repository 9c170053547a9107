namespace Ostrevel.Tools;

/// <summary>Levels as the command line names them: "7", "1-45", or several of those joined by commas.</summary>
public static class LevelRanges
{
    public static IEnumerable<int> Numbers(string ranges) => ranges.Split(',').SelectMany(range => range.Split('-').Select(int.Parse).ToArray() switch
    {
        [var only] => [only],
        [var first, var last] when first <= last => Enumerable.Range(first, last - first + 1),
        _ => throw new FormatException($"\"{range}\" is not a range of levels."),
    });

    public static string PathOf(int level, DirectoryInfo folder) => Path.Combine(folder.FullName, $"{level:000}.level");
}
