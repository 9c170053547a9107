/*
 * Gathers faults from the levels, names, languages and episodes, prints them to standard error and
 * returns 1 if any of them counts as failing. Run asks FaultsOf for each subject, or checks a
 * single folder when --levels is given. Many of the checks are lazy sequences that do their work
 * only when Run collects them, inside its try, so unreadable files end up in one handler.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrevel.Bake;
using Ostrevel.Check;

namespace Ostrevel.Tools;

/// <summary>Refuses content that cannot work, and says where it is.</summary>
public sealed class CheckVerb : IVerb
{
    /// <summary>
    /// Relative to the current directory, hence the need to run in the repository's root.
    /// </summary>
    private const string LevelFolder = "content/levels", OptionFile = "content/tables/options.txt", TextFolder = "content/text", EpisodeFolder = "content/episodes", CodeFolder = "src/Ostrevel.Game";

    /// <summary>
    /// Defaults to every subject, so a plain "check" covers them all.
    /// </summary>
    private readonly Option<Subject[]> only = new("--only") { Description = "Check just these.", AllowMultipleArgumentsPerToken = true, DefaultValueFactory = _ => Enum.GetValues<Subject>() };

    private readonly Option<DirectoryInfo?> levels = new("--levels")
    {
        Description = "Check just the level files of this folder, as a designer does before saving them: only what breaks a level fails, what keeps it from being won is a warning.",
        HelpName = "DIR",
    };

    private enum Subject
    {
        Levels,
        Names,
        Languages,
        Episodes,
    }

    public Command Create()
    {
        var command = new Command("check", "Check the levels, the names that the code asks for, the languages and the episodes' texts. Run it from the repository's root.") { only, levels };
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// Languages are handled by the last arm. A new subject needs an arm of its own, or it would be
    /// checked as languages.
    /// </summary>
    private static IEnumerable<Fault> FaultsOf(Subject subject) => subject switch
    {
        Subject.Levels => LevelFiles.OfEpisodes(LevelFolder, Episodes()),
        Subject.Names => MissingNames(),
        Subject.Episodes => Directory.GetDirectories(EpisodeFolder).Order().SelectMany(FaultyEpisodeTexts),
        _ => LangSheet.Names.SelectMany(FaultyTexts),
    };

    /// <summary>The episodes that the option table offers.</summary>
    private static int Episodes() => KeyValueFile.Read(OptionFile).TryGetValue("MAX_EPISODE", out var episodes) && int.TryParse(episodes, out var count)
        ? count
        : throw new InvalidDataException($"{OptionFile}: MAX_EPISODE is not a number.");

    private static List<Fault> MissingNames()
    {
        using var world = new WorldDriver();
        var check = new NameCheck();
        // Collected into a list while the world still exists; a lazy sequence would be read only
        // after the world had been disposed.
        return [.. Files(CodeFolder, "*.cs").SelectMany(path => check.Of(path, File.ReadLines(path)))];
    }

    private static IEnumerable<Fault> FaultyTexts(string sheet)
    {
        string FolderOf(string language) => $"{TextFolder}/{sheet}/{language}";
        // A missing folder counts as no texts instead of throwing, so TextCheck still gets to
        // compare that language with the English.
        OrderedDictionary<string, string> Texts(string language) => KeyValueFile.Read(Directory.Exists(FolderOf(language)) ? Files(FolderOf(language), "*.txt") : []);

        var english = Texts(LangSheet.English);
        return LangSheet.Columns.Values.SelectMany(language => TextCheck.Of(FolderOf(language), english, Texts(language)));
    }

    private static IEnumerable<Fault> FaultyEpisodeTexts(string folder)
    {
        var (episode, dialogs) = Story.Read(Path.Combine(folder, Story.FileName));
        var scenery = Path.Combine(folder, "scenery.json");
        try
        {
            // Without "objects" the whole chain gives null and the throw follows, so a missing
            // list and malformed JSON both reach the catch below.
            var objects = JsonNode.Parse(File.ReadAllText(scenery))?["objects"]?.AsArray()
                .Select(row => row.Deserialize<Game.EpisodeObjectData>(EpisodeSource.RowFormat)!).ToList()
                ?? throw new JsonException("It needs \"objects\".");
            return EpisodeTextCheck.Of(folder, episode, dialogs, objects);
        }
        catch (JsonException fault)
        {
            // Adds the path, which the JSON error lacks, and changes the type to one that Run
            // catches.
            throw new InvalidDataException($"{scenery}: {fault.Message}");
        }
    }

    /// <summary>
    /// GetFiles promises no order, so sorting keeps the faults in the same order from run to run.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern) => Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order();

    private int Run(ParseResult line)
    {
        try
        {
            // A shipped level must also be winnable; a designer's folder fails only on what breaks a level.
            var folder = line.GetValue(levels);
            // With --levels the subjects of --only are not looked at.
            var faults = folder is null ? line.GetRequiredValue(only).SelectMany(FaultsOf).ToList() : [.. LevelFiles.OfFolder(folder.FullName)];
            faults.ForEach(Console.Error.WriteLine);
            // With a folder, 5 faults of which 2 refuse print "2 faults, 3 warnings" and return 1.
            // Without one, every fault fails and the warnings are 0.
            var failing = folder is null ? faults : faults.FindAll(fault => fault.Refuses);
            Console.WriteLine($"{failing.Count} faults, {faults.Count - failing.Count} warnings");
            return failing.Count == 0 ? 0 : 1;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException)
        {
            // The list was not finished when this was thrown, so faults found before it are not
            // printed.
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
