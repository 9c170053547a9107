using System.Text.Json;
using Ostrevel.Desktop;
using Ostrevel.Monkey;

namespace Ostrevel.Tools;

/// <summary>
/// The process that "crash" kills: the game on a data folder, with the program's own store, played by a sensible
/// player who also buys boosters in levels. It books every frame in a ledger and says before each commit what the
/// save becomes; after a moment of note it slows down for a few frames, so that a kill can land right after it.
/// </summary>
public static class CrashChild
{
    private const int RichStart = 100_000;
    private const int BuysPerTurns = 10;
    private static readonly Booster.BoosterType[] Packs = [Booster.BoosterType.Hammer, Booster.BoosterType.CandyPack, Booster.BoosterType.HBomb, Booster.BoosterType.VBomb];
    private const int SlowFrames = 6;
    private const int SlowFrameMilliseconds = 15;
    private static readonly TimeSpan AwayWhenOutOfHearts = TimeSpan.FromHours(3);

    /// <param name="before">The last frame that the save holds, from the process before this one; none on a new folder.</param>
    public static void Run(string folder, int seed, CrashFrame? before)
    {
        var folders = UserFolders.Locate(folder, Environment.GetEnvironmentVariable);
        var (values, _) = SaveDigest.Read(Path.Combine(folders.Data, "game.db"));
        using var profile = Profile.Open(folders, "game");
        var store = new ReportingStore(profile.Store, values);
        var files = new NotingFiles(new FolderFiles(folders.Data));
        var ledger = new Ledger(before?.Accounts);
        using var machine = new Machine(seed, disk: (store, files));
        if (before is not null)
            machine.Clock.Now = new DateTimeOffset(before.ClockTicks, TimeSpan.Zero);

        var slowFrames = 0;
        store.Describe = digest =>
        {
            string[] deeds = [.. ledger.Deeds, .. files.TakeWritten() ? ["downloaded"] : Array.Empty<string>()];
            if (deeds.Length > 0)
                slowFrames = SlowFrames;
            return new(World.Current.Time.Frame, digest, deeds, machine.Clock.Now.UtcTicks, PlayerDataManager.Existing is { } player ? Accounts.Read(player) : null);
        };

        machine.Start();
        if (before is null)
            machine.App.Player.SetCoin(RichStart);
        ledger.Restarted(machine.App.Player);
        machine.App.Committed = () =>
        {
            ledger.Committed(machine.App.Player);
            Report(ledger.TakeFaults());
            if (slowFrames-- > 0)
                Thread.Sleep(SlowFrameMilliseconds);
        };
        Report(ledger.TakeFaults());

        var player = new SensiblePlayer(machine, seed);
        var random = new Random(seed);
        while (true)
        {
            if (machine.App.IsOnTurn && random.Next(BuysPerTurns) == 0)
                BuyBoosters(machine.App, random);
            player.StepOnward();
            if (player.IsHome && machine.App.Player.HeartCount == 0)
                machine.Clock.Advance(AwayWhenOutOfHearts);
        }
    }

    private static void BuyBoosters(Launch app, Random random)
    {
        PopupManager.Instance.Create<PopupInGameItemStoreNew>(PopupType.PopupInGameItemStore).Open(Packs[random.Next(Packs.Length)]);
        app.Run(1);
        app.TryTap("Buy");
    }

    private static void Report(IReadOnlyList<string> faults)
    {
        if (faults.Count == 0)
            return;
        Console.Out.WriteLine($"{CrashFrame.FaultPrefix} {string.Join("; ", faults)}");
        Console.Out.Flush();
        Environment.Exit(3);
    }
}
