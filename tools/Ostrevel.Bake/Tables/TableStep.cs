/*
 * Reads the options, levels and stories in a single job, because the tables depend on each other:
 * MAX_LEVEL comes from the levels, and dialog ids run on through all stories. Levels and stories
 * are sorted first, then each table is serialized to JSON, encrypted with the key and written as
 * text. ReadLevels throws before any table is written if a level draws a complaint.
 */
using Ostrevel.Engine;
using Ostrevel.Game;
using Ostrevel.Game.halvorin;
using Ostrevel.Game.KZBuildUp;
using static Ostrevel.Game.LocalDataManager;

namespace Ostrevel.Bake;

/// <summary>Bakes options, levels and stories into the encrypted tables that the game ships and its server serves.</summary>
public sealed class TableStep : IBakeStep
{
    private readonly string key = DataEncryption.KeyOf(Environment.GetEnvironmentVariable("OSTREVEL_CIPHER_KEY"));

    public void Run(BakeContext bake)
    {
        var options = bake.Source("tables/options.txt");
        var levelFiles = bake.Sources("levels", "*.level");
        var storyFiles = bake.Sources("episodes", Story.FileName);
        bake.Job("tables", [options, .. levelFiles, .. storyFiles, .. bake.Code("Tables")], setting: key, job: write =>
        {
            var levels = ReadLevels(levelFiles);
            // Sorted by episode number because NumberedLines hands out ids in the order it meets
            // the stories.
            var stories = storyFiles.Select(Story.Read).OrderBy(story => story.episode.episode).ToList();
            // A lookup gives an empty sequence for a missing key, so both episode tables are
            // written even when one has no rows.
            var episodes = stories.Select(story => story.episode).ToLookup(row => BuildUpManager.IsEventEpisode(row.episode));

            Table(FILE_NAME_TABLE_OPTION, Options(options, levels));
            Table(FILE_NAME_TABLE_LEVEL_DATA, levels.Select(level => level.Level));
            Table(FILE_NAME_TABLE_MAP_DATA, levels.SelectMany(level => level.SubMaps));
            Table(FILE_NAME_TABLE_EPISODE_DATA, episodes[false]);
            Table(FILE_NAME_TABLE_EVENT_EPISODE_DATA, episodes[true]);
            Table(FILE_NAME_TABLE_DIALOG_DATA, Story.NumberedLines(stories));

            void Table<TRow>(string fileName, IEnumerable<TRow> rows) =>
                write.Text(ResourceOf(fileName), DataEncryption.EncryptString(Json.Write(rows.ToArray()), key));
        });
    }

    private static IEnumerable<PacketDataOption> Options(string file, List<LevelFile> levels)
    {
        var options = KeyValueFile.Read(file);
        // Counts the unbroken run of levels from 1, so gids 1, 2, 4 give 2. This relies on the
        // list being sorted by gid. A MAX_LEVEL written in the options file wins, as TryAdd leaves
        // it alone.
        options.TryAdd("MAX_LEVEL", $"{levels.TakeWhile((level, index) => level.Level.gid == index + 1).Count()}");
        return options.Select(option => new PacketDataOption { option_id = option.Key, option_value = option.Value });
    }

    /// <summary>Builds each level as the game will: whatever the game would skip with a warning is a fault here.</summary>
    private static List<LevelFile> ReadLevels(string[] files)
    {
        var levels = files.Select(LevelFile.Load).OrderBy(level => level.Level.gid).ToList();
        var complaints = new List<string>();
        using var world = new World();
        world.Logged += entry => complaints.Add(entry.Message);
        // The built maps are thrown away; only the messages logged while building matter, and a
        // single one fails the bake.
        levels.ForEach(level => level.ToMapData());
        return complaints.Count == 0 ? levels : throw new InvalidDataException(string.Join(' ', complaints));
    }
}
