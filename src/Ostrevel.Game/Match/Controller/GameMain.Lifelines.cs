namespace Ostrevel.Game;

// The routines that run for as long as a level is played: its play, its hints and its matching. An exception ends one
// as it ends any routine, and a level whose play or matching had stopped could only be left; so each starts again.
public sealed partial class GameMain
{
    private List<Lifeline> lifelines = [];

    private void ReviveLifelines() => lifelines.ForEach(line => line.Revive());

    private sealed class Lifeline(Func<RoutineHandle> start)
    {
        private RoutineHandle handle = start();

        /// <summary>Starts it again in the frame after an exception ended it; one that was stopped stays stopped.</summary>
        public void Revive()
        {
            if (handle.HasFailed)
                handle = start();
        }
    }
}
