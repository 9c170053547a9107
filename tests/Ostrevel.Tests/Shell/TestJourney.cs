using Ostrevel.Autoplay;

namespace Ostrevel.Tests;

/// <summary>The application in its lobby, with the steps that take a player through a level and its popups.</summary>
public sealed class TestJourney : LevelDriver
{
    private const float EntranceSeconds = 1.2f;

    public TestJourney(Action<PlayerDataManager>? prepare = null, Ports? ports = null, bool halloween = false)
        : base(ports is { Http: not null } ? ports : (ports ?? new Ports()).WithBuiltInServer(), seed: 1)
    {
        if (halloween)
            Clock.Advance(new DateTime(Engine.Clock.Now.Year + 1, 10, 25) - Engine.Clock.Now);
        this.BootToLobby(player =>
        {
            Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
            prepare?.Invoke(player);
        });
        DismissPopups();
    }

    public PlayerDataManager Player => PlayerDataManager.Instance;

    public PopupType TopPopup => PopupManager.Instance.CurrentPopupType;

    /// <summary>Brings rewarded advertisements forward to the first level.</summary>
    public static void WithAds(PlayerDataManager _) => ServerDataTable.Instance.RewardedAdGameLevel = 1;

    public void Await(PopupType type)
    {
        RunUntil(() => TopPopup == type, 120, $"{type} is on top");
        Run(EntranceSeconds);
    }

    public void DismissPopups()
    {
        Run(EntranceSeconds);
        PopupManager.Instance.CloseAllPopup(false);
        Run(EntranceSeconds);
    }

    public void OpenStartPopup()
    {
        Tap("Play");
        Await(PopupType.PopupGameStart);
    }

    public void StartLevel()
    {
        OpenStartPopup();
        Tap("POPUP_GAME_START_PLAY");
        AwaitFirstTurn();
    }

    public void AwaitFirstTurn()
    {
        Await(PopupType.PopupGameMessageStart);
        RunUntil(() => TopPopup == PopupType.PopupNone && IsPlayersTurn);
    }

    public void MakeAMove()
    {
        var move = new AutoPlayer(0).Choose();
        BeginSwipe(move.From, move.Side);
        RunUntil(() => Game.isGameResult || IsPlayersTurn || TopPopup != PopupType.PopupNone);
    }

    /// <summary>Plays a last move that cannot reach the goals.</summary>
    public void RunOutOfMoves()
    {
        var goal = (int)LevelGoals.All().First().Type;
        Game.countOfEachTargetCount[goal] = Game.countOfEachTargetCountPreValue[goal] = 999;
        Game.MoveCount = 1;
        MakeAMove();
        Await(PopupType.PopupGameOver);
    }

    /// <summary>Plays the level to its end, with moves to spare, and waits for the clear popup's buttons.</summary>
    public void Win()
    {
        while (!Game.isGameResult)
        {
            Game.MoveCount = 8;
            MakeAMove();
        }

        Await(PopupType.PopupGameClear);
        RunUntil(() => PopupManager.Instance.CurrentPopup!.Node.Find("Right figure")!.Get<MainCharInPopup>() is not null);
    }

    public void WatchAd(string offer)
    {
        Tap(offer);
        FinishAd();
    }

    public void FinishAd()
    {
        RunUntil(() => HouseAdScreen.IsShowing);
        Run(HouseAdScreen.Seconds + 1);
        Tap("AD_HOUSE_COLLECT");
        RunUntil(() => !HouseAdScreen.IsShowing);
        Step(10);
    }

    /// <summary>Clicks a button of the top popup twice, a frame apart.</summary>
    public void DoubleClick(string name)
    {
        var point = PopupManager.Instance.CurrentPopup!.Node.Find(name)!.ScreenPosition;
        Click(point);
        Click(point);
    }
}
