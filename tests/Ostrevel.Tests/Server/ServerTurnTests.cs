/*
 * Checks which requests GameServer answers at the same time and which wait for each other, calling
 * Answer directly with no HTTP between. Each test maps routes whose handlers block on a barrier, a
 * held route or an event, then asks from pool threads, since Answer holds its caller until the
 * response is made. Time limits turn a request that is wrongly kept waiting into a failed
 * assertion instead of a hang. Blocked handlers are released before their tasks are awaited and
 * the server is disposed.
 */
using System.Text;

namespace Ostrevel.Tests;

public sealed class ServerTurnTests
{
    [Theory]
    [InlineData(true, "met")]
    [InlineData(false, "alone")]
    public async Task Reads_are_answered_side_by_side_and_the_rest_alone(bool isShared, string expected)
    {
        using var server = new GameServer(new ServerOptions());
        using var meeting = new Barrier(2);

        // A read waits long for the other; one that is answered alone can never meet it, so it waits less.
        var wait = isShared ? TimeSpan.FromSeconds(20) : TimeSpan.FromMilliseconds(100);
        // With sharing, both handlers reach the barrier and each returns "met". Without it, the
        // first times out after 100 ms, which withdraws its signal, so the second finds nobody
        // there and also returns "alone".
        server.Routes.Map("/meet", _ => Response.Text(meeting.SignalAndWait(wait) ? "met" : "alone"), isShared);

        var answers = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => Encoding.UTF8.GetString(server.Answer(RequestFor("/meet")).Body))));
        Assert.Equal([expected, expected], answers);
    }

    /// <summary>
    /// What only reads waits for no other read, and the tables, which come from a set made whole before, and a path
    /// that leads nowhere, not even for a write.
    /// </summary>
    [Theory]
    [InlineData("/no/such/path", 404, false)]
    [InlineData("/ostre-vel/no/such/command", 404, false)]
    [InlineData("/ostre-vel/spec/get_spec_data_version", 200, false)]
    [InlineData("/ostre-vel/packages/Linux/Linux", 200, false)]
    [InlineData("/ostre-vel/images/no-such-picture.png", 404, false)]
    [InlineData("/no/such/path", 404, true)]
    [InlineData("/json/", 200, true)]
    [InlineData("/index.php", 200, true)]
    [InlineData("/common/ios_idfa_status", 200, true)]
    [InlineData("/xpm/get_xpm_info", 200, true)]
    [InlineData("/xpm/images/puffin-post-icon.png", 200, true)]
    [InlineData("/ostre-vel/game/resume", 200, true)]
    [InlineData("/ostre-vel/game/game_end", 400, true)]
    [InlineData("/ostre-vel/user/get_user_notice", 400, true)]
    public async Task A_request_is_answered_while_another_is_in_hand(string path, int status, bool besideARead)
    {
        using var server = new GameServer(new ServerOptions());
        // The flag decides what is in hand: a write for the false rows, a read for the true ones.
        // So "/json/" is asked only beside a held read, while the tables are asked beside a held
        // write.
        using var route = new HeldRoute(server, "/held", besideARead);

        var held = Task.Run(() => server.Answer(RequestFor("/held")), TestContext.Current.CancellationToken);
        try
        {
            await route.Answering();
            var asked = Task.Run(() => server.Answer(RequestFor(path)), TestContext.Current.CancellationToken);
            // If the delay finishes first, WhenAny returns it and Same fails after five seconds,
            // though the asked request may still be blocked.
            Assert.Same(asked, await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken)));
            Assert.Equal(status, (int)(await asked).Status);
        }
        finally
        {
            // Release comes before the await, and in the finally, because a failed assertion would
            // otherwise leave the held request blocking its thread.
            route.LetGo();
            await held;
        }
    }

    /// <summary>What a write does ahead, such as playing the level that it saves, holds up no other write nor a read.</summary>
    [Fact]
    public async Task A_write_does_its_work_ahead_outside_its_turn_and_its_turn_after()
    {
        using var server = new GameServer(new ServerOptions());
        using var working = new SemaphoreSlim(0);
        using var letGo = new ManualResetEventSlim();
        var done = new List<string>();
        server.Routes.Map("/played", _ =>
        {
            lock (done)
                done.Add("played's turn");
            return Response.Done;
        }, ahead: _ =>
        {
            // Signals that the work ahead has begun, so the other requests are sent only while it
            // is blocked.
            working.Release();
            letGo.Wait(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        });
        server.Routes.Map("/other", _ => Response.Done);
        server.Routes.Map("/read", _ => Response.Done, isShared: true);

        var played = Task.Run(() => server.Answer(RequestFor("/played")), TestContext.Current.CancellationToken);
        try
        {
            Assert.True(await working.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken));
            foreach (var path in (string[])["/other", "/read"])
            {
                var asked = Task.Run(() => server.Answer(RequestFor(path)), TestContext.Current.CancellationToken);
                Assert.Same(asked, await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken)));
            }
            // Still empty after both answers, which shows that the turn of "/played" had not run
            // while its work ahead was held.
            Assert.Empty(done);
        }
        finally
        {
            letGo.Set();
            await played;
        }
        Assert.Equal(["played's turn"], done);
    }

    private static Request RequestFor(string path) => new(new Uri("http://localhost" + path), "");
}
