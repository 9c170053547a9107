/*
 * Logs one event through LocalSocialNetwork onto a huge event file and checks that a short file
 * with the new event remains, without a warning. The network is given nothing itself, so the world
 * with the folder's files has to exist before the call.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrevel.Game;

namespace Ostrevel.Desktop.Tests;

public sealed class EventFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>An event file of lines left far too long, past what can be read at once, is cut back by the next event.</summary>
    [Fact]
    public void An_event_file_of_any_length_is_cut_back_to_its_newest_lines()
    {
        using (var file = File.Create(folder[LocalSocialNetwork.EventFile]))
        {
            // 3L << 30 is 3 GiB, more than one byte array can hold. Setting the length avoids
            // writing all of it.
            file.SetLength(3L << 30);
            file.Seek(-1, SeekOrigin.End);
            file.WriteByte((byte)'\n');
        }

        var logged = new List<LogEntry>();
        using var world = new World(new Ports { Files = new FolderFiles(folder.Root), Clock = new FakeTimeProvider() });
        world.Logged += logged.Add;

        new LocalSocialNetwork().LogAppEvent("LEVEL_CLEARED", null, null);

        Assert.InRange(new FileInfo(folder[LocalSocialNetwork.EventFile]).Length, 1, LocalSocialNetwork.LargestFile);
        var kept = File.ReadAllText(folder[LocalSocialNetwork.EventFile]);
        // The text must begin with a whole event, so nothing of the long line is left before it.
        Assert.StartsWith("{", kept);
        Assert.Contains("LEVEL_CLEARED", kept);
        Assert.DoesNotContain(logged, entry => entry.Level >= LogLevel.Warning);
    }
}
