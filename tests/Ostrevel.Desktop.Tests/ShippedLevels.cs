/*
 * Finds a numbered level among the repository's content and gives its map data to the tests.
 */
using Ostrevel.Game;

namespace Ostrevel.Desktop.Tests;

/// <summary>The levels that the repository ships, as the game builds them.</summary>
internal static class ShippedLevels
{
    public static MapData Load(int level) => LevelFile.Load(PathOf(level)).ToMapData();

    private static string PathOf(int level)
    {
        // Climbs from the test program's folder towards the root; level 7 is sought as
        // content/levels/007.level at each height.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "content", "levels", $"{level:000}.level");
            if (File.Exists(path))
                return path;
        }

        throw new FileNotFoundException("The tests run outside the repository.");
    }
}
