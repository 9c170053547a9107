using System.Net;

namespace Ostrevel.Monkey;

public enum Outage
{
    None,
    Unreachable,
    ServerError,
    Rubbish,
    CutShort,

    /// <summary>The server carries the request out, but the game never hears so.</summary>
    AnswerLost,
    Slow,
}

/// <summary>The way to the server, with a fault that can be switched on. Its delays are counted in frames, so a run stays reproducible.</summary>
public sealed class FlakyNetwork(HttpMessageHandler server, Random random) : DelegatingHandler(server)
{
    private const int LongestDelayFrames = 20 * 60;

    private readonly PriorityQueue<Action, long> lateAnswers = new();
    private readonly HashSet<string> spoiledFiles = [];
    private long frame;

    public Outage Outage { get; set; }

    /// <summary>The share of the requests that the outage hits.</summary>
    public double Share { get; set; } = 1;

    /// <summary>The last answer to a request for this file was lost or spoiled.</summary>
    public bool HasSpoiled(string fileName)
    {
        lock (spoiledFiles)
            return spoiledFiles.Contains(fileName);
    }

    public void PassFrame()
    {
        frame++;
        while (lateAnswers.TryPeek(out _, out var due) && due <= frame)
            lateAnswers.Dequeue()();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var outage = random.NextDouble() < Share ? Outage : Outage.None;
        lock (spoiledFiles)
        {
            if (outage is Outage.None or Outage.Slow)
                spoiledFiles.Remove(request.RequestUri!.Segments[^1]);
            else
                spoiledFiles.Add(request.RequestUri!.Segments[^1]);
        }

        if (outage == Outage.Unreachable)
            throw new HttpRequestException("The server cannot be reached.");
        if (outage == Outage.ServerError)
            return new HttpResponseMessage(HttpStatusCode.InternalServerError);

        var answer = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        switch (outage)
        {
            case Outage.Rubbish:
                answer.Content = new StringContent(random.Pick(["", "<html>Please log in</html>", "null", "{}", "[]"]));
                break;
            case Outage.CutShort:
                var whole = await answer.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
                answer.Content = new ByteArrayContent(whole, 0, random.Next(whole.Length));
                break;
            case Outage.AnswerLost:
                throw new HttpRequestException("The connection was reset.");
            case Outage.Slow:
                var arrival = new TaskCompletionSource();
                lateAnswers.Enqueue(arrival.SetResult, frame + random.Next(LongestDelayFrames));
                await arrival.Task.ConfigureAwait(false);
                break;
        }

        return answer;
    }
}
