/*
 * Searches the C# text of the game project for save keys that are made or written in the wrong
 * place. Reflection over SaveKeys gives the owner of each key by its field name, and two patterns
 * then run over every source file after Code has blanked its comments and strings. One query
 * reports constructions outside SaveKeys.cs and SaveKey.cs, the other writes from a file that is
 * not the owner's. Both yield sentences, so a failing test lists each offender.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Ostrevel.Tests;

// The save's keys are its one door: made in one place, and written only by the class that each names as its owner.
public sealed partial class LayeringTests
{
    [Fact]
    public void Only_the_catalogue_makes_a_save_key_and_only_its_owner_writes_it()
    {
        var game = Path.Combine(Repository.Root(), "src", "Ostrevel.Game");
        var sources = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Name: Path.GetFileName(path), Code: Code(File.ReadAllText(path))))
            .ToList();
        var owners = typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(field => field.Name, field => field.GetValue(null) switch { SaveKey key => key.Owner, SaveKeyFamily family => family.Owner, _ => "" });

        var made = from source in sources
                   where source.Name is not ("SaveKeys.cs" or "SaveKey.cs") && KeyMade().IsMatch(source.Code)
                   select $"{source.Name} makes a key";
        // The file name up to its first dot stands for the class, so Player.Hearts.cs counts as
        // Player. A key that is no public static field of SaveKeys makes the lookup throw, which
        // fails the test too.
        var written = from source in sources
                      from match in KeyWritten().Matches(source.Code)
                      let key = match.Groups["key"].Value
                      where source.Name.Split('.')[0] != owners[key]
                      select $"{source.Name} writes {key}, which {owners[key]} owns";

        Assert.Empty(made.Concat(written).ToList());
    }

    [GeneratedRegex(@"new\s+(?:Int|Bool|Float|Text)Keys?\s*\(|(?:Int|Bool|Float|Text)Keys?\s+\w+\s*=\s*new\s*\(")]
    private static partial Regex KeyMade();

    /// <summary>
    /// The arguments of Of may hold one level of nested parentheses: SaveKeys.Score.Of(Id(3)).Set(
    /// matches.
    /// </summary>
    [GeneratedRegex(@"SaveKeys\.(?<key>\w+)(?:\.Of\([^()]*(?:\([^()]*\)[^()]*)*\))?\.Set\(|SavedTime\.Set(?:Text)?\(\s*SaveKeys\.(?<key>\w+)")]
    private static partial Regex KeyWritten();
}
