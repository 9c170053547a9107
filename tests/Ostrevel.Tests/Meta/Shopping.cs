using static Ostrevel.Game.Booster;

namespace Ostrevel.Tests;

/// <summary>Steps that the tests of the shops share.</summary>
public static class Shopping
{
    public static readonly DateTime Spring = new(2026, 3, 2, 9, 0, 0);
    public static readonly DateTime Halloween = new(2026, 10, 25, 9, 0, 0);

    /// <summary>Starts the game at a given time, with no winning streak to be explained; with the ports of an earlier run, it is a restart.</summary>
    public static TestApp StartAt(DateTime time, Action<PlayerDataManager>? prepare = null, Ports? ports = null)
    {
        var app = new TestApp(ports);
        app.Clock.Now = new DateTimeOffset(time, TimeSpan.Zero);
        app.BootToLobby(player =>
        {
            ServerDataTable.Instance.WinningStreakEventEnabled = false;
            prepare?.Invoke(player);
        });
        return app;
    }

    extension(TestApp app)
    {
        public void Await(PopupType type) => app.RunUntil(() => app.Popups.CurrentPopupType == type);

        /// <summary>Clicks a button and, as an impatient hand does, twice more; then lets the coins land.</summary>
        public void TapImpatiently(string button)
        {
            app.Run(2);
            app.Tap(button);
            app.Click(Input.Pointer);
            app.Run(0.45f);
            app.Click(Input.Pointer);
            app.Run(5);
        }

        /// <summary>Empties the player's pockets, and tells what <paramref name="shopping"/> puts into them.</summary>
        public Goods Gains(Action shopping, int pumpkins = 0)
        {
            var player = app.Player;
            (player.Coin, player.SoftCoin, player.SeasonEventCoin) = (0, 0, pumpkins);
            Array.Clear(player.BoosterCount);
            var start = player.UnlimitHeartEndDateTime = Clock.Now;
            shopping();
            return new Goods(
                player.Coin, player.SoftCoin, player.SeasonEventCoin - pumpkins, Stock(BoosterType.Hammer), Stock(BoosterType.CandyPack),
                Stock(BoosterType.HBomb), Stock(BoosterType.VBomb), Stock(BoosterType.Shuffle), (int)(player.UnlimitHeartEndDateTime - start).TotalMinutes);

            int Stock(BoosterType type) => player.BoosterCount[(int)type];
        }
    }
}
