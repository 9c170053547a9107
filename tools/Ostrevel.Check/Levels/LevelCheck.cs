namespace Ostrevel.Check;

/// <summary>Finds what keeps a level from being built or won, without playing it.</summary>
public sealed partial class LevelCheck
{
    private readonly string file;
    private readonly LevelFile written;
    private readonly MapData level;
    private readonly List<Fault> faults = [];

    private LevelCheck(string file, LevelFile written) => (this.file, this.written, level) = (file, written, written.ToMapData());

    /// <summary>The board on which play starts.</summary>
    private MapBoardData First => level.listBoardData[0];

    /// <summary>The cells that come into play. Only digging goes on to further boards.</summary>
    private IEnumerable<Cell> Cells => level.listBoardData.Take(level.target == GoalTarget.Digging ? level.SubMapCount : 1).SelectMany(Cell.AllOf);

    /// <param name="folder">Where the level files are.</param>
    /// <param name="episodes">How many episodes the game offers; each of them needs its whole run of levels.</param>
    public static IEnumerable<Fault> OfFolder(string folder, int episodes)
    {
        var paths = Directory.GetFiles(folder, "*.level").Order().ToList();
        var firstGap = paths.Index().Where(file => Path.GetFileName(file.Item) != $"{file.Index + 1:000}.level").Take(1);
        var due = episodes * MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
        var shortfall = paths.Count == due ? [] : new[] { new Fault(folder, $"{episodes} episodes need {due} levels, and there are {paths.Count}") };
        return paths.SelectMany(path => Of(path, File.ReadAllText(path)))
            .Concat(firstGap.Select(file => new Fault(file.Item, $"level {file.Index + 1} is missing, so the game ends before this one")))
            .Concat(shortfall);
    }

    /// <param name="file">The name under which faults are reported.</param>
    /// <param name="text">The text of a level file.</param>
    public static List<Fault> Of(string file, string text)
    {
        try
        {
            return new LevelCheck(file, LevelFile.Parse(1, text)).Run();
        }
        catch (InvalidDataException fault)
        {
            return [new(file, fault.Message)];
        }
    }

    private List<Fault> Run()
    {
        CheckGoals();
        CheckFigures();
        CheckGenerators();
        CheckDropCycles();
        CheckRails();
        CheckNumberChocolates();
        CheckYarn();
        CheckRibbons();
        CheckRegions();
        return faults;
    }

    private void CheckRegions()
    {
        if (level.listBoardData.Exists(map => map.listMovingSlot.Count + map.listRotationSlot.Count > 0))
            Refuse("it has a moving or rotating region, and those do not move");
    }

    private void CheckNumberChocolates()
    {
        var chocolates = Cells.Where(cell => MapData.IsNumberChocolate(cell.Block)).ToLookup(cell => cell.Map.inOrder[cell.X, cell.Y]);
        foreach (var numbered in chocolates.Where(numbered => numbered.Key != 1 && !chocolates.Contains(numbered.Key - 1)))
            Refuse(numbered.First(), $"number chocolate {numbered.Key} never opens, as no number leads up to it");
    }

    private void Refuse(string problem) => faults.Add(new(file, problem));

    private void Refuse(Cell cell, string problem)
    {
        var board = level.SubMapCount > 1 ? $", board {level.listBoardData.IndexOf(cell.Map) + 1}" : "";
        faults.Add(new($"{file}{board}, cell ({cell.X},{cell.Y})", problem));
    }
}
