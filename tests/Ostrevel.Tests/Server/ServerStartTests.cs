/*
 * Checks that a server still making its tables already answers a request that does not need them.
 * The settings given to it block the read of the cipher key, which holds the making at a known
 * point: Asked tells the test that the point is reached, and Release lets the making go on. The
 * order matters: wait for Asked, make the request, then set Release before asking for anything
 * that comes from the tables.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text;

namespace Ostrevel.Tests;

public sealed class ServerStartTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_request_that_needs_no_table_is_answered_while_the_tables_are_being_made()
    {
        var cancel = TestContext.Current.CancellationToken;
        var settings = new SettingsThatHoldTheCipher();
        using var server = new GameServer(new ServerOptions { Settings = settings });
        try
        {
            Assert.True(settings.Asked.Wait(Patience, cancel), "The server never started on its tables.");
            // Run on another thread with a time limit, so that an answer which did wait for the
            // tables fails the test and does not hang it.
            var appEvent = await Task.Run(() => server.Answer(RequestFor("http://localhost/index.php")), cancel).WaitAsync(Patience, cancel);
            Assert.Equal(HttpStatusCode.OK, appEvent.Status);
        }
        finally
        {
            // In a finally inside the server's using scope, so the held thread is let go before
            // the server is disposed, even when an assertion fails.
            settings.Release.Set();
        }

        var versions = server.Answer(RequestFor(ServerAddress.BuiltIn + "spec/get_spec_data_version"));
        Assert.Contains("spec_data_version", Encoding.UTF8.GetString(versions.Body));
    }

    private static Request RequestFor(string address) => new(new Uri(address), "") { IsInProcess = true };

    /// <summary>No settings, but a read of the tables' cipher waits until the test lets it go on.</summary>
    private sealed class SettingsThatHoldTheCipher : IReadOnlyDictionary<string, string>
    {
        public ManualResetEventSlim Asked { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public int Count => 0;

        public IEnumerable<string> Keys => [];

        public IEnumerable<string> Values => [];

        public string this[string key] => throw new KeyNotFoundException(key);

        public bool ContainsKey(string key) => TryGetValue(key, out _);

        public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value)
        {
            if (key == SettingNames.CipherKey)
            {
                Asked.Set();
                // The event is reset by hand only, so once Release is set, later reads of the key
                // pass straight through.
                Release.Wait();
            }

            value = null;
            return false;
        }

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Enumerable.Empty<KeyValuePair<string, string>>().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
