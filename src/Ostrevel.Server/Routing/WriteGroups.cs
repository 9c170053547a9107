namespace Ostrevel.Server;

/// <summary>
/// Writes that wait for their turn, done together by a worker: each group is all the writes that came while the last
/// one ran, so that the writes of a busy server share the cost of their commit, and one that comes alone is done at
/// once. Every write is answered with its group, and none waits on a thread meanwhile.
/// </summary>
/// <param name="together">Answers a group, one answer for each of its writes in their order.</param>
internal sealed class WriteGroups(Func<IReadOnlyList<(Request Request, Route Route)>, Response[]> together)
{
    private readonly Lock waiting = new();
    private List<Write> next = [];
    private bool isRunning;

    public Task<Response> Join(Request request, Route route)
    {
        var write = new Write(request, route);
        lock (waiting)
        {
            next.Add(write);
            if (!isRunning)
            {
                isRunning = true;
                Task.Run(RunWhileWaiting);
            }
        }
        return write.Answer.Task;
    }

    private void RunWhileWaiting()
    {
        while (true)
        {
            List<Write> group;
            lock (waiting)
            {
                if (next.Count == 0)
                {
                    isRunning = false;
                    return;
                }
                (group, next) = (next, []);
            }
            Answer(group);
        }
    }

    /// <summary>Whatever befalls the group, each of its writes hears it.</summary>
    private void Answer(List<Write> group)
    {
        try
        {
            var answers = together([.. group.Select(write => (write.Request, write.Route))]);
            for (var index = 0; index < group.Count; index++)
                group[index].Answer.SetResult(answers[index]);
        }
        catch (Exception failure)
        {
            foreach (var write in group)
                write.Answer.TrySetException(failure);
        }
    }

    private sealed record Write(Request Request, Route Route)
    {
        /// <summary>Its caller goes on elsewhere, so that the worker goes on to the next group at once.</summary>
        public TaskCompletionSource<Response> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
