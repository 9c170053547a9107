namespace Ostrevel.Check;

/// <summary>Checks level files by the game's own level check, and then by playing them, which finds a board that never comes to rest.</summary>
public static class LevelFiles
{
    /// <summary>The shipped levels, which must also fill every episode with no gap.</summary>
    /// <param name="folder">Where the level files are.</param>
    /// <param name="episodes">How many episodes the game offers; each of them needs its whole run of levels.</param>
    public static IEnumerable<Fault> OfEpisodes(string folder, int episodes)
    {
        var paths = Paths(folder);
        var firstGap = paths.Index().Where(file => Path.GetFileName(file.Item) != $"{file.Index + 1:000}.level").Take(1);
        var due = episodes * MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
        var shortfall = paths.Count == due ? [] : new[] { new Fault(folder, $"{episodes} episodes need {due} levels, and there are {paths.Count}") };
        return OfFolder(folder)
            .Concat(firstGap.Select(file => new Fault(file.Item, $"level {file.Index + 1} is missing, so the game ends before this one")))
            .Concat(shortfall);
    }

    /// <summary>Every level file of a folder, in the order of their names; the files are played side by side.</summary>
    public static IEnumerable<Fault> OfFolder(string folder)
    {
        var plays = new PlayCheck();
        return Paths(folder).AsParallel().AsOrdered().SelectMany(path => Of(path, File.ReadAllText(path), plays)).ToList();
    }

    /// <param name="file">The name under which faults are reported.</param>
    /// <param name="text">The text of a level file.</param>
    /// <param name="plays">Also plays a level that nothing refuses.</param>
    public static List<Fault> Of(string file, string text, PlayCheck? plays = null)
    {
        LevelFile written;
        try
        {
            written = LevelFile.Parse(1, text);
        }
        catch (InvalidDataException fault)
        {
            return [new(file, fault.Message)];
        }

        var faults = LevelCheck.Of(written).ConvertAll(fault => new Fault(fault.Place == "" ? file : $"{file}, {fault.Place}", fault.Problem, fault.Severity));
        if (plays is not null && !faults.Exists(fault => fault.Refuses) && plays.Of(written) is { } failure)
            faults.Add(new(file, failure.Problem));
        return faults;
    }

    private static List<string> Paths(string folder) => [.. Directory.GetFiles(folder, "*.level").Order()];
}
