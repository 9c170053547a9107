namespace Ostrevel.Tests;

/// <summary>A route whose requests are held in hand until it is let go, or for 20 seconds at most.</summary>
public sealed class HeldRoute : IDisposable
{
    private readonly SemaphoreSlim answering = new(0);
    private readonly ManualResetEventSlim letGo = new();

    public HeldRoute(GameServer server, string path, bool isShared) =>
        server.Routes.Map(path, _ =>
        {
            answering.Release();
            letGo.Wait(TimeSpan.FromSeconds(20));
            return Response.Done;
        }, isShared);

    /// <summary>Waits until a request is in hand.</summary>
    public Task Answering() => answering.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);

    public void LetGo() => letGo.Set();

    public void Dispose()
    {
        letGo.Set();
        answering.Dispose();
        letGo.Dispose();
    }
}
