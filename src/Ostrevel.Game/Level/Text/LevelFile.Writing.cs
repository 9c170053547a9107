/*
 * Turns a level's records back into the text that Parse reads. Write puts the level's settings
 * first and then, for each sub-map, a board of rows followed by that sub-map's settings, because
 * Parse gives those to the last board it has read. Setting leaves out a word that has no values.
 */
using System.Text;

namespace Ostrevel.Game;

public sealed partial record LevelFile
{
    /// <summary>
    /// One more than the longest word, so that a space is left before the values.
    /// </summary>
    private const int WordWidth = 9;

    /// <summary>The file's text, with its columns lined up.</summary>
    public string Write()
    {
        var text = new StringBuilder();
        Setting("goal", $"{(GoalTarget)Level.game_mode}");
        Setting("moves", $"{Level.move_count}");
        Setting("stars", $"{Level.star_point_1},{Level.star_point_2},{Level.star_point_3}");
        Setting("collect", Level.collect_data);
        Setting("mode", Level.map_mode);
        foreach (var subMap in SubMaps)
        {
            text.Append("\nboard\n");
            WriteRows(subMap.board_data, text);
            Setting("colours", subMap.drop_block_prob);
            foreach (var generator in LevelText.Items(subMap.drop))
                Setting("drop", generator);
            Setting("road", subMap.road == NoRoad ? "" : subMap.road);
            Setting("moving", subMap.moving);
            Setting("rotation", subMap.rotation);
            Setting("tutorial", subMap.map_param.Replace(TutorialLabel, ""));
        }

        return text.ToString();

        void Setting(string word, string list)
        {
            if (string.Join(' ', LevelText.Items(list)).Trim() is not "" and var values)
                text.Append($"{word,-WordWidth}{values}\n");
        }
    }

    private static void WriteRows(string board, StringBuilder text)
    {
        // The record starts with the bottom row and the file with the top one, hence Reverse. The
        // rows must be whole, since widths looks at each column in each of them.
        var rows = board.Split(',').Select(ShortenCell).Chunk(MapData.MaxWidth).Reverse().ToList();
        var widths = Enumerable.Range(0, MapData.MaxWidth).Select(x => rows.Max(row => row[x].Length)).ToList();
        foreach (var row in rows)
            text.Append("  ").Append(string.Join("  ", row.Select((cell, x) => cell.PadRight(widths[x]))).TrimEnd()).Append('\n');
    }

    /// <summary>
    /// "R:J" becomes "J", but "R:O1" keeps its R, because a lone "O1" would be read as the cell's
    /// content.
    /// </summary>
    private static string ShortenCell(string cell) => cell switch
    {
        "R" => RandomCell,
        "0" => NoCell,
        ['R', ':', .. var layers] when !NamesItsContent(layers) => layers,
        _ => cell,
    };
}
