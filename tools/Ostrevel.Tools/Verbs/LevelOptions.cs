using System.CommandLine;

namespace Ostrevel.Tools;

/// <summary>The options of the verbs that play level files: which levels, from where, how many games and from which seed.</summary>
public static class LevelOptions
{
    public static Option<string> Levels() => new("--levels") { Description = "Levels and ranges, joined by commas.", HelpName = "A-B,C", Required = true };

    public static Option<DirectoryInfo> Folder() => new("--from") { Description = "The folder of the level files.", HelpName = "DIR", DefaultValueFactory = _ => new("content/levels") };

    public static Option<int> Games(int byDefault) => new("--games") { Description = "Games of each level.", DefaultValueFactory = _ => byDefault };

    public static Option<int> Seed() => new("--seed") { Description = "The seed of each level's first game; the others count on from it.", DefaultValueFactory = _ => 1 };
}
