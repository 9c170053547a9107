/*
 * Walks through the game twice, first as a newcomer on the present date and then as a veteran at
 * Halloween, and pictures the popups met on the way. Each pass starts a new world, boots to the
 * lobby, shows the two figures, and then goes from the start popup through a level to its clear
 * popup and on to the next start. Popups that need no such path go through `Show`, which opens,
 * pictures and closes them. `LevelPopups` comes last because it leaves the lobby for the game
 * scene.
 */
namespace Ostrevel.Tools;

/// <summary>The popups of the level flow, the general ones, the tutorials, and the two main figures.</summary>
public sealed class PopupScreens : IScreens
{
    /// <summary>
    /// Serves both as the veteran's current level and as the last one searched for the level with
    /// the most goals.
    /// </summary>
    private const int VeteranLevel = 40;

    private static PopupManager Popups => PopupManager.Instance;

    public void Take(Studio studio)
    {
        foreach (var halloween in (bool[])[false, true])
        {
            var suffix = halloween ? "-halloween" : "";
            StartWorld(studio, halloween);
            Figures(studio, suffix);
            // The lobby's popups are pictured in the first pass only, and their names carry no
            // suffix.
            if (!halloween)
                LobbyPopups(studio);
            LevelPopups(studio, suffix, isVeteran: halloween);
        }
    }

    private static void StartWorld(Studio studio, bool halloween)
    {
        studio.NewWorld(studio.Ports.WithBuiltInServer());
        // Aiming at next year keeps the step forward in time, whatever today's date is. It must
        // come before the boot, which already pictures the title.
        if (halloween)
            studio.Driver.Clock.Advance(new DateTime(Clock.Now.Year + 1, 10, 25) - Clock.Now);
        studio.Driver.BootToLobby(_ =>
        {
            studio.Wait(1);
            studio.Shot(halloween ? "title-halloween" : "title-day");
        });
        // Clears away whatever the boot has opened, so that it does not cover the next pictures.
        Popups.CloseAllPopup(false);
    }

    private static void Figures(Studio studio, string suffix)
    {
        var sheet = Canvas.Create("Figures", CanvasDepth.Transition).With(Fill.Create(Color.Hex(0x6f5bb5)).Filling());
        foreach (var (column, expression) in FigureLook.Expressions.Index())
        {
            // Column 2 stands in the middle, with 254 units between columns. The first figure lies
            // at 540 - 360 = 180 and the second at 540 - 720 = -180.
            foreach (var charNo in (int[])[1, 2])
                new Node("Figure").At((column - 2) * 254, 540 - 360 * charNo).Scaled(0.6f).Having(new MainCharSpawn { MainCharNo = charNo, Expression = expression }).Under(sheet);
        }

        studio.Wait(0.5f);
        studio.Shot($"popup-figures{suffix}");
        sheet.Node.DestroyNow();
    }

    private static void LobbyPopups(Studio studio)
    {
        Show(studio, "setting", () => Popups.Create<PopupSetting>(PopupType.PopupSetting).Open(UIOptionButton.OptionMenuType.Lobby));
        // The name is the type's without its first word, in lower case: `PopupRating` gives
        // "rating", and `Show` makes it "popup-rating".
        foreach (var type in (PopupType[])[PopupType.PopupRating, PopupType.PopupLikeFanPage, PopupType.PopupWinningStreakInfo])
            Show(studio, $"{type}"["Popup".Length..].ToLowerInvariant(), () => Popups.Open(type));
        Show(studio, "level-broken", () => Unplayable(3, PopupLevelUnplayable.BrokenText));
        Show(studio, "reward", () => Reward().Open([new(ServerItemIndex.Coin, 60), new(ServerItemIndex.BoosterHammer, 2), new(ServerItemIndex.UnlimitHeartHour, 1)]));
        Show(studio, "reward-support", () => Reward().OpenUserCSReward(ServerItemIndex.Heart, 5, "Sorry for the trouble last night. Here is a little something from all of us."));
        // A lesson that makes something gets 2.6 seconds before its picture, the others 0.9.
        foreach (var page in Enumerable.Range(0, Lesson.All.Count))
            Show(studio, $"tutorial-{page + 1}", () => Popups.Create<PopupLiteTutorial>(PopupType.PopupLiteTutorial).Open(page), seconds: Lesson.All[page].Makes is null ? 0.9f : 2.6f);

        static PopupRewardItems Reward() => Popups.Create<PopupRewardItems>(PopupType.PopupRewardItems);
    }

