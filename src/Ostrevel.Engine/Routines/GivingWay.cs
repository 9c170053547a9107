using System.Runtime.InteropServices;

namespace Ostrevel.Engine;

/// <summary>
/// Work set going ahead of its need, as the start's tables, that no frame waits for soon: each piece runs on a thread
/// of its own that gives way to the game's other threads. Where the machine has cores to spare it runs as fast as on
/// any worker; where its cores are taken, the thread that makes the frames, and the workers that it waits for, come
/// first, instead of sharing the cores with it.
/// </summary>
public static partial class GivingWay
{
    /// <summary>On Linux's scale, from 0 to 19: a thread of 10 is given about a tenth of the time of one of 0 beside it.</summary>
    private const int Niceness = 10;

    private const int ForProcess = 0;

    public static Task<T> Run<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            GiveWay();
            try
            {
                result.SetResult(work());
            }
            catch (Exception failure)
            {
                result.SetException(failure);
            }
        })
        { IsBackground = true, Name = "Giving way" }.Start();
        return result.Task;
    }

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>Work whose result is taken later, once, by a thread that must not wait for it: see <see cref="Ahead{T}.Take"/>.</summary>
    public static Ahead<T> Start<T>(Func<T> work) => new(work);

    /// <summary>
    /// Lowers this thread below the others. A thread is made with its maker's priority, and none can be raised again
    /// without a privilege, so only a thread of its own, that ends with its work, is lowered.
    /// </summary>
    private static void GiveWay()
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the runtime sets the system's priority itself.
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            return;
        }

        try
        {
            // Linux keeps a priority for each thread, and the process's own is that of the calling thread.
            _ = SetPriority(ForProcess, 0, Niceness);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it runs the work at the usual priority.
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    /// <summary>Work running ahead on a thread that gives way, for one that takes its result.</summary>
    public sealed class Ahead<T>
    {
        private readonly Func<T> work;

        internal Ahead(Func<T> work) => (this.work, Running) = (work, Run(work));

        /// <summary>The work on its own thread.</summary>
        public Task<T> Running { get; }

        /// <summary>
        /// What the work came to, where it is in; else the work done again here. The thread that runs it ahead is
        /// lowered, so that where the cores are taken it gets a tenth of the time of the one that takes it: waiting
        /// for it there would hold the taker, the frame's own thread, ten times as long as doing the work itself.
        /// </summary>
        public T Take() => Running.IsCompletedSuccessfully ? Running.GetAwaiter().GetResult() : work();
    }
}
