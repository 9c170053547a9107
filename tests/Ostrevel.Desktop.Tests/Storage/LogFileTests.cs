/*
 * Writes entries through a LogFile and reads the file back after the log is closed. Closing comes
 * first because it also writes the count of a repeated last line.
 */
namespace Ostrevel.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private string Path => folder["game.log"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_line_that_comes_again_and_again_is_written_once_with_its_count()
    {
        using (var log = new LogFile(Path))
        {
            // Only neighbours count as repeats: three "No room." become one line and "2 more
            // times", but the one after "Saved." is written anew.
            foreach (var message in (string[])["Starting.", "No room.", "No room.", "No room.", "Saved.", "No room.", "Saved.", "Saved."])
                log.Write(new LogEntry(LogLevel.Warning, message));
        }

        Assert.Equal(
            ["Starting.", "No room.", "The line above came 2 more times.", "Saved.", "No room.", "Saved.", "The line above came once more."],
            File.ReadAllLines(Path).Select(line => line.Split("Warning: ")[1]));
    }

    [Fact]
    public void A_log_removed_with_its_folder_while_the_game_runs_goes_on_in_a_new_one()
    {
        using (var log = new LogFile(Path, reserve: 1))
        {
            log.Write(new LogEntry(LogLevel.Info, "Starting."));
            Directory.Delete(folder.Root, recursive: true);
            log.Write(new LogEntry(LogLevel.Warning, "The save of progress was removed."));
        }

        // The first line went with the deleted folder, so the new file holds just the second.
        Assert.EndsWith("Warning: The save of progress was removed.", Assert.Single(File.ReadAllLines(Path)));
    }

    [Fact]
    public void The_log_leaves_the_reserve_free_for_the_save()
    {
        const long Terabyte = 1L << 40;
        using (var log = new LogFile(Path, DiskFull.RoomIn(folder.Root) + Terabyte))
            log.Write(new LogEntry(LogLevel.Warning, "An analytics event was not kept."));

        // The file is made when the log opens, but the line would use the reserve and is left out.
        Assert.Equal(0, new FileInfo(Path).Length);
    }
}
