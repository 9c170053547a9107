/*
 * Rewrites a download on disk while a server runs on a fake clock, and tells by the length served
 * when the change is noticed. Time moves for the server when the test advances it, so no real
 * waiting is needed.
 */
using Microsoft.Extensions.Time.Testing;

namespace Ostrevel.Tests;

public sealed class FilesAsSeenTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ostrevel-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>The manifest is asked for by every start of every game, so its file is looked at once a second, not once a request.</summary>
    [Fact]
    public void A_changed_download_is_served_once_its_file_is_looked_at_again_and_not_before()
    {
        var manifest = Path.Combine(folder.FullName, "content", "packages", "manifest");
        Directory.CreateDirectory(Path.GetDirectoryName(manifest)!);
        File.WriteAllText(manifest, "first");
        var clock = new FakeTimeProvider();
        using var server = new GameServer(new ServerOptions { Content = new ContentLibrary(Path.Combine(folder.FullName, "content")), Clock = clock });

        Assert.Equal(5, LengthServed());
        File.WriteAllText(manifest, "the second");
        clock.Advance(TimeSpan.FromMilliseconds(900));
        Assert.Equal(5, LengthServed());
        // With the 900 ms before, this completes the second since the first look, so the length
        // goes from 5 ("first") to 10 ("the second").
        clock.Advance(TimeSpan.FromMilliseconds(100));
        Assert.Equal(10, LengthServed());

        long LengthServed() => server.Answer(new(new Uri("http://localhost/ostre-vel/packages/Linux/Linux"), "")).FileOnDisk!.Length;
    }
}
