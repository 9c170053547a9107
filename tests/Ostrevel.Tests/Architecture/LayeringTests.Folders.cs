using System.Text.RegularExpressions;

namespace Ostrevel.Tests;

// Which folders of the game lean on which: a folder leans on another when its code names a type declared only there.
public sealed partial class LayeringTests
{
    /// <summary>The folders whose types each folder may name. A new edge is a choice, to be made here.</summary>
    private static readonly Dictionary<string, string[]> AllowedFolderEdges = new()
    {
        ["Common"] = ["Data"],
        ["Config"] = ["Data"],
        ["Data"] = ["Common", "Config", "InGame", "Level", "Match", "Meta", "Services", "Shell"],
        ["Editor"] = ["Common", "Config", "Data", "InGame", "Level", "Match", "Services", "Shell"],
        ["InGame"] = ["Common", "Config", "Data", "Level", "Match", "Shell"],
        ["Level"] = ["Common", "Data", "InGame", "Match"],
        ["Match"] = ["Common", "Config", "Data", "InGame", "Level", "Meta", "Services", "Shell"],
        ["Meta"] = ["Common", "Data", "InGame", "Level", "Match", "Services", "Shell"],
        ["Services"] = ["Common", "Config", "Data", "Level", "Match", "Shell"],
        ["Shell"] = ["Common", "Config", "Data", "InGame", "Level", "Match", "Meta", "Services"],
    };

    /// <summary>Of the 45 pairs of folders; a pair that leans both ways can be read only as one.</summary>
    private const int MostPairsLeaningBothWays = 17;

    [Fact]
    public void A_folder_of_the_game_names_types_only_of_the_folders_it_may_and_few_pairs_lean_both_ways()
    {
        var edges = FolderEdges();
        var unexpected = edges.Where(edge => !AllowedFolderEdges.GetValueOrDefault(edge.From, []).Contains(edge.To)).Select(edge => $"{edge.From} names a type of {edge.To}");
        var bothWays = edges.Count(edge => string.CompareOrdinal(edge.From, edge.To) < 0 && edges.Contains((edge.To, edge.From)));

        Assert.Empty(unexpected);
        Assert.InRange(bothWays, 0, MostPairsLeaningBothWays);
    }

    private static HashSet<(string From, string To)> FolderEdges()
    {
        var game = Path.Combine(Repository.Root(), "src", "Ostrevel.Game");
        var folders = Directory.GetDirectories(game).Select(Path.GetFileName).OfType<string>().Where(name => name is not ("obj" or "bin")).ToList();
        var sources = folders.ToDictionary(folder => folder, folder => Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories).Select(path => Code(File.ReadAllText(path))).ToList());
        var homes = (from folder in folders
                     from source in sources[folder]
                     from match in Declared().Matches(source)
                     group folder by match.Groups["name"].Value).ToDictionary(type => type.Key, type => type.ToHashSet());

        return [.. from folder in folders
                   from word in sources[folder].SelectMany(TypeWords).Distinct()
                   where homes.TryGetValue(word, out var home) && !home.Contains(folder)
                   from other in homes[word]
                   select (folder, other)];
    }

    /// <summary>
    /// The words of a source that may name a type: not an enum's members, not what follows a dot, and not the
    /// members that the file itself declares, which may share a type's name.
    /// </summary>
    private static IEnumerable<string> TypeWords(string source)
    {
        var code = EnumBody().Replace(source, "{}");
        var own = MemberDeclared().Matches(code).Select(match => match.Groups["name"].Value).ToHashSet();
        return LeadingWords().Matches(code).Select(match => match.Value).Where(word => !own.Contains(word));
    }

    [GeneratedRegex(@"(?<=\benum\s+\w+(?:\s*:\s*\w+)?\s*)\{[^}]*\}")]
    private static partial Regex EnumBody();

    [GeneratedRegex(@"\b(?:const|static|readonly|public|private|internal|protected|override|virtual|abstract)\s+(?:[\w<>\[\],?.]+\s+)*?[\w<>\[\],?.]+\s+(?<name>\w+)\s*(?:=|;|\(|\{|=>)")]
    private static partial Regex MemberDeclared();

    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*")]
    private static partial Regex LeadingWords();
}