    /// <summary>A veteran has a streak, a full piggy bank, advertisements and one last heart.</summary>
    private static void LevelPopups(Studio studio, string suffix, bool isVeteran)
    {
        var (driver, player) = (studio.Driver, PlayerDataManager.Instance);
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        if (isVeteran)
            (player.CurrentLevelNo, player.WinningStreakCount, player.HeartCount, player.PiggyBankJewel) = (VeteranLevel, 2, 1, player.GetCurrentPiggyBankMaxJewel());

        // The newcomer opens level 3; the veteran opens the level that fills the popup with the
        // most goals.
        PopupGameStart.OpenFor(isVeteran ? LevelWithMostGoals() : 3);
        studio.Wait(2);
        studio.Shot($"popup-start{suffix}");
        driver.Tap("POPUP_GAME_START_PLAY");
        driver.AwaitScene(SceneType.Game);
        studio.Wait(2.5f);
        studio.Shot($"popup-message{suffix}");
        studio.Wait(14);

        foreach (var type in (PopupType[])[PopupType.PopupGameQuit, PopupType.PopupGameOver, PopupType.PopupWinningStreakGameOver, PopupType.PopupGameOverAdView])
            Show(studio, $"{type}"["Popup".Length..].ToLowerInvariant() + suffix, () => Popups.Open(type));
        Show(studio, $"level-unsettled{suffix}", () => Unplayable(MapData.main.gid, PopupLevelUnplayable.UnsettledText));

        UIManager.Instance.HideCoinCurrencyMenuLayer(false);
        // The reward is worked out from the moves left in this level and owed to the player before
        // the clear popup opens.
        PlayerDataManager.Instance.OweClearReward(PopupGameClear.RewardFor(GameMain.main.MoveCount));
        Popups.Create<PopupGameClear>(PopupType.PopupGameClear).SetBlocking(false, false).BaseOpen();
        studio.Wait(1.2f);
        studio.Shot($"popup-clear-counting{suffix}");
        // The veteran's popup is given longer: its second picture comes 1.2 + 8 = 9.2 seconds
        // after opening, against 3.6 for the newcomer.
        studio.Wait(isVeteran ? 8 : 2.4f);
        studio.Shot($"popup-clear{suffix}");
        driver.Tap("POPUP_GAME_CLEAR_NEXT");
        studio.Wait(2);
        studio.Shot($"popup-start-next{suffix}");
    }

    private static void Unplayable(int level, string reason) => Popups.Create<PopupLevelUnplayable>(PopupType.PopupLevelUnplayable).Open(level, reason);

    /// <summary>
    /// Goals with a count of zero are not counted. On a tie `MaxBy` keeps the first, so the lowest
    /// such level wins.
    /// </summary>
    private static int LevelWithMostGoals() => Enumerable.Range(1, VeteranLevel).MaxBy(level => new MapData(level).collectBlocks.Count(goal => goal.count > 0));

    private static void Show(Studio studio, string name, Action open, float seconds = 1.5f)
    {
        open();
        studio.Wait(seconds);
        studio.Shot($"popup-{name}");
        Popups.CloseAllPopup(false);
        // Leaves time for the closing to play out, so that one popup does not show in the picture
        // of the next.
        studio.Wait(3);
    }
}
