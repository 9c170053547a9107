/*
 * Holds a level as a level record and a list of sub-map records, and converts between that pair,
 * the designers' text and MapData. Load adds the path to the faults that Parse finds. Parse hands
 * a line to ReadRow while rows of a board are due, and otherwise to ReadSetting. A sub-map joins
 * SubMaps only with its ninth row, and the settings after it fill the last one in the list. Codes
 * of pieces and obstacles are kept as text and not checked here.
 */
using System.Globalization;

namespace Ostrevel.Game;

/// <summary>
/// A level as designers keep it under content/levels: lines of a word and its values, and after each "board" the nine
/// rows of a sub-map, top row first. content/levels/README.md tells the words.
/// </summary>
public sealed partial record LevelFile(PacketGameLevelData Level, List<PacketGameMapData> SubMaps)
{
    private const string RandomCell = ".";
    private const string NoCell = "-";
    /// <summary>
    /// What GetRoadJsonFormat writes when all four gate coordinates are -1; Write leaves such a
    /// road out.
    /// </summary>
    private const string NoRoad = "-1-1:-1-1";
    private const string TutorialLabel = "Tutorial:";

    /// <summary>
    /// Sub-maps are numbered from 1. The level's goal is passed on because it decides whether
    /// bring-down marks are written into the cells.
    /// </summary>
    public static LevelFile Of(MapData level) =>
        new(new PacketGameLevelData(level), [.. level.listBoardData.Select((subMap, index) => subMap.ToRecord(level.gid, index + 1, level.target))]);

    /// <summary>Reads a file whose name is the level's number.</summary>
    public static LevelFile Load(string path)
    {
        try
        {
            // The name must be digits only: "12.txt" gives level 12. Reading it inside the try
            // lets a bad name be reported with the path too.
            return Parse(Number(Path.GetFileNameWithoutExtension(path)), File.ReadAllText(path));
        }
        catch (InvalidDataException fault)
        {
            throw new InvalidDataException($"{path}: {fault.Message}");
        }
    }

    /// <exception cref="InvalidDataException">The text is not a level; the message names the line.</exception>
    public static LevelFile Parse(int gid, string text)
    {
        var file = new LevelFile(new PacketGameLevelData(new MapData { gid = gid }), []);
        var rows = new Stack<string[]>();
        var rowsDue = 0;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // What follows a # is a comment. A null separator splits at white space, a carriage
            // return included, so both kinds of line ending work. Lines left empty are passed
            // over, even between the rows of a board.
            if (line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is not [var word, .. var values])
                continue;
            try
            {
                // Rows that are due come first: within a board, a line such as "moves 20" counts
                // as a row and fails for its number of cells.
                if (rowsDue > 0)
                    ReadRow([word, .. values]);
                else if (word == "board")
                    rowsDue = MapData.MaxHeight;
                else
                    file.ReadSetting(word, values);
            }
            catch (InvalidDataException fault)
            {
                throw new InvalidDataException($"line {index + 1}: {fault.Message}");
            }
        }

        file.Level.map_count = file.SubMaps.Count;
        return rowsDue == 0 && file.SubMaps.Count > 0 ? file : throw new InvalidDataException("a level needs a board of nine rows.");

        void ReadRow(string[] cells)
        {
            rows.Push(cells.Length == MapData.MaxWidth ? cells : throw new InvalidDataException($"a row has nine cells, not {cells.Length}."));
            if (--rowsDue > 0)
                return;

            // The record counts rows from the bottom, as the stack gives them.
            var subMap = new MapBoardData().ToRecord(gid, file.SubMaps.Count + 1, GoalTarget.Score);
            // The record comes from a new board, so settings that the file leaves out keep that
            // board's values; only its cells are replaced.
            subMap.board_data = string.Join(',', rows.SelectMany(row => row).Select(ExpandCell));
            file.SubMaps.Add(subMap);
            rows.Clear();
        }
    }

    public MapData ToMapData() => new(Level, SubMaps);

    private void ReadSetting(string word, string[] values)
    {
        var list = string.Join(',', values);
        // The third part of the pattern is null until a board is complete, so the settings of a
        // sub-map fall through to the fault before that. A repeated setting replaces the earlier
        // one, except for drop, which adds to the list.
        switch (word, values, SubMaps.LastOrDefault())
        {
            // TryParse also takes a number, which is what Write gives for a goal without a name.
            case ("goal", [var name], _) when Enum.TryParse<GoalTarget>(name, out var goal):
                Level.game_mode = (int)goal;
                break;
            case ("moves", [var moves], _):
                Level.move_count = Number(moves);
                break;
            case ("stars", [var one, var two, var three], _):
                (Level.star_point_1, Level.star_point_2, Level.star_point_3) = (Number(one), Number(two), Number(three));
                break;
            case ("collect", { Length: <= MapData.MaxCollect }, _):
                Level.collect_data = list;
                break;
            case ("mode", _, _):
                Level.map_mode = list;
                break;
            case ("colours", { Length: MapData.MaxBlockColor }, { } subMap):
                subMap.drop_block_prob = string.Join(',', values.Select(Number));
                break;
            case ("drop", _, { } subMap):
                subMap.drop = subMap.drop == "" ? list : $"{subMap.drop},{list}";
                break;
            case ("road", [var gates], { } subMap):
                subMap.road = gates;
                break;
            case ("moving", _, { } subMap):
                subMap.moving = list;
                break;
            case ("rotation", _, { } subMap):
                subMap.rotation = list;
                break;
            case ("tutorial", { Length: 4 }, { } subMap):
                subMap.map_param = TutorialLabel + list;
                break;
            default:
                throw new InvalidDataException($"\"{word} {string.Join(' ', values)}\" is unknown, has the wrong values, or belongs after a board.");
        }
    }

    /// <summary>
    /// Undoes ShortenCell: "J" becomes "R:J", while "N2H" or "E:J" stays as it is. "RBN05" gets its
    /// R too, since it is not exactly "R".
    /// </summary>
    private static string ExpandCell(string cell) => cell switch
    {
        RandomCell => "R",
        NoCell => "0",
        _ => NamesItsContent(cell) ? cell : "R:" + cell,
    };

    /// <summary>Whether a cell's first token is a piece or an obstacle, and not one of the layers that go with a random piece.</summary>
    private static bool NamesItsContent(string cell) => cell.Split(':')[0] is "R" or "E" or "0" or ['N' or 'O', ..];

    /// <summary>
    /// NumberStyles.None takes digits alone, so a sign, a space or a value too big for an int is a
    /// fault here, where LevelText.Number would not throw.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : throw new InvalidDataException($"\"{text}\" is not a number.");
}
