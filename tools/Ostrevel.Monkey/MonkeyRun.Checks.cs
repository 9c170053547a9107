namespace Ostrevel.Monkey;

// What must hold whatever the monkey has done. An exception or a logged error ends the run by itself.
public sealed partial class MonkeyRun
{
    /// <summary>Game seconds. The slowest server and the longest cascade fit in.</summary>
    private const float Patience = 240;

    /// <summary>Coins have flown and the bar has slid by then.</summary>
    private const float SettleSeconds = 6;

    private void CheckProgress(bool restarted)
    {
        var now = new Progress();
        Fail([.. now.FaultsSince(latest!, restarted).Select(fault => restarted ? $"{fault} over a restart" : fault), .. ledger.TakeFaults()]);
        Fail(SaveCatalogue.Strangers(machine.Store));
        latest = now;
    }

    /// <summary>A level must take another move or come to its end; from anywhere else the way must lead home.</summary>
    private void CheckTheWayOn()
    {
        if (App.Scene == SceneType.Game && !machine.RunsEditor && !random.OneIn(3))
            CheckTheLevelGoesOn();
        else
            CheckTheWayHome();
    }

    private void CheckTheLevelGoesOn()
    {
        var (level, movesBefore) = (App.Game, App.Game.usedMoveCount);
        Reach("the next move", () => App.Scene != SceneType.Game || App.Game != level || level.usedMoveCount != movesBefore, () =>
        {
            if (App.IsOnTurn)
                Fail(BoardChecks.Faults());
            sensible.StepOnward();
        });
    }

    private void CheckTheWayHome()
    {
        // The game must do without its server; the editor cannot, and waits for the device's route to it as well.
        if (machine.RunsEditor)
            (machine.Network.Outage, machine.Device.IsNetworkReachable) = (Outage.None, true);
        Reach("home", () => sensible.IsHome, sensible.StepHome);
        App.Run(SettleSeconds);
        if (sensible.IsHome && !machine.RunsEditor)
            Fail(LobbyChecks.Faults(App, machine.Network));
    }

    private void Reach(string goal, Func<bool> isReached, Action step)
    {
        for (var end = machine.Seconds + Patience; !isReached(); Watch(step))
        {
            if (machine.Seconds > end)
                throw new BrokenException($"no input leads on to {goal} from {App.Screenful}");
        }
    }

    private void Fail(IEnumerable<string> faults)
    {
        if (faults.ToList() is [_, ..] found)
            throw new BrokenException($"{string.Join("; ", found)} ({App.Screenful})");
    }

    private sealed class BrokenException(string fault) : Exception(fault);
}
