namespace Ostrevel.Game;

// The routines that run for as long as a level is played: its play, its hints and its matching. An exception ends one
// as it ends any routine, and a level whose play or matching had stopped could only be left; so each starts again.
public sealed partial class GameMain
{
    private List<Lifeline> lifelines = [];

    private void ReviveLifelines() => lifelines.ForEach(static line => line.Revive());

    private double SecondsUntilRevival()
    {
        var due = double.PositiveInfinity;
        foreach (var line in lifelines)
            due = Math.Min(due, line.SecondsUntilRevival());
        return due;
    }

    private sealed class Lifeline(Func<RoutineHandle> start)
    {
        /// <summary>The wait before the second start after a fault; the first comes in the next frame.</summary>
        private const double FirstBackOff = 0.25;

        /// <summary>A fault that comes back each time still lets the player quit, and writes a few lines a minute.</summary>
        private const double LongestBackOff = 8;

        /// <summary>A routine that ran this long had done its work, and a fault after that is a new one.</summary>
        private const double HealthyRun = 2;

        private RoutineHandle handle = start();
        private double startedAt = Time.Now;
        private double backOff;
        private double dueTime = double.NaN;

        /// <summary>Once it has failed: at once the first time, and then when its wait is over.</summary>
        public double SecondsUntilRevival() =>
            !handle.HasFailed ? double.PositiveInfinity : double.IsNaN(dueTime) ? 0 : Time.RealSeconds(dueTime - Time.Now);

        /// <summary>
        /// Starts it again after an exception ended it, the first time in the next frame and then after a wait that
        /// doubles with each fault, up to a bound; one that was stopped stays stopped.
        /// </summary>
        public void Revive()
        {
            if (!handle.HasFailed)
                return;

            var now = Time.Now;
            if (double.IsNaN(dueTime))
            {
                // After a good run, the player gets the board back at once.
                if (now - startedAt >= HealthyRun)
                    backOff = 0;
                dueTime = now + backOff;
                backOff = Math.Clamp(backOff * 2, FirstBackOff, LongestBackOff);
            }

            if (now < dueTime)
                return;

            (dueTime, startedAt) = (double.NaN, now);
            handle = start();
        }
    }
}
