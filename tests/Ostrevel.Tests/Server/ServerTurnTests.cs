using System.Collections.Specialized;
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
        server.Routes.Map("/meet", _ => Response.Text(meeting.SignalAndWait(wait) ? "met" : "alone"), isShared);

        var request = new Request(new Uri("http://localhost/meet"), "", new NameValueCollection());
        var answers = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => Encoding.UTF8.GetString(server.Answer(request).Body))));
        Assert.Equal([expected, expected], answers);
    }
}
