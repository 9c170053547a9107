using Ostrevel.Monkey;

namespace Ostrevel.Tests;

public class LedgerTests
{
    private const double LongestLevelSeconds = 30 * TimeSpan.SecondsPerMinute;

    /// <summary>A pack is bought in a level, the program is killed while it flies, and the level is then played to its clear.</summary>
    [Fact]
    public void A_purchase_in_a_level_and_a_clear_are_each_whole_in_every_frame_and_over_a_kill()
    {
        using var machine = new Machine(seed: 1);
        var player = new SensiblePlayer(machine, seed: 1);
        var ledger = new Ledger();
        machine.Start();
        Follow(machine, ledger);

        PlayUntil(machine, player, () => machine.App.IsOnTurn);
        machine.App.Player.SetCoin(500);
        PopupManager.Instance.Create<PopupInGameItemStoreNew>(PopupType.PopupInGameItemStore).Open(Booster.BoosterType.Hammer);
        machine.App.Tap("Buy");
        machine.App.Run(0.5f);
        machine.Start();
        Follow(machine, ledger);
        Assert.Empty(ledger.TakeFaults());

        var cleared = machine.App.Player.LevelsCleared;
        PlayUntil(machine, player, () => machine.App.Player.LevelsCleared > cleared && machine.App.Scene == SceneType.Game);
        machine.App.Run(0.2f);
        machine.Start();
        Follow(machine, ledger);

        Assert.Empty(ledger.TakeFaults());
    }

    /// <summary>A build that the save keeps paid for but not built, as a game that saved the two apart would leave it.</summary>
    [Fact]
    public void A_build_paid_for_without_its_object_is_found_in_its_frame()
    {
        using var machine = new Machine(seed: 1);
        var ledger = new Ledger();
        machine.Start();
        Follow(machine, ledger);

        AppEventManager.Instance.SendAppEventFirstTimeBuildProb(1, 1, 1, 100, 500, 400, isFirstBuild: true, episodeLastProb: false);
        machine.App.Run(0.1f);

        Assert.Contains("sweets for object 1 of episode 1 without the object", Assert.Single(ledger.TakeFaults()));
    }

    private static void Follow(Machine machine, Ledger ledger)
    {
        ledger.Restarted(machine.App.Player);
        machine.App.Committed = () => ledger.Committed(machine.App.Player);
    }

    private static void PlayUntil(Machine machine, SensiblePlayer player, Func<bool> isReached)
    {
        for (var end = machine.Seconds + LongestLevelSeconds; !isReached(); player.StepOnward())
            Assert.True(machine.Seconds < end, $"Stuck: {machine.App.Screenful}");
    }
}
